namespace Saffron.Engine.Animation;

/// <summary>Shapes progress from 0 to 1. Every named ease starts at exactly 0 and ends at exactly 1.</summary>
[Shared, ProcessWide]
public abstract class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Ease Linear = new Formula(t => t);

    /// <summary>Holds the start value and jumps at the very end.</summary>
    public static readonly Ease Step = new Formula(_ => 0);

    public static readonly Ease InSine = new Formula(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease OutSine = Out(InSine), InOutSine = InOut(InSine);

    public static readonly Ease InQuad = new Formula(t => t * t);
    public static readonly Ease OutQuad = Out(InQuad), InOutQuad = InOut(InQuad);

    public static readonly Ease InCubic = new Formula(t => t * t * t);
    public static readonly Ease OutCubic = Out(InCubic), InOutCubic = InOut(InCubic);

    public static readonly Ease InQuart = new Formula(t => t * t * t * t);
    public static readonly Ease OutQuart = Out(InQuart), InOutQuart = InOut(InQuart);

    public static readonly Ease InQuint = new Formula(t => t * t * t * t * t);
    public static readonly Ease OutQuint = Out(InQuint), InOutQuint = InOut(InQuint);

    public static readonly Ease InBack = new Formula(t => t * t * ((Overshoot + 1) * t - Overshoot));
    public static readonly Ease OutBack = Out(InBack), InOutBack = InOut(InBack);

    public static readonly Ease OutElastic = new Formula(t => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f));
    public static readonly Ease InElastic = Out(OutElastic);

    public static readonly Ease OutBounce = new Formula(Bounce);
    public static readonly Ease InBounce = Out(OutBounce);

    /// <summary>The eased value. Progress beyond either end gives the value at that end.</summary>
    public abstract float Evaluate(float progress);

    private static Formula Out(Ease ease) => new(t => 1 - ease.Evaluate(1 - t));

    private static Formula InOut(Ease ease) => new(t => t < 0.5f ? ease.Evaluate(2 * t) / 2 : 1 - ease.Evaluate(2 - 2 * t) / 2);

    // One fall and three ever smaller hops, all on the same parabola.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (peak, height) = x switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (x - peak) * (x - peak) + height;
    }

    private sealed class Formula(Func<float, float> shape) : Ease
    {
        public override float Evaluate(float progress) => progress <= 0 ? 0 : progress >= 1 ? 1 : shape(progress);
    }
}
