using System.Globalization;

namespace Saffron.Services.Backend.Data;

/// <summary>A value's place in an ordered query: first by the rank of its kind, then by the number or text itself.</summary>
internal readonly record struct SortValue(int Rank, object Value)
{
    public static SortValue Missing { get; } = new(0, 0L);

    public static SortValue Node { get; } = new(4, 0L);

    public static SortValue Of(object? value) => value switch
    {
        null => Missing,
        bool flag => new(1, flag ? 1L : 0L),
        string text => new(3, text),
        float or double or decimal => new(2, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => new(2, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
    };
}
