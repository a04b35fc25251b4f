/*
 * Builds a design's cells in two stages. Read only stores the map, legend and generator lines;
 * Draw then lays the first map as the ground and later ones over it. Each symbol goes through Put,
 * which resolves it by the legend or a built-in meaning and stores the elements in the cell, in an
 * extension, or in bigParts. Big objects and generators come last, as they need all maps drawn.
 * The object serves one design: Draw is called once, after the last Read, and Cells and CellsOf
 * have nothing to give before it.
 */
namespace Saffron.Tools.Levels;

/// <summary>The part of a sketch that fills the cells: its maps, its legend and its generators.</summary>
internal sealed class SketchMap(LevelDesign design, SketchParameters parameters)
{
    private const char Hole = '-', Empty = '_', AnyChip = '.';
    /// <summary>
    /// Legend entries may refer to each other; a chain deeper than this is taken for a circle, such
    /// as "a = b" with "b = a".
    /// </summary>
    private const int DeepestLegend = 8;

    private readonly List<SketchLine> maps = [];
    private readonly Dictionary<char, SketchLine> legend = [];
    private readonly Dictionary<int2, SlotSettings> cells = [];
    /// <summary>
    /// Single cells of big objects, kept with their row for faults until PlaceBigObjects joins
    /// them.
    /// </summary>
    private readonly List<(int2 Cell, SlotContent Entry, SketchLine Row)> bigParts = [];
    private readonly List<(char Symbol, int2 Cell)> drawn = [];
    private SketchLine? generators;

    public IEnumerable<int2> Cells => cells.Keys;

    /// <summary>
    /// Overlays are recorded too, so a cell that has the same symbol in two maps comes twice.
    /// </summary>
    public IEnumerable<int2> CellsOf(char symbol) => drawn.Where(mark => mark.Symbol == symbol).Select(mark => mark.Cell);

    /// <summary>The design's entry for an extension, added if it has none.</summary>
    public static ILevelExtension.LevelExtensionInfo ExtensionOf(LevelDesign design, ILevelExtension template)
    {
        if (!design.extensions.Exists(info => info.template == template))
            design.extensions.Add(new(template));
        return design.extensions.First(info => info.template == template);
    }

    /// <summary>False for a line that is none of its business.</summary>
    public bool Read(SketchLine line)
    {
        // A legend line is one character, then "=" as a word of its own, as in "x = ...". This is
        // tested before the keywords.
        if (line.Words is [[var symbol], "=", ..])
            return legend.TryAdd(symbol, line) ? true : throw line.Fault($"'{symbol}' is in the legend already");
        if (line.Keyword == "map")
            maps.Add(line);
        else if (line.Keyword == "generators")
            generators = line;
        else
            return false;
        return true;
    }

    public void Draw()
    {
        // The first map sets the size; every later map must match it in both directions.
        var size = default(int2?);
        foreach (var map in maps)
        {
            var rows = RowsOf(map);
            size ??= new(rows[0].Symbols.Length, rows.Count);
            if (rows.Count != size.Value.y)
                throw map.Fault($"this map has {rows.Count} rows, and the first {size.Value.y}");
            foreach (var (y, (row, symbols)) in rows.Index())
                DrawRow(row, symbols.Length == size.Value.x ? symbols : throw row.Fault($"this row is not {size.Value.x} cells wide"), y, map != maps[0]);
        }
        // Without a map there is no line to blame, so the fault names the source alone.
        var (width, height) = size ?? throw new LevelFormatException($"{design.source}: there is no map.");
        if (design.deep && (design.height < 1 || design.height > height))
            throw maps[0].Fault($"a map of {height} rows cannot show {design.height}");
        // A map of 12 rows with "deep 9" gets a field 9 rows high and a deepHeight of 12.
        design.fieldSize = new(width, design.deep ? design.height : height);
        design.deepHeight = height;
        // The slots are the same objects as in cells, so generators added below still reach the
        // design.
        design.slots = [.. cells.Values];
        PlaceBigObjects();
        PlaceGenerators();
    }

    /// <summary>From the bottom up. A short map may stand on its own line, with "/" between its rows.</summary>
    private static List<(SketchLine Row, string Symbols)> RowsOf(SketchLine map)
    {
        // Reversed because y counts from the bottom: "map RRG/.B." puts ".B." at y 0 and "RRG" at
        // y 1. Blanks within a row are dropped in both forms.
        var rows = map.Words.Length > 1
            ? string.Concat(map.Words[1..]).Split('/').Select(symbols => (map, symbols))
            : map.Block.Select(row => (row, row.Text.Replace(" ", "")));
        return rows.Any() ? [.. rows.Reverse()] : throw map.Fault("this map has no rows");
    }

