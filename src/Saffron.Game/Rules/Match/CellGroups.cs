namespace Saffron.Game.Rules.Match;

/// <summary>What the three rules ask about sets of cells and their colours.</summary>
public static class CellGroups
{
    /// <summary>The columns and rows that some cells span.</summary>
    public static int2 Extent(this IReadOnlyCollection<Slot> cells) => cells.Count == 0
        ? int2.zero
        : new(cells.Max(cell => cell.x) - cells.Min(cell => cell.x) + 1, cells.Max(cell => cell.y) - cells.Min(cell => cell.y) + 1);

    /// <summary>Whether two cells of matching colours touch anywhere.</summary>
    public static bool AnyPairTouches() => Slot.allActive.Values.Any(cell =>
        Utils.straightSides.Any(side => cell[side] is { isActiveSlot: true } near && near.color.IsMatchWith(cell.color)));

    /// <summary>The colours that no straight neighbour has.</summary>
    public static ItemColor[] UnlikeNeighbours(ItemColor[] colors, Dictionary<Side, ItemColor> nears) =>
        Array.FindAll(colors, color => !Utils.straightSides.Any(side => nears.Has(side, color)));

    /// <summary>The start colours under a rule that clears touching chips, and so has no ready-made matches to avoid.</summary>
    public static ItemColor[]? FreeColorGeneration(ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type) => type switch
    {
        GenerationType.AllUnkonwn => UnlikeNeighbours(colors, nears),
        GenerationType.EvenSlots or GenerationType.OddSlots => [colors.Length > 0 ? colors.GetRandom() : nears.Values.Distinct().GetRandom()],
        _ => null,
    };

    /// <summary>Whether the neighbour on a side matches a colour.</summary>
    public static bool Has(this Dictionary<Side, ItemColor> nears, Side side, ItemColor color) =>
        nears.TryGetValue(side, out var near) && near.IsMatchWith(color);
}
