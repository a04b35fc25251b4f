using System.Diagnostics;
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>
/// A GPU, and most of all a software one, makes a program for each kind of drawing the first time it meets it, which may take
/// longer than a frame. What the first screens draw is noted by kind (<see cref="StartNoting"/>), and a run asks for those
/// kinds ahead (<see cref="Warm"/>): each is drawn once, a few pixels large, in a corner of the frames that a GPU draws, before
/// the cameras paint over it. On a raster surface there is nothing to warm, and nothing is drawn.
/// </summary>
[ProcessWide]
public static class DrawWarming
{
    /// <summary>Some pixels in the top left corner.</summary>
    private static readonly SKRect Corner = SKRect.Create(8, 8);

    private static readonly Queue<DrawKind> waiting = [];
    private static HashSet<DrawKind>? noted;

    private static SKImage? clear;
    private static SKImage? opaque;
    private static SKShader? pattern;
    private static SKShader? stretchedPattern;
    private static SKColorFilter? tint;
    private static SKColorFilter? mix;
    private static SKVertices? triangles;

    /// <summary>Real time a frame that warming may take. A kind never met may take several milliseconds, and is not split.</summary>
    public static TimeSpan PerFrame { get; set; } = TimeSpan.FromMilliseconds(6);

    /// <summary>The kinds asked for and not drawn yet.</summary>
    public static int Waiting => waiting.Count;

    /// <summary>Notes from now on every kind of drawing that reaches the screen, until <see cref="StopNoting"/>.</summary>
    public static void StartNoting() => noted = [];

    /// <summary>The kinds noted since <see cref="StartNoting"/>, in no order, and stops.</summary>
    public static IReadOnlyCollection<DrawKind> StopNoting()
    {
        IReadOnlyCollection<DrawKind> kinds = noted ?? [];
        noted = null;
        return kinds;
    }

    internal static bool IsNoting => noted is not null;

    internal static void Note(in DrawKind kind) => noted?.Add(kind);

    /// <summary>Asks for each kind to be drawn once, in the order given, in the spare time of the frames drawn on a GPU.</summary>
    public static void Warm(IEnumerable<DrawKind> kinds)
    {
        foreach (var kind in kinds)
            waiting.Enqueue(kind);
    }

