using System.Globalization;
using Saffron.Tools.Catalog;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Playtest;

/// <summary>What a board made at random was made of, and its sketch, which plays it again as a level file.</summary>
public sealed record BoardMake(string[] Elements, string Rule, string Gravity, string Shape, string Sketch);

/// <summary>
/// A level made at random from the element catalogue: two to four elements with their goals, on a board of random shape and size,
/// with its own gravity, generators, physics and rule. The same seed makes the same board; only one that passes the level checks
/// is played.
/// </summary>
public sealed class RandomBoard(int seed)
{
    const int FewestElements = 2, MostElements = 4, SmallestSide = 5, ElementPicks = 200, LayoutsOfAPick = 12, PlacingTries = 60;
    const int FewestMoves = 25, MostMoves = 45;
    const float MostHoles = 0.2f;
    const string Marks = "abcdefghijklmnopqrstuvwxyz0123456789ACDEFHIJKLMNQSTUVWXZ";
    const char Free = '.', Hole = '-', Falling = '~', Source = '^';

    /// <summary>The level's name in the results of every board made at random.</summary>
    public const string Generated = "generated";

    static readonly string[] Rules = ["Swap", "Swap", "Swap", "Click", "Chain"];
    static readonly string[] Gravities = ["down", "down", "down", "up", "left", "right"];
    static readonly string[] Shapes = ["full", "corners", "holes", "mirrored holes"];
    static readonly string[] ExtraColors = ["", "", " P", " P O"];

    static List<SamplePiece> Pieces => field ??= [.. ElementCatalog.All.Select(SamplePiece.Of)];

    readonly Dice dice = new(seed);

    public BoardMake? Made { get; private set; }

    string Name => $"{Generated} {seed}";

    /// <summary>One play by the bot of the board that a seed makes, with the same seed.</summary>
    public static PlayResult Play(int seed)
    {
        var board = new RandomBoard(seed);
        return PlaytestLevel.Play(Generated, board.Design, seed) with { Made = board.Made };
    }

    /// <summary>Needs a running game, for the templates and the level checks.</summary>
    public LevelDesign Design()
    {
        for (var pick = 0; pick < ElementPicks; pick++)
        {
            var pieces = Pick();
            for (var layout = 0; layout < LayoutsOfAPick; layout++)
            {
                if (Lay(pieces) is not { } made)
                    continue;
                try
                {
                    var design = LevelSketch.Parse(made.Sketch, Name);
                    if (LevelsCheck.Inspect(design) is [])
                    {
                        Made = made;
                        return design;
                    }
                }
                catch (LevelFormatException)
                {
                    // A layout that the sketch cannot hold is laid again, as one that fails a check is.
                }
            }
        }
        throw new HeadlessFailure($"No valid board was made from seed {seed}.");
    }

    List<SamplePiece> Pick()
    {
        var all = Pieces.ToList();
        dice.Shuffle(all);
        return all[..dice.Range(FewestElements, MostElements + 1)];
    }

    BoardMake? Lay(List<SamplePiece> pieces)
    {
        var rules = pieces.Select(piece => piece.Rule).OfType<string>().Distinct().ToList();
        if (rules.Count > 1)
            return null;
        var size = new int2(dice.Range(Math.Max(SmallestSide, pieces.Max(piece => piece.Size.x)), LevelDesign.maxSize + 1),
            dice.Range(Math.Max(SmallestSide, pieces.Max(piece => piece.Size.y)), LevelDesign.maxSize + 1));
        var map = new char[size.x, size.y];
        var claimed = new bool[size.x, size.y];
        Fill(map, size, (_, _) => Free);
        List<string> legend = [], goals = [];
        var marks = new Queue<char>(Marks);
        foreach (var piece in pieces)
        {
            if (Place(piece, size, claimed) is not { } corner)
                return null;
            var renamed = piece.Legend.ToDictionary(entry => entry.Symbol, _ => marks.Dequeue());
            foreach (var (symbol, meaning) in piece.Legend)
                legend.Add($"{renamed[symbol]} = {string.Join(' ', meaning.Select((word, at) => Moved(meaning, at, renamed, corner - piece.Origin)))}");
            foreach (var (cell, symbol) in piece.Cells)
                map[corner.x + cell.x, corner.y + cell.y] = renamed.GetValueOrDefault(symbol, symbol);
            goals.AddRange(piece.Goals.Where(goal => !goals.Exists(other => GoalName(other) == GoalName(goal))));
        }

        var shape = dice.Pick(Shapes);
        Carve(shape, map, size, claimed);
        var rule = rules.SingleOrDefault() ?? dice.Pick(Rules);
        var gravity = dice.Pick(Gravities);
        var generator = string.Join(' ', ["Generator", .. pieces.SelectMany(piece => piece.GeneratorParameters).Distinct()]);
        var (header, overlay) = Gravity(gravity, generator, map, size, legend);
        var physics = pieces.Select(piece => piece.Physics).OfType<string>().FirstOrDefault() ?? (dice.Chance(0.25f) ? "Realistic" : null);
        var moves = Math.Max(dice.Range(FewestMoves, MostMoves + 1), pieces.Max(piece => piece.Moves));

        List<string> lines =
        [
            $"moves {moves}", $"colors R G B Y{dice.Pick(ExtraColors)}", .. rule == "Swap" ? Array.Empty<string>() : [$"rule {rule}"],
            .. physics is null ? Array.Empty<string>() : [$"physics {physics}"], header, .. goals, .. legend, $"map {Rows(map, size)}",
            .. overlay is null ? Array.Empty<string>() : [$"map {Rows(overlay, size)}"],
        ];
        return new([.. pieces.Select(piece => piece.Element)], rule, gravity, shape, string.Join('\n', lines));
    }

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
