using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>
/// A GPU, and most of all a software one, makes a program for each kind of drawing the first time it meets it, which may take
/// longer than a frame. What the first screens draw is noted by kind (<see cref="StartNoting"/>), and a run asks for those
/// kinds ahead (<see cref="Warming"/>): each is drawn once, a few pixels large, in the corner of a frame that a GPU draws,
/// before the cameras paint over it. On a raster surface there is nothing to warm, and nothing is drawn.
/// </summary>
[ProcessWide]
public static class DrawWarming
{
    /// <summary>Some pixels in the top left corner, where all is drawn.</summary>
    private static readonly SKRect Corner = SKRect.Create(24, 24);

    /// <summary>Where a picture is drawn shrunk, as most are: to half its size or less.</summary>
    private static readonly SKRect Shrunk = SKRect.Create(4, 4, 6, 6);

    private static readonly Queue<(DrawKind Kind, (bool Wide, bool High)[] Sides)> waiting = [];
    private static HashSet<DrawKind>? noted;

    /// <summary>Whether a picture's width and height are powers of two: most are not.</summary>
    private static readonly (bool Wide, bool High)[] Sides = [(false, false), (true, true), (true, false), (false, true)];

    private static readonly Dictionary<(bool Opaque, bool Wide, bool High), SKImage> pictures = [];
    private static SKColorFilter? tint;
    private static SKColorFilter? mix;
    private static SKVertices? triangles;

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

    /// <summary>
    /// Asks for the kinds in turn, each with one shape of picture at each step, to be drawn at the end of that frame, and asks for
    /// the next only once it is drawn; it stops as soon as a frame is drawn on a raster, or if none has been drawn yet. A kind that
    /// the GPU has not met may hold up its frame for anything from a millisecond to a tenth of a second: step it in frames in
    /// which nothing moves.
    /// </summary>
    public static IEnumerator Warming(IEnumerable<DrawKind> kinds)
    {
        foreach (var kind in kinds)
        {
            foreach (var sides in SidesFor(kind))
            {
                if (!DrawsOnGpu)
                    yield break;
                // Steps may outrun the frames drawn, as they catch up after a long one: one at a time.
                while (waiting.Count > 0)
                    yield return null;
                waiting.Enqueue((kind, [sides]));
                yield return null;
            }
        }
    }

    /// <summary>Whether the last frame was drawn on a GPU. On a raster surface a kind costs what it always costs.</summary>
    public static bool DrawsOnGpu { get; private set; }

