using static Saffron.Engine.Animation.Ease;
using static Saffron.Engine.Animation.Keys;

namespace Saffron.Game.Board.Visuals;

/// <summary>The clips that everything on the board shares. They move the object they are aimed at, and all but two end at rest.</summary>
public static class PieceClips
{
    private const double Cell = Project.CellSize;

    // A little under the time that a falling chip takes to cross a cell, so that a new one follows it without a gap.
    private const double DropSeconds = 0.09;

    /// <summary>How opaque a chip is as it begins to slide into its cell.</summary>
    public const float ArrivalOpacity = 0.8f;

    /// <summary>Pops into being. Not standard: what falls in or is placed by the level does not pop.</summary>
    public static readonly Clip Awake = new Clip("Awake").Scale((0, 0), (.25, 1, OutBack));

    public static readonly Clip Landing = new Clip("Landing")
        .Scale((0, 1), (.06, 1.14, .82, OutQuad), (.16, .95, 1.06), (.26, 1)).MoveY((0, 0), (.06, -.07, OutQuad), (.16, .035), (.26, 0));

    public static readonly Clip Press = new Clip("Press").Scale((0, 1), (.1, 1.14, OutBack));

    public static readonly Clip Unpress = new Clip("Unpress").Scale((0, 1.14), (.12, 1, OutQuad));

    public static readonly Clip Flashing = new Clip("Flashing").Loop().Lasting(1)
        .Scale((0, 1), (.1, 1), (.28, 1.14), (.46, 1), (.64, 1.14), (.82, 1))
        .Flash((0, 0), (.1, 0), (.28, .35), (.46, 0), (.64, .35), (.82, 0));

    public static readonly Clip LayerDown = new Clip("LayerDown")
        .Scale((0, 1), (.05, 1.14, .86), (.15, .95, 1.06), (.3, 1)).Rotate(Wobble(7, .35)).Flash((0, .6), (.15, 0));

    public static readonly Clip Hit = LayerDown.Named("Hit");

    public static readonly Clip Destroying = new Clip("Destroying").Scale((0, 1), (.06, 1.22, OutQuad), (.18, 0, InQuad)).Flash((0, 0), (.08, .6));

    /// <summary>The same clip under the same name, played on a descendant.</summary>
    public static Clip Aimed(this Clip clip, string path)
    {
        var aimed = new Clip(clip.Name).On(path).With(clip).On("");
        aimed = clip.Next is { } next ? aimed.Then(next) : aimed;
        return clip.Loops ? aimed.Loop() : aimed;
    }

    internal static Clip[] Standard(string path) =>
        [.. new[] { Landing, Press, Unpress, Flashing, LayerDown, Hit, Destroying }.Select(clip => clip.Aimed(path))];

    /// <summary>
    /// Sliding in over each edge of the cell, with the root's mask hiding what is still outside. It comes nearly opaque: a fainter
    /// sliver, its colour mixed with the dark cell's, reads at a board's edge as a dark half-disc rather than as a chip.
    /// </summary>
    internal static Clip[] Arrivals(string path) =>
        [Arrival("Top", 0, Cell, path), Arrival("Bottom", 0, -Cell, path), Arrival("Left", -Cell, 0, path), Arrival("Right", Cell, 0, path)];

    private static Clip Arrival(string side, double x, double y, string path) => new Clip($"AwakeFrom{side}")
        .Set<SpriteMask>(static (mask, on) => mask.Enabled = on > 0, (0, 1), (DropSeconds, 0, Step))
        .On(path).Move((0, x, y), (DropSeconds, 0, 0, Linear)).Fade((0, ArrivalOpacity), (DropSeconds, 1, Linear));
}
