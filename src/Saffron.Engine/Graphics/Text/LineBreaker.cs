namespace Saffron.Engine.Graphics.Text;

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>; their width without trailing spaces, and their largest size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>Divides glyphs into lines.</summary>
internal static class LineBreaker
{
    /// <summary>A box made as wide as its text measured must hold it, whatever the rounding on the way.</summary>
    public const float Tolerance = 0.005f;

    /// <returns>False when a word had to be split to keep within the width.</returns>
    public static bool Break(ReadOnlySpan<Glyph> glyphs, float width, List<TextLine> lines)
    {
        lines.Clear();
        bool wordsKept = true;
        for (int start = 0, end; start < glyphs.Length; start = end)
        {
            end = EndOfLine(glyphs, start, width + Tolerance, ref wordsKept);
            lines.Add(Measure(glyphs, start, end));
        }
        return wordsKept;
    }

    public static TextLine Measure(ReadOnlySpan<Glyph> glyphs, int start, int end)
    {
        float pen = 0, width = 0, size = 0;
        foreach (ref readonly var glyph in glyphs[start..end])
        {
            pen += glyph.Advance;
            size = Math.Max(size, glyph.Format.Size);
            if (!glyph.IsSpace)
                width = pen;
        }
        return new(start, end, width, size);
    }

    private static int EndOfLine(ReadOnlySpan<Glyph> glyphs, int start, float width, ref bool wordsKept)
    {
        float pen = 0;
        int wordStart = start, charStart = start;
        for (int i = start; i < glyphs.Length; i++)
        {
            if (glyphs[i].IsNewline)
                return i + 1;
            if (i > start && glyphs[i - 1].BreaksBefore(glyphs[i]))
                wordStart = i;
            if (glyphs[i].Index != glyphs[charStart].Index)
                charStart = i;
            pen += glyphs[i].Advance;
            if (pen <= width || glyphs[i].IsSpace || charStart == start)
                continue;
            wordsKept &= wordStart > start;
            return wordStart > start ? wordStart : charStart;
        }
        return glyphs.Length;
    }
}
