using SkiaSharp;

namespace Saffron.Engine.Graphics.Text;

/// <summary>
/// A text painted once and then drawn as a single picture: one quad a frame in place of three passes of glyphs, and it
/// fades as a whole. It is stretched while its scale is animated, and painted again, pixel for pixel, when it comes to rest.
/// </summary>
internal sealed class TextImage
{
    private const int LargestSide = 4096;

    /// <summary>How far a moving picture may be enlarged before it is painted again.</summary>
    private const float Stretch = 1.3f;

    private const float SameScale = 0.002f;

    /// <summary>
    /// How little the scale may change from one frame to the next for the text to keep still. A slow pulse changes it by less
    /// than <see cref="SameScale"/> a frame, so stillness is told by a far finer measure than a repainting is.
    /// </summary>
    private const float StillScale = 0.00001f;

    /// <summary>The frames that the scale must keep still to be at rest: a pulse keeps still for one at the top of its swing.</summary>
    private const int RestingFrames = 2;

    /// <summary>A display slower than the game's steps skips frames; a longer gap is no part of a movement.</summary>
    private const int LongestFrameGap = 4;

    private SKImage? image;
    private SKRect bounds;
    private SKPoint corner;
    private float paintedScale;
    private Color paintedTint;
    private SKMatrix lastMatrix;
    private long lastFrame = int.MinValue;
    private int stillFrames;
    private bool moving;

    public void Discard()
    {
        image?.Dispose();
        image = null;
    }

    /// <summary>Draws in the canvas's current space, which has the box's top left corner at its origin and y down.</summary>
    public void Draw(DrawContext context, ReadOnlySpan<PlacedGlyph> glyphs, TextStyle style, in Shading shading)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        float scale = ScaleOf(matrix);
        // Drawn again in the same frame, it has not moved since the first time, whatever it was doing.
        if (Time.FrameCount != lastFrame)
        {
            bool followsOn = Time.FrameCount - lastFrame <= LongestFrameGap;
            stillFrames = !followsOn ? RestingFrames : Near(scale, ScaleOf(lastMatrix), StillScale) ? Math.Min(stillFrames + 1, RestingFrames) : 0;
            moving = followsOn && matrix != lastMatrix;
            (lastMatrix, lastFrame) = (matrix, Time.FrameCount);
        }

        var tint = shading.Tint.WithAlpha(1);
        if (image == null)
            bounds = TextPainter.Bounds(glyphs, style);
        if (bounds.IsEmpty || canvas.QuickReject(bounds))
            return;
        scale = Math.Min(scale, LargestSide / Math.Max(bounds.Width, bounds.Height));
        bool resizing = stillFrames < RestingFrames;
        if (image == null || tint != paintedTint || (resizing ? scale > paintedScale * Stretch : !Near(scale, paintedScale)))
            Paint(glyphs, style, tint, scale);

        var paint = context.PicturePaint(shading with { Tint = Color.White.WithAlpha(shading.Tint.A) }, smooth: false);
        canvas.Save();
        if (!moving && matrix is { SkewX: 0, SkewY: 0 } && Near(matrix.ScaleX, paintedScale) && Near(matrix.ScaleY, paintedScale))
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)));
        else
            canvas.Scale(1 / paintedScale);
        canvas.DrawImage(image, corner.X, corner.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        context.Note(DrawShape.Picture, paint, picture: image);
        canvas.Restore();
    }

    private void Paint(ReadOnlySpan<PlacedGlyph> glyphs, TextStyle style, Color tint, float scale)
    {
        Discard();
        (paintedScale, paintedTint) = (scale, tint);
        corner = new(MathF.Floor(bounds.Left * scale), MathF.Floor(bounds.Top * scale));
        var size = new SKImageInfo((int)(bounds.Width * scale) + 2, (int)(bounds.Height * scale) + 2);
        using var surface = SKSurface.Create(size);
        surface.Canvas.Translate(-corner.X, -corner.Y);
        surface.Canvas.Scale(scale);
        TextPainter.Paint(surface.Canvas, glyphs, style, tint);
        image = surface.Snapshot();
    }

    private static float ScaleOf(in SKMatrix m) =>
        Math.Max(new Vector2(m.ScaleX, m.SkewY).Length(), new Vector2(m.SkewX, m.ScaleY).Length());

    private static bool Near(float a, float b, float tolerance = SameScale) => Math.Abs(a - b) <= b * tolerance;
}
