/*
 * Draws the glyphs that TextLayout placed, and tells how much room their ink may need. Paint goes
 * over all the glyphs once per pass, and PaintPass joins neighbours that look alike into one text
 * blob, drawn with a single call. Inline pictures come last, over the letters. The paint and the
 * blob builder are shared by all calls, so PaintPass sets every changing property of the paint
 * before each draw.
 */
using SkiaSharp;

namespace Saffron.Engine.Graphics.Text;

/// <summary>Paints laid-out text: all shadows, then all outlines, then the letters, so that no letter is cut by its neighbour.</summary>
[ProcessWide]
internal static class TextPainter
{
    private enum Pass { Shadow, Outline, Fill }

    // How far ink may reach from a glyph's origin, in ems; generous, since fallback faces vary.
    private const float Ascent = 1.1f, Descent = 0.4f, Overhang = 0.15f;

    private static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private static readonly SKTextBlobBuilder builder = new();

    /// <summary>A rectangle that holds everything <see cref="Paint"/> touches.</summary>
    public static SKRect Bounds(ReadOnlySpan<PlacedGlyph> glyphs, TextStyle style)
    {
        // Stays empty when there are no glyphs or only spaces.
        var bounds = SKRect.Empty;
        foreach (var (glyph, at, size) in glyphs)
        {
            if (glyph.IsSpace)
                continue;
            // The advance is still that of the full size, so it shrinks here with the glyph: 24 at
            // size 48 becomes 18 at size 36.
            float advance = glyph.Advance * size / glyph.Format.Size;
            var ink = new SKRect(at.X, at.Y - size * Ascent, at.X + advance, at.Y + size * (Descent + style.ShadowDrop));
            // Half of the stroke lies outside the letter's edge, so only half its width is added
            // on each side.
            ink.Inflate(size * (Overhang + style.OutlineWidth / 2), size * style.OutlineWidth / 2);
            // The first rectangle is taken as it is, since a union with the empty one would
            // stretch the bounds to (0, 0).
            bounds = bounds.IsEmpty ? ink : SKRect.Union(bounds, ink);
        }
        return bounds;
    }

    /// <param name="tint">Multiplies the letters' colour, but not their outline's or shadow's.</param>
    public static void Paint(SKCanvas canvas, ReadOnlySpan<PlacedGlyph> glyphs, TextStyle style, Color tint)
    {
        if (style.ShadowDrop != 0)
            PaintPass(canvas, glyphs, style, tint, Pass.Shadow);
        if (style.OutlineWidth > 0)
            PaintPass(canvas, glyphs, style, tint, Pass.Outline);
        PaintPass(canvas, glyphs, style, tint, Pass.Fill);
        foreach (var placed in glyphs)
            if (placed.Glyph.Format.Sprite is { } path)
                PaintPicture(canvas, path, placed);
    }

    private static void PaintPass(SKCanvas canvas, ReadOnlySpan<PlacedGlyph> glyphs, TextStyle style, Color tint, Pass pass)
    {
        for (int start = 0, end; start < glyphs.Length; start = end)
        {
            var first = glyphs[start];
            end = start + 1;
            if (!first.Glyph.IsLetter)
                continue;
            // One font, shader and colour serve the whole run, so it ends at the first glyph that
            // would need another.
            while (end < glyphs.Length && LookAlike(first, glyphs[end]))
                end++;

            var run = builder.AllocatePositionedRun(first.Glyph.Face.At(first.Size), end - start);
            for (int i = start; i < end; i++)
            {
                run.Glyphs[i - start] = glyphs[i].Glyph.Id;
                run.Positions[i - start] = new(glyphs[i].Position.X, glyphs[i].Position.Y);
            }
            using var blob = builder.Build();
            using var gradient = pass == Pass.Fill ? Gradient(first, style, tint) : null;
            paint.Shader = gradient;
            // A shadow under outlined letters is stroked too, so that it has the shape of the
            // outlined letter and not of the thinner fill.
            paint.Style = pass == Pass.Fill || style.OutlineWidth == 0 ? SKPaintStyle.Fill : SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = first.Size * style.OutlineWidth;
            // The gradient's colours already hold the tint, so the paint is opaque white there and
            // leaves them unchanged.
            paint.Color = (pass switch
            {
                Pass.Shadow => style.ShadowColor ?? style.OutlineColor,
                Pass.Outline => style.OutlineColor,
                _ => gradient != null ? Color.White : (first.Glyph.Format.Color ?? style.Color) * tint,
            }).ToSkia();
            canvas.DrawText(blob, 0, pass == Pass.Shadow ? first.Size * style.ShadowDrop : 0, paint);
        }
    }

    /// <summary>
    /// The height must match too, because the gradient is laid out from the first glyph's baseline
    /// and the run shares it.
    /// </summary>
    private static bool LookAlike(in PlacedGlyph a, in PlacedGlyph b) =>
        b.Glyph.IsLetter && a.Glyph.Face == b.Glyph.Face && a.Glyph.Format == b.Glyph.Format && a.Position.Y == b.Position.Y;

    /// <summary>
    /// Runs from the top of the capitals to the baseline, and clamping keeps the bottom colour for
    /// what hangs below. Words with a colour of their own get none.
    /// </summary>
    private static SKShader? Gradient(in PlacedGlyph first, TextStyle style, Color tint) =>
        style.BottomColor is { } bottom && first.Glyph.Format.Color == null
            ? SKShader.CreateLinearGradient(
                new(0, first.Position.Y - first.Size * TextLayout.CapHeight), new(0, first.Position.Y),
                [(style.Color * tint).ToSkia(), (bottom * tint).ToSkia()], SKShaderTileMode.Clamp)
            : null;

    private static void PaintPicture(SKCanvas canvas, string path, in PlacedGlyph placed)
    {
        float side = placed.Size * TextShaper.PictureSize;
        float middle = placed.Position.Y - placed.Size * TextLayout.CapHeight / 2;
        // Without a picture nothing is painted, but the gap stays, since the advance was set in
        // shaping.
        if (Sprite.Named(path) is not { Rasters.Picture: { } picture } sprite)
            return;
        // The longer side fills the square and the other keeps its proportion: at size 40 the
        // square is 46, so a sprite of 200 by 100 becomes 46 by 23.
        var size = sprite.Size * side / Math.Max(sprite.Size.X, sprite.Size.Y);
        canvas.Save();
        canvas.Translate(placed.Position.X + (side - size.X) / 2, middle - size.Y / 2);
        // The calls act on the picture in reverse order: its corner moves to the origin, then it
        // is scaled, then moved into place.
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
