/*
 * Holds a whole-number 3D point as an immutable value with componentwise arithmetic, an inclusive
 * bounds test and a text form. ToString and Parse are a pair: what the first writes, the pattern
 * used by the second accepts.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Game.Core.Coordinates;

/// <summary>A point of a three-dimensional grid.</summary>
public readonly partial record struct int3(int x, int y, int z)
{
    public static int3 zero => new(0, 0, 0);
    public static int3 right => new(1, 0, 0);
    public static int3 up => new(0, 1, 0);
    public static int3 left => new(-1, 0, 0);
    public static int3 down => new(0, -1, 0);
    public static int3 forward => new(0, 0, 1);
    public static int3 back => new(0, 0, -1);
    public static int3 one => new(1, 1, 1);

    public static int3 operator +(int3 a, int3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static int3 operator -(int3 a, int3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static int3 operator *(int3 a, int k) => new(a.x * k, a.y * k, a.z * k);
    public static int3 operator *(int k, int3 a) => a * k;

    public static implicit operator Vector3(int3 a) => new(a.x, a.y, a.z);

    public bool IsItHit(int min_x, int min_y, int min_z, int max_x, int max_y, int max_z) =>
        x >= min_x && x <= max_x && y >= min_y && y <= max_y && z >= min_z && z <= max_z;

    public int3 GetClone() => this;

    /// <summary>
    /// The invariant culture keeps the minus sign a plain hyphen, which the pattern requires; some
    /// cultures write another sign.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y}, {z})");

    public static int3 Parse(string raw)
    {
        var triple = TextForm.Find(Pattern(), raw, nameof(int3), "(int,int,int)");
        return new(triple.Int("x"), triple.Int("y"), triple.Int("z"));
    }

    /// <summary>
    /// Not anchored, so the triple may stand inside longer text. White space may only follow a
    /// comma: "(1, -2,3)" matches, but "(1 ,2,3)" does not.
    /// </summary>
    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\,\s*(?<z>-?\d+)\)")]
    private static partial Regex Pattern();
}
