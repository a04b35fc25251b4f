using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>
/// One sprite's rasters. Their sizes come in a few steps, so that a scale animation makes a handful at most.
/// Step 0 is the size of a canvas unit on the screen, which gives backdrops and widgets exactly their own pixels.
/// </summary>
internal sealed class SpriteRasters(Sprite sprite, Func<SKPicture?> record)
{
    private const int StepsPerDoubling = 2;
    private const int SmallestStep = -2;
    private const int LargestStep = 8;
    private const float MaxSide = 4096;
    private const float MaxPixels = 8_000_000;

    // A raster may be stretched by 5 % before the next one is made, which spares one for a slight pulse.
    private const float StretchAllowed = 1.05f;

    private static readonly float[] StepScales =
        [.. Enumerable.Range(SmallestStep, LargestStep - SmallestStep + 1).Select(step => MathF.Pow(2, (float)step / StepsPerDoubling))];

    private Raster?[]? steps;

    public Sprite Sprite => sprite;
    private SKPicture? picture;
    private bool recorded;

    /// <summary>Whether <see cref="Picture"/> has been recorded, or parsed, already.</summary>
    public bool IsRecorded => recorded;

    /// <summary>The drawing itself, which fills its cull rectangle; null when it is missing or broken.</summary>
    public SKPicture? Picture
    {
        get
        {
            if (!recorded)
                (picture, recorded) = (record(), true);
            return picture;
        }
    }

    /// <summary>The raster to draw with at so many pixels to an art unit.</summary>
    public Raster? For(float pixelsPerArtUnit)
    {
        var step = StepFor(pixelsPerArtUnit);
        steps ??= new Raster?[StepScales.Length];
        var raster = steps[step] ??= Rasterise(StepScales[step] * SpriteCache.PixelsPerCanvasUnit);
        raster?.LastUsed = SpriteCache.Frame;
        return raster;
    }

    /// <summary>
    /// The raster at so many pixels to an art unit if it is made, marked as drawn; otherwise null, and it is made in the spare
    /// time of the frames to come.
    /// </summary>
    public Raster? Wanted(float pixelsPerArtUnit)
    {
        var step = StepFor(pixelsPerArtUnit);
        if (steps?[step] is not { } raster)
        {
            SpriteCache.Warm([(sprite, step + SmallestStep)]);
            return null;
        }
        raster.LastUsed = SpriteCache.Frame;
        return raster;
    }

    /// <summary>
    /// Begins the raster of a step, counted in steps of √2 from a canvas unit to an art unit, unless it is made already. Its
    /// picture is recorded now; its pixels are painted by the caller, and kept with <see cref="Adopt"/>.
    /// </summary>
    public RasterPainting? BeginPainting(int step)
    {
        var index = Math.Clamp(step, SmallestStep, LargestStep) - SmallestStep;
        if (steps?[index] is not null || Picture is not { CullRect.IsEmpty: false } drawing)
            return null;
        var (width, height) = PixelsAt(StepScales[index] * SpriteCache.PixelsPerCanvasUnit);
        return new(this, index, drawing, width, height);
    }

    /// <summary>Keeps a finished painting as its step's raster, unless that was made meanwhile.</summary>
    public void Adopt(RasterPainting painted)
    {
        steps ??= new Raster?[StepScales.Length];
        if (steps[painted.Step] is null)
        {
            steps[painted.Step] = new Raster(painted);
            SpriteCache.Add(steps[painted.Step]!);
        }
        painted.Dispose();
    }

    private int StepFor(float pixelsPerArtUnit)
    {
        var unit = SpriteCache.PixelsPerCanvasUnit;
        var step = 0;
        while (step < StepScales.Length - 1 && StepScales[step] * unit * StretchAllowed < pixelsPerArtUnit)
            step++;
        return step;
    }

    /// <summary>The steps of the rasters that have been drawn, in the counting of <see cref="BeginPainting"/>.</summary>
    public IEnumerable<int> DrawnSteps() =>
        Enumerable.Range(0, steps?.Length ?? 0).Where(index => steps![index] is { LastUsed: > 0 }).Select(index => index + SmallestStep);

    public void Forget(Raster raster) => steps![Array.IndexOf(steps, raster)] = null;

    public void Release()
    {
        SpriteCache.StopPainting(this);
        foreach (var raster in steps ?? [])
        {
            if (raster != null)
                SpriteCache.Drop(raster);
        }
        picture?.Dispose();
        (picture, recorded) = (null, false);
    }

    private Raster? Rasterise(float scale)
    {
        if (Picture is not { CullRect.IsEmpty: false } drawing)
            return null;

        var (width, height) = PixelsAt(scale);
        var raster = new Raster(this, drawing, width, height);
        SpriteCache.Add(raster);
        return raster;
    }

    private (int Width, int Height) PixelsAt(float scale)
    {
        var size = sprite.Size;
        size *= Math.Min(scale, Math.Min(MaxSide / Math.Max(size.X, size.Y), MathF.Sqrt(MaxPixels / (size.X * size.Y))));
        return (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
    }
}
