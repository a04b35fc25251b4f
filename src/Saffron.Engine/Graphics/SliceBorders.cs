using System.Globalization;

namespace Saffron.Engine.Graphics;

/// <summary>The margins of a picture that keep their size while its middle stretches, in art units.</summary>
public readonly record struct SliceBorders(float Top, float Right, float Bottom, float Left)
{
    /// <summary>Reads one to four numbers in the order of CSS: "24", "top-and-bottom sides" or "top right bottom left".</summary>
    internal static SliceBorders Parse(string text) => ParseNumbers(text) switch
    {
        [var all] => new(all, all, all, all),
        [var ends, var sides] => new(ends, sides, ends, sides),
        [var top, var sides, var bottom] => new(top, sides, bottom, sides),
        [var top, var right, var bottom, var left] => new(top, right, bottom, left),
        _ => throw new FormatException($"\"{text}\" is not one to four numbers."),
    };

    internal static float[] ParseNumbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), n => float.Parse(n, CultureInfo.InvariantCulture));
}
