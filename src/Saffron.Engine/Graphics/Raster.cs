using System.Runtime.InteropServices;
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>A sprite's pixels at one size.</summary>
internal sealed class Raster : IDisposable
{
    private const uint OpaqueAlpha = 0xff000000;

    private SKShader? shader;

    public Raster(SpriteRasters owner, SKPicture picture, int width, int height)
    {
        Owner = owner;
        Width = width;
        Height = height;

        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        // A backdrop known to be opaque is copied to the screen instead of being blended with it.
        var isOpaque = !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, OpaqueAlpha - 1);
        Image = SKImage.FromPixelCopy(isOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info, bitmap.GetPixels());
    }

    public SpriteRasters Owner { get; }
    public SKImage Image { get; }
    public int Width { get; }
    public int Height { get; }
    public long Bytes => (long)Width * Height * sizeof(uint);

    /// <summary>The <see cref="SpriteCache.Frame"/> in which it was last drawn.</summary>
    public long LastUsed { get; set; }

    /// <summary>The picture repeated without end, one copy to each unit square.</summary>
    public SKShader Pattern => shader ??= Image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScale(1f / Width, 1f / Height));

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
