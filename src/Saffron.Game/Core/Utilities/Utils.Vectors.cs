namespace Saffron.Game.Core.Utilities;

public static partial class Utils
{
    /// <summary>The two components that lie in the plane, swapped when <paramref name="inverse"/>.</summary>
    public static Vector2 To2D(this Vector3 v, Asix2 plane = Asix2.XY, bool inverse = false)
    {
        var (a, b) = plane switch { Asix2.XY => (v.X, v.Y), Asix2.XZ => (v.X, v.Z), Asix2.YZ => (v.Y, v.Z), _ => (0, 0) };
        return inverse ? new(b, a) : new(a, b);
    }

    /// <summary>Undoes <see cref="To2D"/>; <paramref name="z"/> is the component across the plane.</summary>
    public static Vector3 To3D(this Vector2 v, float z = 0, Asix2 plane = Asix2.XY, bool inverse = false)
    {
        var (a, b) = inverse ? (v.Y, v.X) : (v.X, v.Y);
        return plane switch { Asix2.XY => new(a, b, z), Asix2.XZ => new(a, z, b), Asix2.YZ => new(z, a, b), _ => Vector3.Zero };
    }

    public static Vector3 Scale(this Vector3 v, float x = 1, float y = 1, float z = 1) => v * new Vector3(x, y, z);

    /// <summary>Turns a vector anticlockwise by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float angle) => v.Rotated(angle);

    /// <summary>Degrees anticlockwise from +x, from 0 to 360 where <see cref="Maths"/> answers from -180 to 180.</summary>
    public static float Angle(Vector2 v) => v.Length() < 1e-15f ? 0 : Maths.Repeat(v.Angle(), 360);

    public static bool DistanceIsMoreThen(this Vector2 v, float max) =>
        Math.Abs(v.X) > max || Math.Abs(v.Y) > max || v.LengthSquared() > max * max;

    public static bool DistanceIsLessThen(this Vector2 v, float max) => !v.DistanceIsMoreThen(max);
}
