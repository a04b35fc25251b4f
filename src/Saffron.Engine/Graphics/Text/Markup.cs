/*
 * Turns marked-up text into two lists of equal length: the characters that show, and the weight,
 * size, colour and picture of each. Parse walks the text once with a running format, which
 * TryApply changes at each style tag, while the stacks hold what a closing tag goes back to. Tags
 * that show something, a picture or an escaped bracket, are handled in Parse itself. The stacks
 * and the saved colour are static and reset by each Parse, so two calls must not overlap.
 */
using System.Globalization;

namespace Saffron.Engine.Graphics.Text;

/// <summary>What the tags round one character ask for. A picture is a character that has a <see cref="Sprite"/>.</summary>
internal readonly record struct CharFormat(FontWeight Weight, float Size, Color? Color, string? Sprite = null);

/// <summary>
/// The tags a text may hold: <c>&lt;b&gt;</c>, <c>&lt;size=40&gt;</c> or <c>&lt;size=80%&gt;</c>, <c>&lt;color=#cb2118&gt;</c>,
/// and <c>&lt;sprite=common/coin&gt;</c>. Anything else between angle brackets is shown as it stands.
/// </summary>
[ProcessWide]
public static class Markup
{
    private const char PicturePlaceholder = '\uFFFC';
    private const string LessThanTag = "lt";

    private static readonly Stack<float> sizes = new();
    private static readonly Stack<Color?> colors = new();
    private static Color? colorOutsideBold;

    /// <summary>Makes a player's text safe to put inside marked-up text: it shows exactly as typed.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{LessThanTag}>");

    /// <summary>Splits a text into the characters that show and the format of each.</summary>
    internal static void Parse(ReadOnlySpan<char> text, TextStyle style, bool literal, List<char> chars, List<CharFormat> formats)
    {
        chars.Clear();
        formats.Clear();
        // A tag left open in the last text would otherwise hand its outer size or colour to a
        // stray closing tag in this one.
        sizes.Clear();
        colors.Clear();
        colorOutsideBold = null;
        var format = new CharFormat(style.Weight, style.Size, null);
        for (int i = 0; i < text.Length; i++)
        {
            char shown = text[i];
            string? sprite = null;
            // The nearest closing bracket need not end a tag: "1 < 2 > 0" gives " 2 ", which
            // nothing matches, so the bracket alone is added and reading goes on at the next
            // character.
            if (!literal && shown == '<' && text[i..].IndexOf('>') is > 0 and int length)
            {
                var tag = text.Slice(i + 1, length - 1);
                if (TryApply(tag, style, ref format))
                {
                    // Stops on the closing bracket; the loop's own step passes it.
                    i += length;
                    continue;
                }
                if (HasValue(tag, "sprite=", out var name))
                    (shown, sprite) = (PicturePlaceholder, SpritePath(name, style));
                // For the escape, shown is still the opening bracket, so only the rest of the tag
                // is skipped.
                if (sprite != null || Is(tag, LessThanTag))
                    i += length;
            }
            chars.Add(shown);
            formats.Add(format with { Sprite = sprite });
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, TextStyle style, ref CharFormat format)
    {
        if (Is(tag, "b"))
        {
            // Put back at the closing tag only when the style has an emphasis colour; without one,
            // bold never touched the colour.
            colorOutsideBold = format.Color;
            format = format with { Weight = FontWeight.ExtraBold, Color = style.EmphasisColor ?? format.Color };
        }
        else if (Is(tag, "/b"))
            format = format with { Weight = style.Weight, Color = style.EmphasisColor is null ? format.Color : colorOutsideBold };
        else if (Is(tag, "/size"))
            format = format with { Size = sizes.TryPop(out float outer) ? outer : style.Size };
        else if (Is(tag, "/color"))
            format = format with { Color = colors.TryPop(out var outer) ? outer : null };
        else if (HasValue(tag, "size=", out var value) && ParseSize(value, style) is { } size)
        {
            // Pushed only once the value has parsed, so a tag shown as text leaves nothing to pop.
            sizes.Push(format.Size);
            format = format with { Size = size };
        }
        else if (HasValue(tag, "color=", out value) && ParseColor(value) is { } color)
        {
            colors.Push(format.Color);
            format = format with { Color = color };
        }
        else
            return false;
        return true;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool HasValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        bool matches = tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = matches ? tag[prefix.Length..].Trim('"') : default;
        return matches;
    }

    /// <summary>
    /// A percentage is of the style's size, not the enclosing tag's: in a style of 40, 50% is 20 at
    /// any depth. A sign or a zero gives null, and the tag then shows as text.
    /// </summary>
    private static float? ParseSize(ReadOnlySpan<char> value, TextStyle style) =>
        float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size) && size > 0
            ? value.EndsWith('%') ? style.Size * size / 100 : size
            : null;

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        var hex = value switch
        {
            "red" => "#ff0000",
            "green" => "#00ff00",
            "blue" => "#0000ff",
            "yellow" => "#ffff00",
            "white" => "#ffffff",
            "black" => "#000000",
            _ => value,
        };
        if (hex is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
            return null;
        // Eight digits end in the opacity: #cb211880 is colour cb2118 at 128 / 255, about 0.5.
        return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8, (bits & byte.MaxValue) / (float)byte.MaxValue);
    }

    /// <summary>
    /// A number within the style's list picks from it; anything else, even a number beyond its end,
    /// is taken as the path itself.
    /// </summary>
    private static string SpritePath(ReadOnlySpan<char> name, TextStyle style) =>
        int.TryParse(name, out int index) && index >= 0 && index < style.Sprites.Count ? style.Sprites[index] : name.ToString();
}
