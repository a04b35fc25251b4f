namespace Saffron.Game.Elements.Bombs;

/// <summary>The directions in which rockets leave a cell, and the width of their paths.</summary>
/// <param name="offset">How many cells to each side of a path are hit too.</param>
[Shared]
public sealed class RocketSpread(int offset, params Side[] sides)
{
    private const int RightAngle = 2;

    private static readonly Side[] ClockwiseFromTop =
        [Side.Top, Side.TopRight, Side.Right, Side.BottomRight, Side.Bottom, Side.BottomLeft, Side.Left, Side.TopLeft];

    public static RocketSpread Horizontal { get; } = new(0, Side.Left, Side.Right);

    public static RocketSpread Vertical { get; } = new(0, Side.Top, Side.Bottom);

    public static RocketSpread Cross { get; } = new(0, Utils.straightSides);

    public bool IsCross => Utils.straightSides.All(Has);

    private static area Area => SessionInfo.current!.activeArea;

    public bool Has(Side side) => sides.Contains(side);

    public IEnumerable<Side> Sides() => ClockwiseFromTop.Where(Has);

    /// <summary>The points that one rocket passes, up to the edge of the active area. Holes do not stop it.</summary>
    public static IEnumerable<int2> Path(int2 origin, Side side)
    {
        for (var point = origin + side; Area.IsItInclude(point); point += side)
            yield return point;
    }

    /// <summary>A point of a path, then those beside it.</summary>
    public IEnumerable<int2> Across(int2 point, Side side)
    {
        yield return point;
        for (var i = 1; i <= offset; i++)
        {
            yield return point + side.RotateSide(-RightAngle).ToInt2() * i;
            yield return point + side.RotateSide(RightAngle).ToInt2() * i;
        }
    }

    /// <summary>Where all the rockets are at each step, until the last has left the active area.</summary>
    public IEnumerable<List<(int2 Point, Side Side)>> Waves(int2 origin, int firstStep = 1)
    {
        for (var step = firstStep; ; step++)
        {
            var wave = Utils.allSides.Where(Has).Select(side => (Point: origin + side.ToInt2() * step, side)).Where(at => Area.IsItInclude(at.Point)).ToList();
            if (wave.Count == 0)
                yield break;
            yield return wave;
        }
    }

    /// <summary>Every cell that the rockets reach when nothing stops them, the nearest first.</summary>
    public IEnumerable<Slot> Cells(int2 origin) =>
        Waves(origin).SelectMany(wave => wave).SelectMany(at => Across(at.Point, at.Side)).Select(Slot.HasSlot).OfType<Slot>().Distinct();
}
