using SkiaSharp;

namespace Saffron.Engine.Graphics;

public sealed partial class DrawContext
{
    // Shrunk by more than this, a raster sparkles unless it is read through its mipmaps.
    private const float MipmapBelow = 0.5f;

    // A picture stretched along one axis gets at most this many times the detail that its other axis needs.
    private const float MaxStretchDetail = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Stretches a sprite over a local rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect area, in Shading shading)
    {
        if (IsClear(shading) || !CanSee(area) || RasterOf(sprite, area.Size) is not { } raster)
            return;

        var sampling = area.Width * PixelsPerUnit.X < raster.Width * MipmapBelow ? Shrunk : Smooth;
        var picturePaint = PicturePaint(shading, smooth: IsTurned);
        Canvas.DrawImage(raster.Image, area.ToSkia(), sampling, picturePaint);
        Note(DrawShape.Picture, picturePaint, sampling, raster.Image);
    }

    /// <summary>
    /// Fills a local rectangle by stretching only the sprite's middle. Its borders take <paramref name="borderScale"/> local
    /// units to an art unit, or less, evenly, where they would not fit.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect area, in Shading shading, float borderScale = 1)
    {
        if (!sprite.IsSliced)
        {
            DrawSprite(sprite, area, shading);
            return;
        }
        if (area.Width <= 0 || area.Height <= 0 || IsClear(shading) || !CanSee(area))
            return;

        var (top, right, bottom, left) = sprite.Borders;
        var scale = Math.Min(borderScale, Math.Min(area.Width / (left + right), area.Height / (top + bottom)));
        if (RasterOf(sprite, sprite.Size * scale) is not { } raster)
            return;

        var to = area.ToSkia();
        var texels = new Vector2(raster.Width, raster.Height) / sprite.Size;
        ReadOnlySpan<float> fromX = [0, left * texels.X, raster.Width - right * texels.X, raster.Width];
        ReadOnlySpan<float> fromY = [0, top * texels.Y, raster.Height - bottom * texels.Y, raster.Height];
        ReadOnlySpan<float> toX = [to.Left, to.Left + left * scale, to.Right - right * scale, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + top * scale, to.Bottom - bottom * scale, to.Bottom];

        // Smoothed edges would show as seams between the slices.
        var slicePaint = PicturePaint(shading, smooth: false);
        Note(DrawShape.Slice, slicePaint, Smooth, raster.Image);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var target = Slice(toX, toY, column, row);
                if (target is { Width: > 0, Height: > 0 })
                    Canvas.DrawImage(raster.Image, AtLeastOneTexel(Slice(fromX, fromY, column, row)), target, Smooth, slicePaint);
            }
        }
    }

    /// <summary>Fills a local rectangle with copies of a sprite, from its lower left corner moved by an offset.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Vector2 tileSize, in Shading shading, Vector2 offset = default)
    {
        const float Snug = 1.001f;
        if (tileSize.X <= 0 || tileSize.Y <= 0 || IsClear(shading) || !CanSee(area) || RasterOf(sprite, tileSize) is not { } raster)
            return;

        // An axis that holds no more than the one copy, from its start, is not repeated on, so that its far edge is not smoothed
        // into the next copy's near one. Copies still stand on the area's foot: a held axis has only the pattern's first copy,
        // which lies a copy below the origin, so that one is lifted by its height.
        var (across, down) = (offset.X != 0 || area.Width > tileSize.X * Snug, offset.Y != 0 || area.Height > tileSize.Y * Snug);
        Canvas.Save();
        Canvas.Translate(area.X + offset.X, down ? -area.Y - offset.Y : -area.Y - tileSize.Y);
        Canvas.Scale(tileSize.X, tileSize.Y);
        var tiles = new Rect(-offset.X / tileSize.X, down ? -offset.Y / tileSize.Y : -1, area.Width / tileSize.X, area.Height / tileSize.Y);
        var tiled = PicturePaint(shading, smooth: IsTurned, raster.PatternRepeating(across, down));
        Canvas.DrawRect(tiles.ToSkia(), tiled);
        Note(DrawShape.Pattern, tiled, picture: raster.Image);
        Canvas.Restore();
    }

    /// <summary>
    /// Asks for the raster that stretching a sprite over a local rectangle would draw, without drawing it: if it is not made, it
    /// is made in the spare time of the frames to come.
    /// </summary>
    internal void Want(Sprite sprite, Rect area)
    {
        if (CanSee(area))
            _ = RasterOf(sprite, area.Size, wantedOnly: true);
    }

    /// <summary>The raster for a sprite that covers so many local units.</summary>
    internal Raster? RasterOf(Sprite sprite, Vector2 localSize, bool wantedOnly = false)
    {
        var density = Vector2.Abs(localSize) * PixelsPerUnit / sprite.Size;
        var detail = Math.Min(Math.Max(density.X, density.Y), Math.Min(density.X, density.Y) * MaxStretchDetail);
        return wantedOnly ? sprite.Rasters.Wanted(detail) : RasterAt(sprite, detail);
    }

    /// <summary>The raster for a sprite drawn at so many pixels to an art unit.</summary>
    internal Raster? RasterAt(Sprite sprite, float pixelsPerArtUnit) =>
        IsCovered ? sprite.Rasters.Wanted(pixelsPerArtUnit) : sprite.Rasters.For(pixelsPerArtUnit);

    private static SKRect Slice(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        new(x[column], y[row], x[column + 1], y[row + 1]);

    // Borders that meet, as a pill's do, leave the middle no texels of its own.
    private static SKRect AtLeastOneTexel(SKRect source) =>
        SKRect.Inflate(source, Math.Max(0, 1 - source.Width) / 2, Math.Max(0, 1 - source.Height) / 2);
}
