/*
 * Treats the eight sides as numbers that run anticlockwise from Right at 0, so that turning is
 * arithmetic modulo 8 and an angle is a multiple of 45. X and Y hold the grid offsets, from which
 * the other conversions are derived. Side.Null has the offset (0, 0).
 */
namespace Saffron.Game.Core.Utilities;

public static partial class Utils
{
    const int SideCount = 8;
    /// <summary>
    /// The sine and cosine of 45 degrees, rounded; it keeps slanted directions at a length of about
    /// 1.
    /// </summary>
    const float Diagonal = 0.7071f;

    /// <summary>
    /// The order is anticlockwise from Right, and Blast.Neighbours yields its cells in it.
    /// </summary>
    public static readonly Side[] allSides =
        [Side.Right, Side.TopRight, Side.Top, Side.TopLeft, Side.Left, Side.BottomLeft, Side.Bottom, Side.BottomRight];

    public static readonly Side[] straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];
    public static readonly Side[] slantedSides = [Side.TopRight, Side.TopLeft, Side.BottomLeft, Side.BottomRight];

    /// <summary>Turns a side anticlockwise, 45 degrees a step.</summary>
    public static Side RotateSide(this Side side, int steps) => (Side)((((int)side + steps) % SideCount + SideCount) % SideCount);

    /// <summary>
    /// Null is handled first because the modulo in RotateSide would turn it into a real side.
    /// </summary>
    public static Side MirrorSide(this Side side) => side == Side.Null ? Side.Null : side.RotateSide(SideCount / 2);

    public static bool IsStraight(this Side side) => side is Side.Right or Side.Top or Side.Left or Side.Bottom;

    public static bool IsNotNull(this Side side) => side != Side.Null;

    public static int X(this Side side) => side switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int Y(this Side side) => side switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int2 ToInt2(this Side side) => new(side.X(), side.Y());

    /// <summary>
    /// TopLeft gives Left here and Top from Vertical; Top has no horizontal part and gives Null.
    /// </summary>
    public static Side Horizontal(this Side side) => side.X() switch { > 0 => Side.Right, < 0 => Side.Left, _ => Side.Null };

    public static Side Vertical(this Side side) => side.Y() switch { > 0 => Side.Top, < 0 => Side.Bottom, _ => Side.Null };

    /// <summary>Degrees anticlockwise from +x.</summary>
    public static float ToAngle(this Side side) => (uint)side < SideCount ? (int)side * 45 : 0;

    public static float Cos(this Side side) => side.X() * (side.IsStraight() ? 1 : Diagonal);

    public static float Sin(this Side side) => side.Y() * (side.IsStraight() ? 1 : Diagonal);
}
