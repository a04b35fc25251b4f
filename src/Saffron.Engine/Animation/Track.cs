namespace Saffron.Engine.Animation;

/// <summary>One number of one object over a clip's time. The curve's own time starts at <see cref="Delay"/>.</summary>
[Shared]
internal sealed record Track(string Path, Property Property, Curve Curve, float Delay, bool IsAbsolute)
{
    public float Start => Delay + Curve.Start;
}

/// <summary>A call that a clip makes when playing passes a time.</summary>
[Shared]
internal sealed record Mark(string Path, float Time, Action<SceneObject> Call);
