namespace Saffron.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Turned round the colour circle by <paramref name="hue"/>, a share of a whole turn, and its saturation and value moved by the
    /// other two, each kept between 0 and 1. Alpha is kept.
    /// </summary>
    public Color ShiftedHsv(float hue, float saturation, float value)
    {
        var (h, s, v) = ToHsv();
        return FromHsv(((h + hue) % 1 + 1) % 1, Maths.Clamp01(s + saturation), Maths.Clamp01(v + value), A);
    }

    /// <summary>Hue as a share of a turn from red, saturation and value, each from 0 to 1.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var (max, min) = (MathF.Max(R, MathF.Max(G, B)), MathF.Min(R, MathF.Min(G, B)));
        var range = max - min;
        var hue = range == 0 ? 0
            : max == R ? (G - B) / range
            : max == G ? 2 + (B - R) / range
            : 4 + (R - G) / range;
        return ((hue / 6 % 1 + 1) % 1, max == 0 ? 0 : range / max, max);
    }

    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        float Channel(float offset)
        {
            var k = (offset + hue * 6) % 6;
            return value - value * saturation * Maths.Clamp01(MathF.Min(k, 4 - k));
        }

        return new(Channel(5), Channel(3), Channel(1), alpha);
    }

    /// <summary>As 0xAARRGGBB.</summary>
    public uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    private static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
