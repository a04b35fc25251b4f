/*
 * Gives strings short extension forms for testing, joining and formatting, and makes readable
 * names out of identifiers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Game.Core.Utilities;

public static partial class Utils
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static string Join(this IEnumerable<string> texts, string separator) => string.Join(separator, texts);

    public static string FormatText(this string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>Drops a prefix and a suffix, and may part the words: "MoveTweenTrack" becomes "Move Tween".</summary>
    public static string NameFormat(this string name, string? prefix, string? suffix, bool addSpaces)
    {
        if (prefix is not null && name.StartsWith(prefix, StringComparison.Ordinal))
            name = name[prefix.Length..];
        // Looks only at what the prefix left, so the two cuts cannot overlap: "Tween" without
        // "Twe" is "en", which no longer ends in "ween".
        if (suffix is not null && name.EndsWith(suffix, StringComparison.Ordinal))
            name = name[..^suffix.Length];
        return addSpaces ? InnerCapital().Replace(name, " ") : name;
    }

    public static double CheckSum(string text) => text.CheckSum();

    /// <summary>
    /// Matches the empty place before a capital that has a character before it, so replacing
    /// inserts a space and removes nothing: "ABTest" becomes "A B Test".
    /// </summary>
    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex InnerCapital();
}