    /// <summary>Called by the painter at the start of a frame, before any camera draws.</summary>
    internal static void DrawWaiting(SKCanvas canvas)
    {
        if (waiting.Count == 0)
            return;
        // On a raster surface a kind costs what it always costs.
        if (canvas.Context is null)
        {
            waiting.Clear();
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var saved = canvas.Save();
        while (waiting.TryDequeue(out var kind))
        {
            Draw(canvas, kind);
            // The program is made as the drawing reaches the GPU.
            canvas.Flush();
            if (Stopwatch.GetElapsedTime(started) >= PerFrame)
                break;
        }
        using (var black = new SKPaint { Color = SKColors.Black })
            canvas.DrawRect(Corner, black);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws one of a kind in the top left corner of a canvas, in its space, and leaves the canvas as it was.</summary>
    public static void Draw(SKCanvas canvas, in DrawKind kind)
    {
        var saved = canvas.Save();
        Clip(canvas, kind.Clips);
        for (var i = 0; i < kind.Layers; i++)
            canvas.SaveLayer();
        using var paint = PaintFor(kind);
        // Only a turned drawing is smoothed, and a picture laid down pixel for pixel is read apart from one that is stretched.
        if (kind.Smooth)
        {
            canvas.RotateDegrees(30, Corner.MidX, Corner.MidY);
            Lay(canvas, kind, paint, stretched: true);
        }
        else
        {
            Lay(canvas, kind, paint, stretched: true);
            if (kind.Shape is DrawShape.Picture or DrawShape.Slice or DrawShape.Pattern)
                Lay(canvas, kind, paint, stretched: false);
        }
        canvas.RestoreToCount(saved);
    }

    private static void Lay(SKCanvas canvas, in DrawKind kind, SKPaint paint, bool stretched)
    {
        var picture = kind.Opaque ? opaque ??= Picture(SKAlphaType.Opaque) : Clear();
        var sampling = kind.Mipmaps ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear) : new SKSamplingOptions(SKFilterMode.Linear);
        var (part, area) = stretched ? (SKRect.Create(1, 1, 2, 2), Corner) : (SKRect.Create(1, 1, 2, 2), SKRect.Create(3, 3, 2, 2));
        switch (kind.Shape)
        {
            case DrawShape.Rect:
                canvas.DrawRect(area, paint);
                break;
            case DrawShape.RoundRect:
                canvas.DrawRoundRect(area, 3, 3, paint);
                break;
            case DrawShape.Picture:
                canvas.DrawImage(picture, stretched ? area : SKRect.Create(2, 2, picture.Width, picture.Height), sampling, paint);
                break;
            case DrawShape.Slice:
                canvas.DrawImage(picture, part, area, sampling, paint);
                break;
            case DrawShape.Pattern:
                paint.Shader = Pattern(stretched);
                canvas.DrawRect(area, paint);
                break;
            case DrawShape.Triangles or DrawShape.PatternTriangles:
                paint.Shader = kind.Shape == DrawShape.PatternTriangles ? Pattern(stretched) : null;
                canvas.DrawVertices(triangles ??= Triangles(), kind.Shape == DrawShape.Triangles ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
                break;
            case DrawShape.Sprays:
                canvas.DrawAtlas(picture, [SKRect.Create(4, 4)], [SKRotationScaleMatrix.CreateTranslation(2, 2)], [SKColors.Orange],
                    SKBlendMode.Modulate, sampling, paint);
                break;
            case DrawShape.Layer:
                canvas.SaveLayer(paint);
                using (var inside = new SKPaint { Color = SKColors.White })
                    canvas.DrawRect(area, inside);
                canvas.Restore();
                break;
        }
    }

    private static void Clip(SKCanvas canvas, DrawClips clips)
    {
        if (clips.HasFlag(DrawClips.Rect))
            canvas.ClipRect(SKRect.Create(1, 1, 6, 6));
        if (clips.HasFlag(DrawClips.Turned))
        {
            canvas.Save();
            canvas.RotateDegrees(30, 4, 4);
            canvas.ClipRect(SKRect.Create(1, 1, 6, 6), clips.HasFlag(DrawClips.Outside) ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
            canvas.Restore();
        }
        else if (clips.HasFlag(DrawClips.Outside))
        {
            canvas.ClipRect(SKRect.Create(3, 3, 2, 2), SKClipOperation.Difference);
        }
        if (clips.HasFlag(DrawClips.Round))
            canvas.ClipRoundRect(new SKRoundRect(Corner, 3, 3), antialias: true);
    }

    private static SKPaint PaintFor(in DrawKind kind)
    {
        var paint = new SKPaint { IsAntialias = kind.Smooth, BlendMode = kind.Blend };
        var painted = kind.Shape is DrawShape.Rect or DrawShape.RoundRect;
        if (painted)
            paint.Color = kind.Translucent ? new SKColor(40, 20, 10, 150) : new SKColor(40, 20, 10);
        else if (kind.Translucent)
            paint.ColorF = new SKColorF(1, 1, 1, 0.5f);
        paint.ColorFilter = kind.Filter switch
        {
            DrawFilter.Tint => tint ??= SKColorFilter.CreateBlendMode(SKColors.Teal, SKBlendMode.Modulate),
            DrawFilter.Mix => mix ??= SKColorFilter.CreateColorMatrix([0.5f, 0.3f, 0.2f, 0, 0.1f, 0.3f, 0.5f, 0.2f, 0, 0.1f, 0.2f, 0.3f, 0.5f, 0, 0.1f, 0, 0, 0, 1, 0]),
            _ => null,
        };
        return paint;
    }

    private static SKImage Clear() => clear ??= Picture(SKAlphaType.Premul);

    // As a sprite's raster repeats over a tiled image, a texel to a pixel or stretched.
    private static SKShader Pattern(bool stretched) => stretched
        ? stretchedPattern ??= Clear().ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(0.5f, 0.5f))
        : pattern ??= Clear().ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));

    private static SKImage Picture(SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKImageInfo.PlatformColorType, alpha));
        bitmap.Erase(alpha == SKAlphaType.Opaque ? SKColors.Tan : SKColors.Tan.WithAlpha(128));
        return SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels());
    }

    private static SKVertices Triangles() => SKVertices.CreateCopy(
        SKVertexMode.Triangles, [new(0, 0), new(8, 0), new(0, 8)], [new(0, 0), new(4, 0), new(0, 4)], [SKColors.Red, SKColors.Green, SKColors.Blue]);
}
