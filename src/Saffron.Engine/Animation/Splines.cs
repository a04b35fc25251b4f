namespace Saffron.Engine.Animation;

/// <summary>Points on curves through space, for a progress from 0 at the start to 1 at the end.</summary>
public static class Splines
{
    public static Vector3 Quadratic(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        float u = 1 - t;
        return u * u * start + 2 * u * t * control + t * t * end;
    }

    public static Vector3 Cubic(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, float t) =>
        (1 - t) * Quadratic(start, control1, control2, t) + t * Quadratic(control1, control2, end, t);

    /// <summary>A smooth line through all of two or more points, which takes the same time from each to the next.</summary>
    public static Vector3 Through(ReadOnlySpan<Vector3> points, float t)
    {
        int last = points.Length - 1, leg = Math.Clamp((int)(t * last), 0, last - 1);
        Vector3 from = points[leg], to = points[leg + 1];
        Vector3 before = points[Math.Max(leg - 1, 0)], after = points[Math.Min(leg + 2, last)];
        return Cubic(from, from + (to - before) / 6, to - (after - from) / 6, to, t * last - leg);
    }
}
