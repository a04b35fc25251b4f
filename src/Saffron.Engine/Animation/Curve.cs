namespace Saffron.Engine.Animation;

/// <summary>
/// A value over time, through keys: <c>new Curve((0, 0), (.3, 1.2, OutQuad), (1, 1))</c>. It holds its first value before
/// the first key and its last after the last. A curve over 0 to 1 serves wherever an ease does.
/// </summary>
[Shared]
public sealed class Curve : Ease
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    public Curve(params Keyframe[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"The key at {keys[i].Time} comes after the one at {keys[i - 1].Time}.", nameof(keys));
        }
        this.keys = [.. keys];
        slopes = [.. keys.Select((_, index) => SlopeAt(index))];
    }

    /// <summary>The time of the first key.</summary>
    public float Start => keys[0].Time;

    /// <summary>The time of the last key.</summary>
    public float End => keys[^1].Time;

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    public override float Evaluate(float time)
    {
        if (time >= End) return keys[^1].Value;
        if (time <= Start) return keys[0].Value;

        int next = 1;
        while (keys[next].Time <= time) next++;
        var (from, to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time, t = (time - from.Time) / span, rise = to.Value - from.Value;
        if (to.Ease is { } ease) return from.Value + rise * ease.Evaluate(t);

        float u = 1 - t;
        return from.Value + rise * t * t * (3 - 2 * t) + span * t * u * (slopes[next - 1] * u - slopes[next] * t);
    }

    // Flat at the ends and at turning points. Elsewhere the harmonic mean of both sides, which cannot overshoot.
    private float SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1) return 0;
        float before = Gradient(keys[index - 1], keys[index]), after = Gradient(keys[index], keys[index + 1]);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private static float Gradient(Keyframe from, Keyframe to) =>
        to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;
}
