namespace Saffron.Game.Rules.Match;

/// <summary>The size and shape that a tapped group or a dragged chain must have to earn a bomb.</summary>
[Shared]
public abstract class GroupCombination(IChip bomb)
{
    public readonly IChip bomb = bomb;
    public int minCount = 4;
    public int minVCount = 1;
    public int minHCount = 1;

    /// <summary>When the two minimums differ: whether the shape must be at least as tall as wide, or else wider than tall.</summary>
    public bool vert;

    public bool IsSuitable(IReadOnlyCollection<Slot> cells)
    {
        var (width, height) = Measure(cells.Extent());
        return cells.Count >= minCount && height >= minVCount && width >= minHCount && (minVCount == minHCount || vert == height >= width);
    }

    /// <summary>Turns columns and rows into the units of the minimums.</summary>
    protected virtual int2 Measure(int2 extent) => extent;
}
