/*
 * Turns a shading into a cached Skia colour filter, or null when it would change no colour. Flash
 * and grey are rounded to steps before the lookup, so near shadings share a filter, and a miss
 * builds a plain tint or a colour matrix. The cache disposes what it returns, so callers must not.
 */
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>The colour filter for each shading, made once. Alpha is left to the paint, so a fade needs none.</summary>
[ProcessWide]
internal static class ColorFilters
{
    private const int Capacity = 4096;
    private const float EffectLevels = 32;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<(long, ColorShift), SKColorFilter> filters = [];
    private static readonly HashSet<SKColorFilter> mixes = [];

    public static SKColorFilter? For(in Shading shading)
    {
        var tint = shading.Tint.ToSkia().WithAlpha(byte.MaxValue);
        var flash = Level(shading.Flash);
        var grey = Level(shading.Grey);
        var onlyTints = flash == 0 && grey == 0 && shading.Shift == default;
        if (tint == SKColors.White && onlyTints)
            return null;

        // The tint takes the low 32 bits; flash and grey reach 32 at most, so each fits the 8 bits
        // given to it.
        var key = ((uint)tint | flash << 32 | grey << 40, shading.Shift);
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count == Capacity)
            Clear();
        if (onlyTints)
            return filters[key] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        var mix = filters[key] = Mix(tint, flash / EffectLevels, grey / EffectLevels, shading.Shift);
        mixes.Add(mix);
        return mix;
    }

    /// <summary>Whether a filter made here does more than tint.</summary>
    public static bool IsMix(SKColorFilter filter) => mixes.Contains(filter);

    /// <summary>
    /// Rounds to one of 33 steps: 0.5 gives 16, and less than 1/64 gives 0, which counts as no
    /// effect.
    /// </summary>
    private static long Level(float amount) => (long)(Math.Clamp(amount, 0, 1) * EffectLevels + 0.5f);

    private static SKColorFilter Mix(SKColorF tint, float flash, float grey, ColorShift shift)
    {
        Vector3 Row(Vector3 channel, float gain) => shift.Weights(Vector3.Lerp(channel, Luminance, grey), Luminance) * gain * (1 - flash);
        var (r, g, b) = (Row(Vector3.UnitX, tint.Red), Row(Vector3.UnitY, tint.Green), Row(Vector3.UnitZ, tint.Blue));
        // Flash both shrinks the rows and is added as the offset, so at 1 the colour is white,
        // whatever the tint.
        ReadOnlySpan<float> matrix =
        [
            r.X, r.Y, r.Z, 0, flash,
            g.X, g.Y, g.Z, 0, flash,
            b.X, b.Y, b.Z, 0, flash,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static void Clear()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
        // These are filters just disposed, so they must go too.
        mixes.Clear();
    }
}
