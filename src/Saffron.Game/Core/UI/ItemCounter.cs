namespace Saffron.Game.Core.UI;

/// <summary>Shows on its object's label how many of an item the player has.</summary>
public sealed class ItemCounter(ItemID itemID) : Component
{
    /// <summary>Heard by everything that shows the inventory or a phrase.</summary>
    public static Signal refresh { get; } = new();

    public static void RefreshAll() => refresh.Invoke();

    public void Refresh() => Require<Label>().SetNumber(CurrentUser.main?[itemID] ?? 0);

    protected override void OnWake() => refresh.Add(Refresh);

    protected override void OnEnable() => Refresh();
}
