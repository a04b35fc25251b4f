using System.Runtime.InteropServices;
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster : IDisposable
{
    private SKShader? shader, across, down, held;

    public Raster(SpriteRasters owner, SKPicture picture, int width, int height)
    {
        using var painting = new RasterPainting(owner, 0, picture, width, height);
        painting.Paint(height);
        (Owner, Width, Height, Image) = (owner, width, height, painting.ToImage());
    }

    public Raster(RasterPainting painted) => (Owner, Width, Height, Image) = (painted.Owner, painted.Width, painted.Height, painted.ToImage());

    public SpriteRasters Owner { get; }
    public SKImage Image { get; }
    public int Width { get; }
    public int Height { get; }
    public long Bytes => (long)Width * Height * sizeof(uint);

    /// <summary>The <see cref="SpriteCache.Frame"/> in which it was last drawn.</summary>
    public long LastUsed { get; set; }

    /// <summary>The picture repeated without end, one copy to each unit square.</summary>
    public SKShader Pattern => shader ??= PatternRepeating(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);

    /// <summary>
    /// The pattern repeated along the axes it is asked to repeat on, and its edge held on the others: a strip one copy tall, such
    /// as an awning, would otherwise smooth its foot into the next copy's head and show a line of that colour under it.
    /// </summary>
    public SKShader PatternRepeating(bool across, bool down) => (across, down) switch
    {
        (true, true) => Pattern,
        (true, false) => this.across ??= PatternRepeating(SKShaderTileMode.Repeat, SKShaderTileMode.Clamp),
        (false, true) => this.down ??= PatternRepeating(SKShaderTileMode.Clamp, SKShaderTileMode.Repeat),
        _ => held ??= PatternRepeating(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp),
    };

    private SKShader PatternRepeating(SKShaderTileMode across, SKShaderTileMode down) =>
        Image.ToShader(across, down, new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(1f / Width, 1f / Height));

    public void Dispose()
    {
        shader?.Dispose();
        across?.Dispose();
        down?.Dispose();
        held?.Dispose();
        Image.Dispose();
    }
}

/// <summary>
/// A raster under way, painted a band of rows at a time, so that a large one can be spread over the spare time of several
/// frames. Each band replays the whole picture clipped to its rows: the pixels are those of painting it at once, but for a
/// slightly different smoothing of the curves that a band's edge cuts.
/// </summary>
internal sealed class RasterPainting : IDisposable
{
    private const uint OpaqueAlpha = 0xff000000;

    private readonly SKPicture picture;
    private readonly SKBitmap bitmap;

    public RasterPainting(SpriteRasters owner, int step, SKPicture picture, int width, int height)
    {
        (Owner, Step, Width, Height, this.picture) = (owner, step, width, height, picture);
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
    }

    public SpriteRasters Owner { get; }

    /// <summary>The index of its size among the owner's steps.</summary>
    public int Step { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How many rows from the top are painted.</summary>
    public int Painted { get; private set; }

    public bool IsDone => Painted == Height;

    public void Paint(int rows)
    {
        var end = Math.Min(Height, Painted + Math.Max(1, rows));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.ClipRect(new SKRect(0, Painted, Width, end));
            canvas.Scale(Width / picture.CullRect.Width, Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        Painted = end;
    }

    /// <summary>The finished pixels. A backdrop known to be opaque is copied to the screen instead of being blended with it.</summary>
    public SKImage ToImage()
    {
        var isOpaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, OpaqueAlpha - 1);
        return SKImage.FromPixelCopy(isOpaque ? bitmap.Info.WithAlphaType(SKAlphaType.Opaque) : bitmap.Info, bitmap.GetPixels());
    }

    public void Dispose() => bitmap.Dispose();
}
