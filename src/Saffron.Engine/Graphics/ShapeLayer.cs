using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>One coat of paint on a shape. Lengths are in local units. A frame is several coats, each grown less than the last.</summary>
[Shared]
public sealed record ShapeLayer(Color Color)
{
    // Past this many times its softness a blur is invisible.
    private const float BlurReach = 3;

    /// <summary>When set, the coat blends from <see cref="Color"/> at the shape's top to this at its foot.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>When set, the coat is copies of this picture, laid from the origin and tinted by <see cref="Color"/>.</summary>
    public Sprite? Pattern { get; init; }

    /// <summary>The size of one copy of the pattern; its world size unless set.</summary>
    public Vector2? PatternSize { get; init; }

    /// <summary>How far the coat reaches beyond the outline, with round corners. Below 0 it stops short of it.</summary>
    public float Grow { get; init; }

    /// <summary>
    /// Above 0, the coat is a line of this width along the outline instead of a fill. A line that grows is that much wider; one
    /// that stops short runs inside the outline at that depth.
    /// </summary>
    public float Stroke { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>The softness of its edge, for shadows and glows.</summary>
    public float Blur { get; init; }

    internal float Reach => (Grow < 0 ? 0 : Grow + Stroke / 2) + Blur * BlurReach + Offset.Length();

    /// <summary>Paints the coat on a path that has been enlarged by <paramref name="scale"/>.</summary>
    internal void Paint(SKCanvas canvas, SKPath path, float scale)
    {
        using var blur = Blur > 0 ? SKImageFilter.CreateBlur(Blur * scale, Blur * scale) : null;
        using var tint = Pattern is null ? null : SKColorFilter.CreateBlendMode(Color.ToSkia(), SKBlendMode.Modulate);
        using var layer = new SKPaint { ImageFilter = blur };
        using var shader = Shader(path.TightBounds, scale);
        using var coat = new SKPaint { Shader = shader, ColorFilter = tint, BlendMode = SKBlendMode.SrcIn };
        if (shader is null)
            coat.Color = Color.ToSkia();

        // The outline goes down as a stencil first, so that a see-through coat is even where its fill and rim overlap.
        canvas.SaveLayer(layer);
        canvas.Translate((Offset * scale).ToSkia());
        if (Stroke > 0)
            PaintLine(canvas, path, scale);
        else
            PaintFill(canvas, path, scale);
        canvas.DrawPaint(coat);
        canvas.Restore();
    }

    private static SKPaint Pen(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private void PaintLine(SKCanvas canvas, SKPath path, float scale)
    {
        if (Grow >= 0)
        {
            using var pen = Pen((Stroke + 2 * Grow) * scale);
            canvas.DrawPath(path, pen);
            return;
        }
        // Stopping short of the outline, the line runs inside it, its middle at a depth of -Grow: the band between two pens
        // along the outline, kept within it.
        canvas.ClipPath(path, antialias: true);
        using var outer = Pen((Stroke - 2 * Grow) * scale);
        canvas.DrawPath(path, outer);
        if (-2 * Grow - Stroke is var inner && inner > 0)
        {
            using var hole = Pen(inner * scale);
            hole.BlendMode = SKBlendMode.Clear;
            canvas.DrawPath(path, hole);
        }
    }

    private void PaintFill(SKCanvas canvas, SKPath path, float scale)
    {
        using var brush = new SKPaint { IsAntialias = true };
        canvas.DrawPath(path, brush);
        if (Grow == 0)
            return;

        using var rim = Pen(2 * Math.Abs(Grow) * scale);
        rim.BlendMode = Grow > 0 ? SKBlendMode.SrcOver : SKBlendMode.Clear;
        canvas.DrawPath(path, rim);
    }

    private SKShader? Shader(SKRect bounds, float scale)
    {
        if (Pattern?.Rasters.Picture is { } picture)
        {
            var tile = (PatternSize ?? Pattern.WorldSize) * scale;
            var fit = SKMatrix.CreateScale(tile.X / picture.CullRect.Width, tile.Y / picture.CullRect.Height);
            return picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, fit, picture.CullRect);
        }
        if (BottomColor is not { } bottom)
            return null;
        SKColor[] colors = [Color.ToSkia(), bottom.ToSkia()];
        return SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom), colors, SKShaderTileMode.Clamp);
    }
}
