/*
 * Stages bombs for the gallery in two ways. For a moment, Board lays out a test level with the
 * bomb in the middle, which is then hit, or swapped with its partner, and run for the given
 * seconds. The resting bombs need no play: they are laid out as one still life from a table of
 * rows.
 */
using Saffron.Tools.Catalog;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>Every bomb and mix in the middle of going off.</summary>
public sealed class BombGallery : IGallerySource
{
    private static readonly (string First, string? Second, float Seconds)[] Moments =
    [
        ("HorizontalBomb", null, .35f), ("CrossBomb", null, .35f), ("SimpleBomb", null, .17f), ("Cake", null, .8f), ("Jam", null, .5f),
        ("SimpleBomb", "SimpleBomb", .8f), ("SimpleBomb", "SimpleBomb", 1.35f), ("SimpleBomb", "VerticalBomb", .75f),
        ("SimpleBomb", "VerticalBomb", 1.25f), ("Cake", "HorizontalBomb", 1.3f), ("Cake", "Cake", 1.1f), ("Cake", "Cake", 1.8f),
        ("Jam", "Jam", .7f), ("Jam", "SimpleBomb", .7f), ("NodeGrayBomb R", null, 0), ("ColoredNodeBomb G", "GrayBomb", 0),
    ];

    /// <summary>Every bomb at rest, over a row of the plain chips, the board's neighbours that each must stand out from.</summary>
    private static readonly string[][] AtRest =
    [
        ["HorizontalBomb", "VerticalBomb", "CrossBomb", "SimpleBomb", "Cake", "Jam"],
        ["HorizontalGrayBomb", "VerticalGrayBomb", "GrayBomb", "NodeGrayBomb R", "ColoredNodeBomb G", "NodeGrayBomb P"],
        ["SimpleChip R", "SimpleChip G", "SimpleChip B", "SimpleChip Y", "SimpleChip P", "SimpleChip O"],
    ];

    /// <summary>
    /// The number keeps names apart when a bomb recurs, as in "bombs/06-SimpleBomb" and
    /// "bombs/07-SimpleBomb"; a moment put in between renumbers those after it.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        .. Moments.Select((moment, index) => new GalleryEntry($"bombs/{index + 1:00}-{moment.First.Split(' ')[0]}", game =>
        {
            var level = Board(moment.First, moment.Second, game);
            // At zero seconds nothing is hit or swapped, so the picture shows the bombs as laid.
            if (moment.Seconds > 0)
                (moment.Second is null ? level.Hit(4, 4) : level.Swap(4, 4, Side.Right)).Game.Run(moment.Seconds);
        })
        { Options = BareBoardScene.Options }),
        ElementGallery.AtCellSize("cells/bombs", new(AtRest[0].Length, AtRest.Length), game =>
        {
            var stacks = AtRest.SelectMany(row => row).ToList();
            var legend = stacks.Select((stack, i) => $"{(char)('a' + i)} = {stack}");
            var width = AtRest[0].Length;
            // Rows are counted from the top but y from the bottom: cell (0, 2) gets 'a', the first
            // bomb, and (0, 0) gets 'm', the first chip.
            _ = new TestLevel(ElementCatalog.StillLife(legend, new(width, AtRest.Length), cell => (char)('a' + (AtRest.Length - 1 - cell.y) * width + cell.x)), game: game);
        }),
    ];

    /// <summary>Nine by nine chips that never match, with a bomb in the middle and perhaps another to its right.</summary>
    public static TestLevel Board(string first, string? second, HeadlessGame? game = null)
    {
        const string Colors = "RGBYPO";
        // The colour moves on by one along a row and by two down a column, so no two neighbouring
        // chips are alike.
        var rows = Enumerable.Range(0, 9).Select(y => string.Concat(Enumerable.Range(0, 9).Select(x =>
            (x, y) == (4, 4) ? 'a' : (x, y) == (5, 4) && second is not null ? 'b' : Colors[(x + 2 * y) % Colors.Length])));
        return new($"generators none\nextension AntiGravitation\ncolors R G B Y P O\na = {first}\nb = {second ?? first}\nmap {string.Join('/', rows)}", game: game);
    }
}
