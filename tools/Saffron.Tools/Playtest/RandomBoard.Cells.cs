using System.Globalization;

namespace Saffron.Tools.Playtest;

/// <summary>How the pieces, the holes, the gravity and the generators are laid on the cells of a random board.</summary>
public sealed partial class RandomBoard
{
    /// <summary>A corner where the piece's bounds touch no other piece's, or null when none is found.</summary>
    int2? Place(SamplePiece piece, int2 size, bool[,] claimed)
    {
        for (var attempt = 0; attempt < PlacingTries; attempt++)
        {
            var corner = new int2(dice.Range(0, size.x - piece.Size.x + 1), dice.Range(0, size.y - piece.Size.y + 1));
            var bounds = Within(corner, piece.Size).ToList();
            if (bounds.Exists(cell => claimed[cell.x, cell.y]))
                continue;
            bounds.ForEach(cell => claimed[cell.x, cell.y] = true);
            return corner;
        }
        return null;
    }

    /// <summary>Holes only where no piece lies, so that each sample's own cells and paths stay whole.</summary>
    void Carve(string shape, char[,] map, int2 size, bool[,] claimed)
    {
        var share = dice.Range(0.05f, MostHoles);
        var cut = dice.Range(1, 4);
        Fill(map, size, (x, y) => claimed[x, y] || map[x, y] != Free ? map[x, y] : shape switch
        {
            "corners" when Math.Min(x, size.x - 1 - x) + Math.Min(y, size.y - 1 - y) < cut => Hole,
            "holes" when dice.Chance(share) => Hole,
            "mirrored holes" when x < size.x - 1 - x && dice.Chance(share) => Hole,
            "mirrored holes" when x > size.x - 1 - x && map[size.x - 1 - x, y] == Hole => Hole,
            _ => Free,
        });
    }

    /// <summary>The generators' line, and a map laid over the board that gives each cell its way to fall and its generators.</summary>
    (string Header, char[,]? Overlay) Gravity(string gravity, string generator, char[,] map, int2 size, List<string> legend)
    {
        var cells = Within(int2.zero, size).Where(cell => map[cell.x, cell.y] != Hole).ToList();
        if (gravity == "down" && dice.Chance(0.7f))
            return ($"generators {generator}", null);

        var side = gravity switch { "up" => "Top", "left" => "Left", "right" => "Right", _ => null };
        var lines = cells.GroupBy(cell => side is "Left" or "Right" ? cell.y : cell.x);
        var sources = lines.Select(line => gravity switch
        {
            "up" => line.MinBy(cell => cell.y),
            "left" => line.MaxBy(cell => cell.x),
            "right" => line.MinBy(cell => cell.x),
            _ => line.MaxBy(cell => cell.y),
        }).ToList();
        // With gravity down, some columns are left without a generator, to be fed from beside them or not at all.
        if (side is null)
            sources = [.. sources.Where(_ => dice.Chance(0.6f)).DefaultIfEmpty(dice.Pick(sources))];

        var overlay = new char[size.x, size.y];
        Fill(overlay, size, (x, y) => map[x, y] == Hole ? Hole : side is null ? Free : Falling);
        sources.ForEach(cell => overlay[cell.x, cell.y] = Source);
        if (side is not null)
            legend.Add($"{Falling} = AntiGravitation {side}");
        legend.Add($"{Source} = {(side is null ? "" : $"{Falling} + ")}{generator}");
        return ("generators none", overlay);
    }

    /// <summary>A word of a legend's meaning, with the symbols and cells of the sample's map renamed and moved to the board's.</summary>
    /// <remarks>A symbol is a part of the stack on its own, between "+"s: in "Wall v" the v is a parameter.</remarks>
    static string Moved(string[] meaning, int at, Dictionary<char, char> renamed, int2 by) =>
        meaning[at] is [var symbol] && renamed.TryGetValue(symbol, out var mark) && (at == 0 || meaning[at - 1] == "+")
        && (at == meaning.Length - 1 || meaning[at + 1] == "+")
            ? $"{mark}"
            : SamplePiece.AbsoluteCell.Replace(meaning[at], cell => string.Create(CultureInfo.InvariantCulture,
                $"({int.Parse(cell.Groups[1].Value) + by.x},{int.Parse(cell.Groups[2].Value) + by.y})"));

    static string GoalName(string goal) => goal.Split(' ')[1];

    static IEnumerable<int2> Within(int2 corner, int2 size) =>
        from x in Enumerable.Range(corner.x, size.x) from y in Enumerable.Range(corner.y, size.y) select new int2(x, y);

    static void Fill(char[,] map, int2 size, Func<int, int, char> symbol)
    {
        for (var y = 0; y < size.y; y++)
        {
            for (var x = 0; x < size.x; x++)
                map[x, y] = symbol(x, y);
        }
    }

    static string Rows(char[,] map, int2 size) =>
        string.Join('/', Enumerable.Range(0, size.y).Reverse().Select(y => string.Concat(Enumerable.Range(0, size.x).Select(x => map[x, y]))));
}
