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
public sealed partial class RandomBoard(int seed)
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
}
