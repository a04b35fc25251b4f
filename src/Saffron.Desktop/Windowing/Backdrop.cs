/*
 * Fills the window around the game's area with tiled wallpaper and a shadow. Draw keeps the
 * picture that Paint composes for the whole window and has it painted anew only when the viewport
 * changes, so other frames cost one clipped image.
 */
using SkiaSharp;

namespace Saffron.Desktop.Windowing;

/// <summary>The wallpaper around the game in a window of another shape, with the game's shadow on it.</summary>
sealed class Backdrop(Sprite wallpaper) : IDisposable
{
    const int TilesDown = 3;
    const float ShadowBlurPerHeight = 0.025f;

    SKImage? picture;
    Viewport pictured;

    public void Draw(SKCanvas canvas, Viewport view)
    {
        if (view.FillsWindow)
            return;
        if (view != pictured)
        {
            picture?.Dispose();
            (picture, pictured) = (Paint(view), view);
        }
        canvas.Save();
        // Difference keeps drawing out of the game's area, so only the margins are touched.
        canvas.ClipRect(view.Area, SKClipOperation.Difference);
        canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        canvas.Restore();
    }

    public void Dispose() => picture?.Dispose();

    SKImage Paint(Viewport view)
    {
        // The division rounds down, so one is added to cover the height: 1000 gives 334, and three
        // tiles reach 1002.
        var side = view.Window.Height / TilesDown + 1;
        using var tile = SKSurface.Create(new SKImageInfo(side, side));
        wallpaper.Paint(tile.Canvas, SKRect.Create(side, side));
        using var tileImage = tile.Snapshot();
        using var pattern = tileImage.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        // The blur grows with the game's height: 1000 gives a sigma of 25.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, view.Height * ShadowBlurPerHeight);
        using SKPaint paper = new() { Shader = pattern }, shadow = new() { MaskFilter = blur };

        using var surface = SKSurface.Create(new SKImageInfo(view.Window.Width, view.Window.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        surface.Canvas.DrawPaint(paper);
        surface.Canvas.DrawRect(view.Area, shadow);
        return surface.Snapshot();
    }
}