    private void DrawRow(SketchLine row, string symbols, int y, bool isOverlay)
    {
        foreach (var (x, symbol) in symbols.Index())
        {
            // Holes are skipped before the legend is asked, so '-' cannot be given a meaning. In
            // an overlay '.' lets the cell below stand, rather than adding a chip.
            if (symbol == Hole || (isOverlay && symbol == AnyChip))
                continue;
            var position = new int2(x, y);
            drawn.Add((symbol, position));
            // Only the first map makes cells; an overlay symbol where it left a hole is a fault.
            if (!isOverlay)
                cells[position] = new(position);
            Put(symbol, cells.GetValueOrDefault(position) ?? throw row.Fault($"'{symbol}' lies over a hole"), row, depth: 0);
        }
    }

    private void Put(char symbol, SlotSettings cell, SketchLine row, int depth)
    {
        if (depth > DeepestLegend)
            throw row.Fault($"'{symbol}' is explained by itself");
        // The legend comes first, so a sketch can give '.', '_' or a colour letter another
        // meaning. Words from the third on are the meaning, after the symbol and "=".
        if (legend.TryGetValue(symbol, out var meaning))
            PutStack(meaning, meaning.Words[2..], cell, row, depth);
        else if (symbol == AnyChip)
            Put(row, [BoardTemplates.PlainChip], cell, row);
        else if (SketchColors.Letters.Contains(symbol))
            Put(row, [BoardTemplates.PlainChip, $"{symbol}"], cell, row);
        else if (symbol != Empty)
            throw row.Fault($"'{symbol}' is not in the legend");
    }

    private void PutStack(SketchLine line, string[] words, SlotSettings cell, SketchLine row, int depth)
    {
        // Elements are parted by "+" standing alone as a word. In "x = Foo 2 + R", "Foo 2" is an
        // element with its parameter, and "R", a single character, is resolved as a symbol one
        // level deeper.
        foreach (var range in words.AsSpan().Split("+"))
        {
            if (words[range] is [[var other]])
                Put(other, cell, row, depth + 1);
            else
                Put(line, words[range] is [_, ..] part ? part : throw line.Fault("an element's name is missing"), cell, row);
        }
    }

    private void Put(SketchLine line, string[] words, SlotSettings cell, SketchLine row)
    {
        // An extension keeps its parameters per cell in the design's own entry, and nothing goes
        // into the cell.
        if (Content.GetTemplate<ILevelExtension>(words[0]) is { } extension)
        {
            parameters.Fill(ExtensionOf(design, extension)[cell.position], line, words[1..], "value", cell.position);
            return;
        }
        var entry = parameters.Entry(line, words, cell.position);
        // Tested before the types, so a big object never ends up in a single cell's chip or block.
        // Chip and block hold one entry each, and a later one replaces it; other content piles up.
        if (Content.GetTemplate<IBigObject>(entry.name) is not null)
            bigParts.Add((cell.position, entry, row));
        else if (entry.type == SlotContent.Type.Chip)
            cell.chip = entry;
        else if (entry.type == SlotContent.Type.Block)
            cell.block = entry;
        else
            cell.content.Add(entry);
    }

    /// <summary>A big object is drawn in every cell that it covers. The lowest, leftmost of them gives its parameters.</summary>
    private void PlaceBigObjects()
    {
        // Each round removes at least the corner cell, so the loop ends. Equal objects side by
        // side are told apart by taking the lowest, leftmost remaining part first.
        while (bigParts.Count > 0)
        {
            var (corner, entry, row) = bigParts.MinBy(part => (part.Cell.y, part.Cell.x));
            var shape = Content.GetTemplate<IBigObject>(entry.name)!.Shape().Distinct().ToList();
            // The shape's own lowest, leftmost offset is subtracted, as it need not be (0, 0):
            // with offsets (-1, 0) and (0, 0) and the corner at (3, 2), the anchor is (4, 2).
            var anchor = corner - shape.MinBy(offset => (offset.y, offset.x));
            foreach (var covered in shape.Select(offset => anchor + offset))
            {
                // A part of another name doesn't count as covering the cell, and a cell already
                // used by an earlier object is gone from the list.
                if (bigParts.RemoveAll(part => part.Cell == covered && part.Entry.name == entry.name) == 0)
                    throw row.Fault($"the {entry.name} at {anchor} must also cover {covered}");
            }
            design.bigObjects.Add(new(entry, anchor));
        }
    }

    private void PlaceGenerators()
    {
        // Without a "generators" line the standard generator is used; "generators none" places
        // none at all.
        var line = generators ?? new(design.source, 0, $"generators {BoardTemplates.Generator}");
        if (line.Word(1) == "none")
            return;
        // The highest existing cell of each column, which lies below the map's top row where the
        // column starts with holes.
        var tops = cells.Values.GroupBy(cell => cell.position.x).Select(column => column.MaxBy(cell => cell.position.y)!);

        // Chips do not fall through the hidden rows of a deep level, so each row that can lie just above the view needs its own.
        foreach (var cell in tops.Union(cells.Values.Where(cell => cell.position.y >= design.height)))
        {
            // A cell whose drawing already includes a chip source keeps that one and gets no
            // second.
            if (!cell.content.Exists(entry => Content.GetTemplate<ChipSource>(entry.name) is not null))
                PutStack(line, line.Words[1..], cell, line, depth: 0);
        }
    }
}
