namespace Saffron.Game.Board.Design;

/// <summary>A content of a level design, and its cell or anchor.</summary>
public readonly record struct PlacedContent(int2 Cell, SlotContent Entry)
{
    /// <summary>Null when the level names a template that does not exist.</summary>
    public ISlotContent? Template => Content.GetTemplate<ISlotContent>(Entry.name);

    public IEnumerable<int2> CoveredCells()
    {
        var anchor = Cell;
        return Template is IBigObject big ? big.Shape().Select(offset => anchor + offset) : [anchor];
    }
}
