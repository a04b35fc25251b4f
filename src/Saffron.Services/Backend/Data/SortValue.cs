using System.Globalization;

namespace Saffron.Services.Backend.Data;

/// <summary>A value's place in an ordered query: first by the rank of its kind, then by the number or text itself.</summary>
internal readonly record struct SortValue(int Rank, object Value)
{
    public static SortValue Missing { get; } = new(0, 0L);

    public static SortValue Node { get; } = new(4, 0L);

    /// <summary>As the cloud file orders them: texts by their UTF-16 code units, whole numbers and others by size.</summary>
    public static Comparer<SortValue> Order { get; } = Comparer<SortValue>.Create(Compare);

    public static SortValue Of(object? value) => value switch
    {
        null => Missing,
        bool flag => new(1, flag ? 1L : 0L),
        string text => new(3, text),
        float or double or decimal => new(2, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => new(2, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
    };

    public static int Compare(SortValue first, SortValue second) =>
        first.Rank != second.Rank ? first.Rank.CompareTo(second.Rank)
        : (first.Value, second.Value) switch
        {
            (long a, long b) => a.CompareTo(b),
            (string a, string b) => string.CompareOrdinal(a, b),
            (long a, double b) => -CompareMixed(b, a),
            (double a, long b) => CompareMixed(a, b),
            (double a, double b) => a.CompareTo(b),
            _ => 0,
        };

    // Exact for whole numbers beyond a double's 53 bits: two that round to the same double are told apart as whole numbers,
    // which such a double is.
    static int CompareMixed(double number, long whole) =>
        number >= TwoTo63 ? 1 : number < -TwoTo63 ? -1
        : number.CompareTo((double)whole) is not 0 and var rough ? rough : ((long)number).CompareTo(whole);

    const double TwoTo63 = 9223372036854775808.0;
}
