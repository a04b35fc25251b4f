using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Engine.Hosting;

public sealed partial class HeadlessGame
{
    /// <summary>
    /// Draws the screen as it is now. A picture taken <paramref name="aside"/> leaves the game as undrawn as it was,
    /// so that a run which saves pictures plays out as the same run without them.
    /// </summary>
    public SKImage Snapshot(bool aside = false)
    {
        var wasDrawn = Screen.IsDrawn;
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        try
        {
            WorldPainter.Draw(surface.Canvas);
        }
        finally
        {
            if (aside)
                Screen.IsDrawn = wasDrawn;
        }
        errors.ThrowIfUnexpected();
        return surface.Snapshot();
    }

    /// <summary>Draws the screen to a PNG file.</summary>
    public void Snapshot(string path, bool aside = false)
    {
        using var picture = Snapshot(aside);
        picture.SavePng(path);
    }
}
