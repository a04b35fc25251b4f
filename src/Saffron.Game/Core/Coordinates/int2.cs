using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Game.Core.Coordinates;

/// <summary>A cell coordinate, y up. A value: a coordinate that may be absent is an <c>int2?</c>.</summary>
public readonly partial record struct int2(int x, int y)
{
    public static int2 zero => new(0, 0);
    public static int2 right => new(1, 0);
    public static int2 up => new(0, 1);
    public static int2 left => new(-1, 0);
    public static int2 down => new(0, -1);
    public static int2 one => new(1, 1);

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);
    public static int2 operator *(int2 a, int k) => new(a.x * k, a.y * k);
    public static int2 operator *(int k, int2 a) => a * k;

    /// <summary>The neighbour in that direction.</summary>
    public static int2 operator +(int2 a, Side side) => a + side.ToInt2();

    public static implicit operator Vector2(int2 a) => new(a.x, a.y);

    public int FourSideDistanceTo(int2 destination) => Math.Abs(x - destination.x) + Math.Abs(y - destination.y);

    public int EightSideDistanceTo(int2 destination) => Math.Max(Math.Abs(x - destination.x), Math.Abs(y - destination.y));

    /// <summary>Whether this lies within the bounds, all of them inclusive.</summary>
    public bool IsItHit(int min_x, int min_y, int max_x, int max_y) => x >= min_x && x <= max_x && y >= min_y && y <= max_y;

    public int2 GetClone() => this;

    public int2 XtoY() => new(y, x);

    public Vector3 ToVector(Asix2 plane = Asix2.XY, bool inverse = false) =>
        Utils.To3D(this, 0, plane, plane == Asix2.YZ ? !inverse : inverse);

    /// <summary>The form that level files and saved sessions hold: "(3, -1)".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");

    /// <summary>Reads the first parenthesised pair anywhere in the text.</summary>
    public static int2 Parse(string raw)
    {
        var pair = TextForm.Find(Pattern(), raw, nameof(int2), "(int,int)");
        return new(pair.Int("x"), pair.Int("y"));
    }

    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\)")]
    private static partial Regex Pattern();
}
