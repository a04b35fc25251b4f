using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>
/// Draws a shape in coats of paint. They are baked into one sprite when first drawn, so the most ornate frame costs a frame
/// one picture, and fades as one. Drawn wholly faded out, it makes that picture in the frames' spare time. Where frames are
/// drawn, a new shape's outline is worked out apart from the frames as soon as it is set, and a frame drawn under a cover does
/// not wait for it.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    // Clear art units round the baked picture, so that its edge is never cut.
    private const float Margin = 4;

    [NotCopied] private Sprite? baked;
    [NotCopied] private Task<(SKPath Path, SKRect Bounds)>? outline;
    private Rect area;

    public Shape? Shape
    {
        get;
        set
        {
            field = value;
            Discard();
            if (value is not null && Screen.IsDrawn)
                outline = Task.Run(() => Outline(value));
        }
    }

    /// <summary>From the bottom coat to the top one.</summary>
    [field: Shared]
    public IReadOnlyList<ShapeLayer> Layers
    {
        get;
        set
        {
            field = value;
            Discard();
        }
    } = [new(Color.White)];

    /// <summary>Art units to a local unit. Set it to 1 inside a canvas.</summary>
    public float ArtUnitsPerUnit { get; init; } = Sprite.ArtUnitsPerWorldUnit;

    public override void Draw(DrawContext context)
    {
        if (Shape is null || Layers.Count == 0 || !context.Place(Object))
            return;
        if (baked is null)
        {
            if (context.IsCovered && outline is { IsCompleted: false })
                return;
            var path = outline?.Result ?? Outline(Shape);
            outline = null;
            baked = Bake(path);
        }
        // Faded out, it is about to fade in, or has just faded out: its picture is made in the frames' spare time meanwhile.
        if (context.IsClear(Shading))
            context.Want(baked, area);
        else
            context.DrawSprite(baked, area, Shading);
    }

    protected override void OnDestroy() => Discard();

    private void Discard()
    {
        baked?.Release();
        baked = null;
        outline?.ContinueWith(built => built.Result.Path.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        outline = null;
    }

    // Worked out in art units: Skia's outlining is accurate to a fraction of a unit, which must be less than a pixel.
    private (SKPath Path, SKRect Bounds) Outline(Shape shape)
    {
        var path = shape.Build();
        path.Transform(SKMatrix.CreateScale(ArtUnitsPerUnit, ArtUnitsPerUnit));
        return (path, path.TightBounds);
    }

    private Sprite Bake((SKPath Path, SKRect Bounds) outline)
    {
        var (scale, layers, path) = (ArtUnitsPerUnit, Layers, outline.Path);
        var reach = layers.Max(layer => layer.Reach) * scale + Margin;
        var bounds = SKRect.Inflate(outline.Bounds, reach, reach);
        area = new(bounds.Left / scale, -bounds.Bottom / scale, bounds.Width / scale, bounds.Height / scale);

        return new Sprite(Name, () => new(new(bounds.Width, bounds.Height)), () =>
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(bounds.Size));
            canvas.Translate(-bounds.Left, -bounds.Top);
            foreach (var layer in layers)
                layer.Paint(canvas, path, scale);
            return recorder.EndRecording();
        });
    }
}
