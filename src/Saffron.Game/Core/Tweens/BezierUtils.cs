namespace Saffron.Game.Core.Tweens;

/// <summary>Points on curves: quadratic through three points, cubic through four. A list leaves out the start and holds the end.</summary>
public static class BezierUtils
{
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) => Splines.Quadratic(p0, p1, p2, t);

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => Splines.Cubic(p0, p1, p2, p3, t);

    public static Vector3[] GetBeizerList(Vector3 p0, Vector3 p1, Vector3 p2, int segmentNum) =>
        Points(segmentNum, t => Splines.Quadratic(p0, p1, p2, t));

    public static Vector3[] GetBeizerList(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, int segmentNum) =>
        Points(segmentNum, t => Splines.Cubic(p0, p1, p2, p3, t));

    private static Vector3[] Points(int count, Func<float, Vector3> pointAt) => [.. Enumerable.Range(1, count).Select(i => pointAt((float)i / count))];
}
