/*
 * Shape has Markup.Parse split the source into characters and their formats, then walks them in
 * runs. EndOfRun finds the longest stretch with one face, format and direction, and ShapeRun hands
 * it to HarfBuzz; pictures and control characters skip both and become one glyph each. A glyph's
 * index points into the parsed characters, not the source. The static lists and buffer are
 * refilled on each use.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Saffron.Engine.Graphics.Text;

/// <summary>Turns text into glyphs, in reading order, each from a face that has it.</summary>
[ProcessWide]
internal static class TextShaper
{
    /// <summary>The room an inline picture takes, in ems.</summary>
    public const float PictureSize = 1.15f;

    private const char ZeroWidthJoiner = '\u200D';
    private const char UnknownCharacter = '\uFFFD';

    // Ligatures would leave the caret no place between their letters.
    private static readonly Feature[] features = [Feature.Parse("-liga")];
    private static readonly Buffer buffer = new();
    private static readonly List<char> chars = [];
    /// <summary>
    /// Runs parallel to chars: the format at an index belongs to the character at that index.
    /// </summary>
    private static readonly List<CharFormat> formats = [];

    public static void Shape(ReadOnlySpan<char> source, TextStyle style, bool literal, List<Glyph> glyphs)
    {
        glyphs.Clear();
        Markup.Parse(source, style, literal, chars, formats);
        ReadOnlySpan<char> text = CollectionsMarshal.AsSpan(chars);
        for (int start = 0, end; start < text.Length; start = end)
        {
            var format = formats[start];
            if (format.Sprite != null || char.IsControl(text[start]))
            {
                float advance = format.Sprite == null ? 0 : format.Size * PictureSize;
                // A line feed keeps its character, while other control characters, such as a tab,
                // turn into a space without width.
                char shown = format.Sprite == null && text[start] != '\n' ? ' ' : text[start];
                glyphs.Add(new(Fonts.Own(format.Weight), 0, start, shown, format, advance, default));
                end = start + 1;
                continue;
            }
            end = EndOfRun(text, start, out var face);
            ShapeRun(text, start, end, face, glyphs);
        }
    }

    /// <summary>One sign of the game's own face, standing for the text at an index.</summary>
    public static Glyph Sign(char sign, int index, CharFormat format)
    {
        var face = Fonts.Own(format.Weight);
        face.Shaper.TryGetNominalGlyph(sign, out uint id);
        float advance = face.Shaper.GetHorizontalGlyphAdvance(id) * format.Size / FontFace.UnitsPerEm;
        // The sprite is dropped because the format may come from a picture, as when an ellipsis
        // follows one, and the painter would draw that picture again.
        return new(face, (ushort)id, index, sign, format with { Sprite = null }, advance, default);
    }

    private static int EndOfRun(ReadOnlySpan<char> text, int start, out FontFace face)
    {
        var format = formats[start];
        // A character outside the basic plane takes two chars, so steps go by the decoded length.
        // Broken surrogates still count as one, which keeps the loop moving.
        Rune.DecodeFromUtf16(text[start..], out var rune, out int length);
        face = Fonts.For(rune.Value, format.Weight);
        bool rightToLeft = IsRightToLeft(rune);
        int end = start + length;
        for (; end < text.Length && formats[end] == format && !char.IsControl(text[end]); end += length)
        {
            Rune.DecodeFromUtf16(text[end..], out rune, out length);
            // Marks and joiners stay with the letter before them even if another face would be
            // chosen for them alone; apart, they could not combine with it.
            bool joinsPrevious = rune.Value == ZeroWidthJoiner || Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;
            if (!joinsPrevious && Fonts.For(rune.Value, format.Weight) != face)
                break;
            // Only letters and digits can end a run by direction, so a space stays with the word
            // before it. Digits count as left-to-right and therefore split off from Hebrew or
            // Arabic letters.
            if (Rune.IsLetterOrDigit(rune) && IsRightToLeft(rune) != rightToLeft)
                break;
        }
        return end;
    }

    // The blocks from Hebrew to Arabic, and their presentation forms.
    private static bool IsRightToLeft(Rune rune) =>
        Rune.IsLetter(rune) && rune.Value is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFEFC);

    private static void ShapeRun(ReadOnlySpan<char> text, int start, int end, FontFace face, List<Glyph> glyphs)
    {
        buffer.ClearContents();
        // The whole text is passed with a range, so clusters come back as indices into the whole
        // text and not into the run.
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, features);
        bool rightToLeft = buffer.Direction == Direction.RightToLeft;
        // HarfBuzz returns right-to-left runs from left to right as seen. They go back to reading
        // order here, because lines are broken in that order; TextLayout turns them round again
        // for each row.
        if (rightToLeft)
            buffer.Reverse();

        var format = formats[start];
        float unit = format.Size / FontFace.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            int index = (int)infos[i].Cluster;
            // HarfBuzz counts y upwards and the layout downwards, hence the sign.
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * unit;
            // After shaping, Codepoint holds a glyph id, and 0 means that the face lacks the
            // character.
            glyphs.Add(infos[i].Codepoint == 0
                ? Sign(UnknownCharacter, index, format)
                : new(face, (ushort)infos[i].Codepoint, index, text[index], format, places[i].XAdvance * unit, offset, rightToLeft));
        }
    }
}
