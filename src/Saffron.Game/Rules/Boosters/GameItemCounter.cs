/*
 * Keeps a badge's number in step with the player's stock, refreshing when enabled and on
 * ItemCounter.refresh. UpdateAmount waits for the player to exist, and plays the jump and raises
 * OnBoosterChangedEvent only if the text differs.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>A badge with the player's amount of an item. It jumps, and tells the booster buttons, when that changes.</summary>
public sealed class GameItemCounter(ItemID itemID, Label counterText) : Component
{
    private static readonly Clip Jump = new Clip("BoosterCountChange").Scale((0, 1), (.1, 1.45, Ease.OutQuad), (.35, 1, Ease.OutBack));

    public static SceneObject Build(ItemID item) => Badge("0").As(out Label count).With(new GameItemCounter(item, count), new ClipPlayer(Jump));

    public void Refresh() => StartRoutine(UpdateAmount());

    protected override void OnEnable()
    {
        Refresh();
        ItemCounter.refresh.Add(Refresh);
    }

    protected override void OnDisable() => ItemCounter.refresh.Remove(Refresh);

    private IEnumerator UpdateAmount()
    {
        while (!Player.Instance.Exists())
            yield return null;
        var text = $"{Player.Instance.GetItemAmount(itemID)}";
        // Build starts the badge at 0, so an empty stock causes no jump at first. If several
        // refreshes waited for the player, the first updates the text and the others stop here.
        if (text == counterText.Text)
            yield break;
        counterText.Text = text;
        Require<ClipPlayer>().Play();
        Player.OnBoosterChangedEvent.Invoke(itemID);
    }
}
