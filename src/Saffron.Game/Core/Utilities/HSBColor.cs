namespace Saffron.Game.Core.Utilities;

/// <summary>A colour as hue (a fraction of the circle), saturation, brightness and alpha, each from 0 to 1.</summary>
public readonly record struct HSBColor(float h, float s, float b, float a = 1)
{
    const int Sectors = 6;

    public HSBColor(Color color) : this(0, 0, 0) => this = FromColor(color);

    public static HSBColor FromColor(Color color)
    {
        var (red, green, blue) = (color.R, color.G, color.B);
        var max = Math.Max(red, Math.Max(green, blue));
        var spread = max - Math.Min(red, Math.Min(green, blue));
        var sector = spread == 0 ? 0
            : max == red ? (green - blue) / spread + (green < blue ? Sectors : 0)
            : max == green ? (blue - red) / spread + 2
            : (red - green) / spread + 4;
        return new(sector / Sectors, max == 0 ? 0 : spread / max, max, color.A);
    }

    /// <summary>Blends the short way round the circle. Black has no hue or saturation to give, and grey no hue.</summary>
    public static HSBColor Lerp(HSBColor from, HSBColor to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var turn = Wrap(to.h - from.h);
        var hue = from.s == 0 ? to.h : to.s == 0 ? from.h : Wrap(from.h + (turn > 0.5f ? turn - 1 : turn) * t);
        var tint = from.b == 0 ? to : to.b == 0 ? from : new(hue, float.Lerp(from.s, to.s, t), 0);
        return tint with { b = float.Lerp(from.b, to.b, t), a = float.Lerp(from.a, to.a, t) };
    }

    public Color ToColor() => new(Channel(5), Channel(3), Channel(1), a);

    public override string ToString() => $"H:{h} S:{s} B:{b}";

    static float Wrap(float fraction) => Maths.Repeat(fraction, 1);

    float Channel(int sectorOffset)
    {
        var sector = (sectorOffset + Wrap(h) * Sectors) % Sectors;
        return Math.Clamp(b - b * s * Math.Clamp(Math.Min(sector, 4 - sector), 0, 1), 0, 1);
    }
}
