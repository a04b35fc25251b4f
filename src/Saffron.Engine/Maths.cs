/*
 * Interpolates, steps, wraps and rotates numbers, vectors and angles through functions that share
 * no state, so calls may come in any order. Repeat does the wrapping for PingPong and DeltaAngle,
 * Clamp01 bounds the interpolations, and the angle step reuses the plain one. To animate with a
 * stepping function, feed each result back in as the next start.
 */
namespace Saffron.Engine;

/// <summary>The arithmetic of motion that the standard library lacks. Angles are in degrees, anticlockwise from +x.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamps <paramref name="t"/> to 0-1; <c>float.Lerp</c> does not.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero. Descending ranges work too: from 10 to 0, a
    /// value of 2 gives 0.8.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>
    /// A gap no wider than the step returns the target itself, so repeated calls land on it
    /// exactly: 0 towards 10 by 4 gives 4, 8, 10.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) => MoveTowards(from.WithZ(0), to.WithZ(0), step).XY();

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        // The zero test prevents a division by zero when the step is negative.
        return distance <= step || distance == 0 ? to : from + (to - from) * (step / distance);
    }

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>
    /// Rises to length and falls back: with length 3, a value of 4 gives 3 - |4 - 3| = 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>
    /// The result is not wrapped: 350 towards 10 by 30 gives 370.
    /// </summary>
    public static float MoveTowardsAngle(float from, float to, float step) => MoveTowards(from, from + DeltaAngle(from, to), step);

    /// <summary>
    /// The tolerance is 0.00001 up to magnitude 1, then grows with the larger value: about 0.01 at
    /// 1000.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= 1e-5f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static Vector2 Direction(float angle) => new(MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));

    public static float Angle(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 Rotated(this Vector2 v, float angle) => Vector2.Transform(v, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));

    /// <summary>Zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() < 1e-10f ? default : Vector2.Normalize(v);

    /// <summary>Zero stays zero.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() < 1e-10f ? default : Vector3.Normalize(v);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>A rotation about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>The part of a rotation that turns about z, from -180 to 180.</summary>
    public static float Angle(this Quaternion q) =>
        float.RadiansToDegrees(MathF.Atan2(2 * (q.X * q.Y + q.W * q.Z), 1 - 2 * (q.X * q.X + q.Z * q.Z)));
}
