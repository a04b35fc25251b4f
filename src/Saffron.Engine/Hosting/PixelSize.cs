using System.Globalization;

namespace Saffron.Engine.Hosting;

/// <summary>The size of a window or a picture, written "540x960".</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    const int Least = 64, Most = 8192;

    /// <summary>A phone's shape at half the canvas's resolution.</summary>
    public static PixelSize Usual => new(540, 960);

    public static implicit operator PixelSize((int Width, int Height) size) => new(size.Width, size.Height);

    public static PixelSize? TryParse(string text) =>
        text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height ? new(width, height) : null;

    public override string ToString() => $"{Width}x{Height}";

    static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Least and <= Most ? side : null;
}
