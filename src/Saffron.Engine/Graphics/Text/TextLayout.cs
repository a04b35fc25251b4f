/*
 * Places shaped glyphs in a box. Arrange picks a scale, then breaks the text against the box
 * divided by it, so wrapping works at full size and PlaceRow alone multiplies back. Break leaves
 * its result in the shared static lines, which Extent and Fits read, so they answer only for the
 * latest break. Each line that is kept is then copied to row, cut if need be, put in display order
 * and placed.
 */
using System.Runtime.InteropServices;

namespace Saffron.Engine.Graphics.Text;

/// <summary>Fits shaped glyphs into a box: wraps, shrinks, cuts short and aligns them.</summary>
[ProcessWide]
internal sealed class TextLayout
{
    /// <summary>The height of a capital, in ems. Lines are centred on their capitals, which is what the eye takes as centred.</summary>
    public const float CapHeight = 0.714f;

    private const int ShrinkSteps = 7, BalanceSteps = 10;

    private static readonly List<TextLine> lines = [];
    private static readonly List<Glyph> row = [];

    /// <summary>
    /// Arrange clears and refills this list, so a span taken from Glyphs holds only until the next
    /// call.
    /// </summary>
    private readonly List<PlacedGlyph> placed = [];

    /// <summary>Line by line, from left to right.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(placed);

    /// <summary>The share of its size that the text kept.</summary>
    public float Scale { get; private set; } = 1;

    public int LineCount { get; private set; }

    public bool Overflows { get; private set; }

    /// <summary>The room the glyphs take at full size when wrapped to a width.</summary>
    public static Vector2 Measure(ReadOnlySpan<Glyph> glyphs, TextStyle style, float width)
    {
        Break(glyphs, style, width);
        return Extent(style);
    }

    public void Arrange(ReadOnlySpan<Glyph> glyphs, TextStyle style, Vector2 box)
    {
        Scale = LargestScale(glyphs, style, box);
        var room = box / Scale;
        // Balance needs lines that already fit, because it takes the full width as its first known
        // good answer.
        if (Break(glyphs, style, room.X) && style is { Wrap: true, Align: TextAlign.Center } && lines.Count > 1 && Fits(style, room))
            Balance(glyphs, style, room);
        bool cutsShort = style.Ellipsis && !Fits(style, room);
        // Lines go from the end while the block is too tall. Width is left out, since CutRow deals
        // with it, and the first line stays whatever its height.
        while (cutsShort && lines.Count > 1 && !Fits(style, room with { X = float.MaxValue }))
            lines.RemoveAt(lines.Count - 1);
        Overflows = !Fits(style, cutsShort ? room with { X = float.MaxValue } : room);
        LineCount = lines.Count;

        placed.Clear();
        float spare = room.Y - Extent(style).Y;
        float top = style.VerticalAlign switch { VerticalAlign.Top => 0, VerticalAlign.Bottom => spare, _ => spare / 2 };
        foreach (var line in lines)
        {
            row.Clear();
            row.AddRange(glyphs[line.Start..line.End]);
            // The last line kept also loses text when glyphs after it were dropped, even if it is
            // narrow enough itself.
            bool losesText = line.Width > room.X + LineBreaker.Tolerance || (line == lines[^1] && line.End < glyphs.Length);
            float width = cutsShort && losesText ? CutRow(room.X) : line.Width;
            float left = style.Align switch { TextAlign.Left => 0, TextAlign.Right => room.X - width, _ => (room.X - width) / 2 };
            // The baseline lies half a capital below the line's middle: at size 48 and line height
            // 1.2 it is 45.9 down a line of 57.6, with 11.7 free above the capitals and below.
            PlaceRow(new(left, top + line.Size * (style.LineHeight + CapHeight) / 2));
            top += line.Size * style.LineHeight;
        }
    }

    private static bool Break(ReadOnlySpan<Glyph> glyphs, TextStyle style, float width) =>
        LineBreaker.Break(glyphs, style.Wrap ? width : float.PositiveInfinity, lines);

