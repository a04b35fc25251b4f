namespace Saffron.Game.Core;

/// <summary>An item and how many of it, as a table in <c>content/tables</c> writes a reward.</summary>
public sealed class TableReward
{
    public string item = "";
    public int count;

    public ItemID Item => Enum.Parse<ItemID>(item);
}
