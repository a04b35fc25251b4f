using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Game.Core.Utilities;

/// <summary>The numbers between two bounds, both included; either bound may be the larger.</summary>
public readonly partial record struct FloatRange(float min, float max)
{
    public float interval => Math.Abs(max - min);

    public static implicit operator FloatRange(float value) => new(value, value);

    public bool IsInRange(float value) => value >= Math.Min(min, max) && value <= Math.Max(min, max);

    public float Lerp(float t) => Maths.Lerp(min, max, t);

    public FloatRange GetClone() => this;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min},{max})");

    /// <summary>Reads the first "(0.5,2)" in the text: no blanks and no signs.</summary>
    public static FloatRange Parse(string raw)
    {
        var pair = TextForm.Find(Pattern(), raw, nameof(FloatRange), "(float,float)");
        return new(pair.Float("min"), pair.Float("max"));
    }

    [GeneratedRegex(@"\((?<min>\d*\.?\d+)\,(?<max>\d*\.?\d+)\)")]
    private static partial Regex Pattern();
}
