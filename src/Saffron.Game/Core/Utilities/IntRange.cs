using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Game.Core.Utilities;

/// <summary>The whole numbers between two bounds, both included; either bound may be the larger.</summary>
public readonly partial record struct IntRange(int min, int max) : IEnumerable<int>
{
    public int Min => Math.Min(min, max);
    public int Max => Math.Max(min, max);
    public int interval => Max - Min;
    public int count => interval + 1;

    public static implicit operator IntRange(int value) => new(value, value);

    public bool IsInRange(int value) => value >= Min && value <= Max;

    public int Lerp(float t) => (int)MathF.Round(new FloatRange(min, max).Lerp(t));

    public IntRange GetClone() => this;

    public IEnumerator<int> GetEnumerator() => Enumerable.Range(Min, count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min},{max})");

    /// <summary>Reads the first "(2,5)" in the text: no blanks and no signs.</summary>
    public static IntRange Parse(string raw)
    {
        var pair = TextForm.Find(Pattern(), raw, nameof(IntRange), "(int,int)");
        return new(pair.Int("min"), pair.Int("max"));
    }

    [GeneratedRegex(@"\((?<min>\d+)\,(?<max>\d+)\)")]
    private static partial Regex Pattern();
}
