namespace Saffron.Game.Home.Truck;

/// <summary>A small box of words that shows itself for a while and goes; opening it again starts its while afresh.</summary>
public sealed class MoreInfoBoxView : Component
{
    private const float ShownSeconds = 2;

    [NotCopied] private Routine? showing;

    public void Open()
    {
        Object.SetActive(true);
        showing?.Stop();
        showing = StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        Get<ClipPlayer>()?.Play();
        yield return Wait.Seconds(ShownSeconds);
        Object.SetActive(false);
        showing = null;
    }
}
