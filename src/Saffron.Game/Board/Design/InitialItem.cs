namespace Saffron.Game.Board.Design;

/// <summary>One entry of the inventory that a new player starts with.</summary>
public sealed record InitialItem(ItemID type, int initialCount);
