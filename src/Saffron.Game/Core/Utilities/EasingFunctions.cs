/*
 * Maps progress to eased progress with stateless formulas that start at 0 and end at 1. Cubic,
 * quart and quint build their Out curves from the In curve shifted by one, and the InOut curves
 * join two halves at t = 0.5. Only easeInOutElastic clamps, so elsewhere t must already be in
 * range.
 */
namespace Saffron.Game.Core.Utilities;

/// <summary>The board's easing curves, for t from 0 to 1.</summary>
public static class EasingFunctions
{
    public static float linear(float t) => t;

    public static float easeInQuad(float t) => t * t;
    public static float easeOutQuad(float t) => t * (2 - t);
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;

    public static float easeInCubic(float t) => t * t * t;
    public static float easeOutCubic(float t) => easeInCubic(t - 1) + 1;
    public static float easeInOutCubic(float t) => t < 0.5f ? 4 * easeInCubic(t) : 4 * easeInCubic(t - 1) + 1;

    public static float easeInQuart(float t) => t * t * t * t;
    /// <summary>
    /// A fourth power is positive on both sides of zero, so it is subtracted, where cubic and quint
    /// add: t = 0.5 gives 1 - 0.0625 = 0.9375.
    /// </summary>
    public static float easeOutQuart(float t) => 1 - easeInQuart(t - 1);
    public static float easeInOutQuart(float t) => t < 0.5f ? 8 * easeInQuart(t) : 1 - 8 * easeInQuart(t - 1);

    public static float easeInQuint(float t) => t * t * t * t * t;
    public static float easeOutQuint(float t) => easeInQuint(t - 1) + 1;
    public static float easeInOutQuint(float t) => t < 0.5f ? 16 * easeInQuint(t) : 1 + 16 * easeInQuint(t - 1);

    public static float easeInElastic(float t) => t is 0 or 1 ? t : float.Exp2(-10 * t) * float.SinPi(4 * (t + 0.125f));
    /// <summary>
    /// At t = 1 the formula alone gives 1 - 1/1024, so the ends are returned exactly.
    /// </summary>
    public static float easeOutElastic(float t) => t is 0 or 1 ? t : float.Exp2(-10 * t) * float.SinPi(4 * (t - 0.125f)) + 1;

    public static float easeInOutElastic(float t)
    {
        if (t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);
        // Spreads t over -1 to 1; both halves reach 0.5 at u = 0.
        var u = 2 * t - 1;
        return u < 0
            ? 0.5f * float.Exp2(10 * u) * float.SinPi(2 * (u + 0.225f) / 0.9f)
            : 0.5f * float.Exp2(-10 * u) * float.SinPi(2 * (u - 0.225f) / 0.9f) + 1;
    }
}
