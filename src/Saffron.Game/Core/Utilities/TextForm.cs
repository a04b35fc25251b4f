/*
 * Parses stored text in two steps: Find matches the caller's pattern or throws, then Int and Float
 * convert named groups of that match, in the invariant culture so that the device's language
 * cannot change the result.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Game.Core.Utilities;

/// <summary>Reads the parenthesised tuples in which coordinates and ranges are stored.</summary>
internal static class TextForm
{
    public static Match Find(Regex pattern, string raw, string type, string form) =>
        pattern.Match(raw) is { Success: true } match
            ? match
            : throw new FormatException($"Can't to parse \"{raw}\" to {type} format. It must have next format: {form}");

    /// <summary>
    /// A group that captured nothing gives an empty span, which makes the parse throw.
    /// </summary>
    public static int Int(this Match match, string group) => int.Parse(match.Groups[group].ValueSpan, CultureInfo.InvariantCulture);

    public static float Float(this Match match, string group) =>
        float.Parse(match.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
}