    /// <summary>
    /// Wraps to the narrowest width that keeps the same number of lines in the same height, so that the lines of a centred
    /// block come out of even length and the last is never a lone short word.
    /// </summary>
    private static void Balance(ReadOnlySpan<Glyph> glyphs, TextStyle style, Vector2 room)
    {
        int count = lines.Count;
        float height = Extent(style).Y, low = 0, high = room.X;
        for (int step = 0; step < BalanceSteps; step++)
        {
            float middle = (low + high) / 2;
            // Lines may differ in size, so an equal count can still stand taller; hence the check
            // on height.
            bool same = Break(glyphs, style, middle) && lines.Count == count && Extent(style).Y <= height + LineBreaker.Tolerance;
            (low, high) = same ? (low, middle) : (middle, high);
        }
        // The last width tried may have failed, so the lines are broken again at the narrowest
        // that passed.
        Break(glyphs, style, high);
    }

    private static Vector2 Extent(TextStyle style)
    {
        var extent = Vector2.Zero;
        foreach (var line in lines)
            extent = new(Math.Max(extent.X, line.Width), extent.Y + line.Size * style.LineHeight);
        return extent;
    }

    private static bool Fits(TextStyle style, Vector2 room)
    {
        if (lines.Count == 0)
            return true;
        var extent = Extent(style);
        // Half of this lies above the text and half below, and may stick out: one line of size 48
        // at 1.2 is 57.6 high but fits a box of 48.
        float blankAboveAndBelow = lines[0].Size * (style.LineHeight - 1);
        return extent.X <= room.X + LineBreaker.Tolerance && extent.Y - blankAboveAndBelow <= room.Y + LineBreaker.Tolerance;
    }

    private static bool FitsWhole(ReadOnlySpan<Glyph> glyphs, TextStyle style, Vector2 room) =>
        Break(glyphs, style, room.X) && Fits(style, room);

    private static float LargestScale(ReadOnlySpan<Glyph> glyphs, TextStyle style, Vector2 box)
    {
        if (style.MinSize <= 0 || style.MinSize >= style.Size || FitsWhole(glyphs, style, box))
            return 1;
        // The lower end is never tested: it is returned even if the text does not fit at it. From
        // 24/48 the search tries 0.75 first and ends within 0.004 of the limit.
        float low = style.MinSize / style.Size, high = 1;
        for (int step = 0; step < ShrinkSteps; step++)
        {
            float middle = (low + high) / 2;
            (low, high) = FitsWhole(glyphs, style, box / middle) ? (middle, high) : (low, middle);
        }
        return low;
    }

    /// <returns>The width of the row with its ellipsis.</returns>
    private static float CutRow(float room)
    {
        var ellipsis = TextShaper.Sign('…', row[^1].Index, row[^1].Format);
        float width = ellipsis.Advance;
        foreach (var glyph in row)
            width += glyph.Advance;
        // With room for 100, an ellipsis of 20 and four glyphs of 30, the width goes 140, 110, 80
        // and two glyphs stay. If nothing fits, the ellipsis stands alone.
        while (row.Count > 0 && (width > room || row[^1].IsSpace))
        {
            width -= row[^1].Advance;
            row.RemoveAt(row.Count - 1);
        }
        row.Add(ellipsis);
        return width;
    }

    private void PlaceRow(Vector2 pen)
    {
        // This comes after the cut, which must take glyphs from the end in reading order.
        ReverseRightToLeftStretches();
        foreach (var glyph in row)
        {
            placed.Add(new(glyph, (pen + glyph.Offset) * Scale, glyph.Format.Size * Scale));
            pen.X += glyph.Advance;
        }
    }

    private static void ReverseRightToLeftStretches()
    {
        for (int start = 0; start < row.Count; start++)
        {
            if (!row[start].RightToLeft)
                continue;
            int last = start;
            // Spaces and signs between right-to-left glyphs turn with them, but those after the
            // last one stay put; a left-to-right letter or digit ends the stretch.
            for (int i = start + 1; i < row.Count && (row[i].RightToLeft || !char.IsLetterOrDigit(row[i].Char)); i++)
                if (row[i].RightToLeft)
                    last = i;
            row.Reverse(start, last - start + 1);
            start = last;
        }
    }
}