    /// <summary>Called by the painter at the start of a frame, before any camera draws.</summary>
    internal static void DrawWaiting(SKCanvas canvas)
    {
        DrawsOnGpu = canvas.Context is not null;
        if (waiting.Count == 0)
            return;
        if (!DrawsOnGpu)
        {
            waiting.Clear();
            return;
        }
        var saved = canvas.Save();
        while (waiting.TryDequeue(out var next))
            Draw(canvas, next.Kind, next.Sides);
        using (var black = new SKPaint { Color = SKColors.Black })
            canvas.DrawRect(Corner, black);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws one of a kind in the top left corner of a canvas, in its space, and leaves the canvas as it was.</summary>
    public static void Draw(SKCanvas canvas, in DrawKind kind) => Draw(canvas, kind, SidesFor(kind));

    private static void Draw(SKCanvas canvas, in DrawKind kind, (bool Wide, bool High)[] sides)
    {
        Draw(canvas, kind, sides, outsideRound: false);
        // Clips that leave the outside and have round corners are an outside rectangle in round corners, or outside round corners.
        if (kind.Clips.HasFlag(DrawClips.Round | DrawClips.Outside))
            Draw(canvas, kind, sides, outsideRound: true);
    }

    // A software GPU reads a picture apart by whether each of its sides is a power of two.
    private static (bool Wide, bool High)[] SidesFor(in DrawKind kind) =>
        kind.Shape is DrawShape.Rect or DrawShape.RoundRect or DrawShape.Triangles or DrawShape.Layer ? Sides[..1] : Sides;

    private static void Draw(SKCanvas canvas, in DrawKind kind, (bool Wide, bool High)[] sides, bool outsideRound)
    {
        var saved = canvas.Save();
        Clip(canvas, kind.Clips, outsideRound);
        for (var i = 0; i < kind.Layers; i++)
            canvas.SaveLayer();
        using var paint = PaintFor(kind);
        // Only a turned drawing is smoothed. A picture laid down texel for pixel is read apart from one that is shrunk, and only
        // a shrunk one reads its mipmaps.
        if (kind.Smooth)
            canvas.RotateDegrees(30, Shrunk.MidX, Shrunk.MidY);
        foreach (var (wide, high) in sides)
        {
            var picture = PictureFor(kind.Opaque, wide, high);
            Lay(canvas, kind, paint, picture, shrunk: true);
            if (!kind.Smooth && kind.Shape is DrawShape.Picture or DrawShape.Slice or DrawShape.Pattern)
                Lay(canvas, kind, paint, picture, shrunk: false);
        }
        canvas.RestoreToCount(saved);
    }

    private static void Lay(SKCanvas canvas, in DrawKind kind, SKPaint paint, SKImage picture, bool shrunk)
    {
        var whole = SKRect.Create(picture.Width, picture.Height);
        var area = shrunk ? Shrunk : SKRect.Create(2, 2, picture.Width, picture.Height);
        var sampling = kind.Mipmaps ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear) : new SKSamplingOptions(SKFilterMode.Linear);
        switch (kind.Shape)
        {
            case DrawShape.Rect:
                canvas.DrawRect(area, paint);
                break;
            case DrawShape.RoundRect:
                canvas.DrawRoundRect(area, 3, 3, paint);
                break;
            case DrawShape.Picture:
                canvas.DrawImage(picture, area, sampling, paint);
                break;
            case DrawShape.Slice:
                var part = SKRect.Inflate(whole, -2, -2);
                canvas.DrawImage(picture, part, shrunk ? area : SKRect.Create(2, 2, part.Width, part.Height), sampling, paint);
                break;
            case DrawShape.Pattern or DrawShape.PatternTriangles:
                using (var pattern = picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
                    SKMatrix.CreateScale(area.Width / picture.Width, area.Height / picture.Height)))
                {
                    paint.Shader = pattern;
                    if (kind.Shape == DrawShape.Pattern)
                        canvas.DrawRect(area, paint);
                    else
                        canvas.DrawVertices(triangles ??= Triangles(), SKBlendMode.Modulate, paint);
                }
                break;
            case DrawShape.Triangles:
                canvas.DrawVertices(triangles ??= Triangles(), SKBlendMode.Dst, paint);
                break;
            case DrawShape.Sprays:
                canvas.DrawAtlas(picture, [whole], [SKRotationScaleMatrix.Create(Shrunk.Width / picture.Width, 0, Shrunk.Left, Shrunk.Top, 0, 0)], [SKColors.Orange],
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

    // Each clip cuts through what is drawn under it: one that a drawing lies wholly inside or outside of is left out on its way
    // to a GPU, which would then meet a drawing without it.
    private static void Clip(SKCanvas canvas, DrawClips clips, bool outsideRound)
    {
        var outside = clips.HasFlag(DrawClips.Outside) ? SKClipOperation.Difference : SKClipOperation.Intersect;
        var (rectOutside, roundOutside) = outsideRound ? (SKClipOperation.Intersect, outside) : (outside, SKClipOperation.Intersect);
        if (clips.HasFlag(DrawClips.Rect))
            canvas.ClipRect(SKRect.Create(1, 1, 20, 20));
        if (clips.HasFlag(DrawClips.Turned))
        {
            // Turned back by the matrix alone: a restore would undo the clip too.
            var matrix = canvas.TotalMatrix;
            canvas.RotateDegrees(30, Corner.MidX, Corner.MidY);
            canvas.ClipRect(SKRect.Create(6, 6, 12, 12), rectOutside, antialias: true);
            canvas.SetMatrix(in matrix);
        }
        else if (rectOutside == SKClipOperation.Difference)
        {
            canvas.ClipRect(SKRect.Create(3, 3, 4, 4), SKClipOperation.Difference);
        }
        if (clips.HasFlag(DrawClips.Round))
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(5, 5, 12, 12), 4, 4), roundOutside, antialias: true);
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

    // A picture that is opaque or not, with a width and a height that are powers of two or not, as asked.
    private static SKImage PictureFor(bool opaque, bool wide, bool high)
    {
        var key = (opaque, wide, high);
        if (pictures.TryGetValue(key, out var picture))
            return picture;
        static int Side(bool powerOfTwo) => powerOfTwo ? 16 : 12;
        var info = new SKImageInfo(Side(wide), Side(high), SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(opaque ? SKColors.Tan : SKColors.Tan.WithAlpha(128));
        return pictures[key] = SKImage.FromPixelCopy(info, bitmap.GetPixels());
    }

    private static SKVertices Triangles() => SKVertices.CreateCopy(
        SKVertexMode.Triangles, [new(0, 0), new(6, 0), new(0, 6)], [new(0, 0), new(6, 0), new(0, 6)], [SKColors.Red, SKColors.Green, SKColors.Blue]);
}
