using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Engine.Hosting;

public sealed partial class HeadlessGame
{
    /// <summary>Draws the screen as it is now.</summary>
    public SKImage Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        WorldPainter.Draw(surface.Canvas);
        errors.ThrowIfUnexpected();
        return surface.Snapshot();
    }

    /// <summary>Draws the screen to a PNG file.</summary>
    public void Snapshot(string path)
    {
        using var picture = Snapshot();
        picture.SavePng(path);
    }
}
