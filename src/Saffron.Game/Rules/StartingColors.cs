namespace Saffron.Game.Rules;

/// <summary>Gives a colour to everything that a session's design leaves open, so that the rule likes the starting board.</summary>
internal sealed class StartingColors(SessionInfo session)
{
    private const string ColorKey = "color";

    private readonly List<SlotSettings> cells = session.design.slots;
    private readonly ItemColor[] colors = [.. session.colorMask.Keys];

    /// <summary>The colour parameter of whatever is on top in each cell.</summary>
    private readonly Dictionary<int2, LevelParameter> onTop = [];

    public void Choose()
    {
        foreach (var _ in Choosing())
        {
        }
    }

    /// <summary>Chooses the colours, pausing after each pass over the board: the first choosing costs a good part of a frame.</summary>
    public IEnumerable<object?> Choosing()
    {
        foreach (var cell in cells)
        {
            if (ColorOf(Current(cell)) is { } color)
                onTop[cell.position] = color;
        }
        yield return null;
        foreach (var pause in ChoosingWithRule())
            yield return pause;
        foreach (var color in cells.SelectMany(cell => cell.content).Select(ColorOf).OfType<LevelParameter>())
        {
            if (color.ItemColor.IsUnknown())
                color.ItemColor = colors.GetRandom();
        }
        yield return null;
        foreach (var color in cells.SelectMany(cell => new[] { ColorOf(cell.chip), ColorOf(cell.block) }).OfType<LevelParameter>())
        {
            if (color.ItemColor.IsPhysicalColor())
                color.ItemColor = session.colorMask.GetValueOrDefault(color.ItemColor, ItemColor.Red);
        }
    }

    /// <summary>Null for what has no colour. A coloured element whose entry names none is left to be chosen.</summary>
    private static LevelParameter? ColorOf(SlotContent? entry) =>
        entry is not null && (entry.HasParameter(ColorKey) || Content.GetTemplate<IColored>(entry.name)?.color.IsColored() == true)
            ? entry[ColorKey]
            : null;

    /// <summary>What shows the cell's colour: a lock is painted after the chip it holds, so the chip is what must not match.</summary>
    private static SlotContent? Current(SlotSettings cell) =>
        cell.block is { } block && Content.GetTemplate<ISlotContent>(block.name) is IDestroyByInsideChip ? cell.chip : cell.current;

    private static bool IsOdd(int2 position) => (position.x + position.y) % 2 != 0;

    // As on a chessboard: one set of squares, then the other, then the first again now that it has neighbours.
    private IEnumerable<object?> ChoosingWithRule()
    {
        var candidates = onTop.Where(cell => cell.Value.ItemColor.IsUnknown())
            .ToDictionary(cell => cell.Key, cell => Ask(cell.Key, colors, GenerationType.AllUnkonwn));
        yield return null;
        var squares = candidates.Keys.ToLookup(IsOdd);
        foreach (var position in squares[true].Concat(squares[false]))
            Paint(position, candidates[position]);
        yield return null;
        foreach (var position in squares[true])
            Paint(position, Ask(position, colors, GenerationType.EvenFinal));
        yield return null;
    }

    private void Paint(int2 position, ItemColor[]? candidates)
    {
        if (candidates is null)
            return;
        var type = IsOdd(position) ? GenerationType.OddSlots : GenerationType.EvenSlots;
        onTop[position].ItemColor = candidates.Length > 0 && Ask(position, candidates, type) is [var first, ..] ? first : colors.GetRandom();
    }

    private ItemColor[]? Ask(int2 position, ItemColor[] choice, GenerationType type)
    {
        Dictionary<Side, ItemColor> nears = [];
        foreach (var side in Utils.allSides)
        {
            if (onTop.TryGetValue(position + side, out var near) && near.ItemColor.IsMatchableColor())
                nears[side] = near.ItemColor;
        }
        return session.rule.ColorGeneration(choice, nears, type);
    }
}
