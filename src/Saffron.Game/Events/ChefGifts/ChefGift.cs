namespace Saffron.Game.Events.ChefGifts;

[NotRunning]
public sealed class ChefGift : Component
{
    /// <summary>The card as a widget for a dialog's column.</summary>
    public static SceneObject Card() => Box(0, 0).With(new ChefGift()).At(0, 0);

    public IEnumerator DoFlow()
    {
        yield break;
    }

    public IEnumerator DoTakeoutAllPizza() => Array.Empty<object>().GetEnumerator();
}
