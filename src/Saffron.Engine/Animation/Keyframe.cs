namespace Saffron.Engine.Animation;

/// <summary>
/// A value at a time, written as a tuple: <c>(.2, 1.5)</c> or <c>(.2, 1.5, OutBack)</c>. The ease says how the value gets
/// there from the key before; without one it flows smoothly through its keys and never overshoots them.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, Ease? Ease = null)
{
    public static implicit operator Keyframe((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator Keyframe((double Time, double Value, Ease Ease) key) =>
        new((float)key.Time, (float)key.Value, key.Ease);
}

/// <summary>A key with an x and a y: <c>(.2, 1.2, .8)</c>, with an ease if wanted. A single value stands for both.</summary>
public readonly record struct PairKeyframe(Keyframe X, Keyframe Y)
{
    public static implicit operator PairKeyframe((double Time, double Both) key) => new(key, key);

    public static implicit operator PairKeyframe((double Time, double Both, Ease Ease) key) => new(key, key);

    public static implicit operator PairKeyframe((double Time, double X, double Y) key) => new((key.Time, key.X), (key.Time, key.Y));

    public static implicit operator PairKeyframe((double Time, double X, double Y, Ease Ease) key) =>
        new((key.Time, key.X, key.Ease), (key.Time, key.Y, key.Ease));
}
