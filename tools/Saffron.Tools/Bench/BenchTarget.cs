using Saffron.Desktop.Windowing;
using SkiaSharp;

namespace Saffron.Tools.Bench;

/// <summary>What a bench draws on: a raster surface, or a real window with OpenGL.</summary>
sealed class BenchTarget : IDisposable
{
    readonly SKSurface? raster;
    readonly GameWindow? window;

    public BenchTarget(PixelSize size, bool openGl)
    {
        if (!openGl)
        {
            raster = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            Canvas = raster.Canvas;
            return;
        }
        window = new GameWindow("bench", size);
        window.Show();
        Canvas = (window.UsesOpenGl ? window.BeginFrame() : null) ?? throw new IOException("This display has no OpenGL.");
    }

    public SKCanvas Canvas { get; }

    /// <summary>Returns once everything drawn so far has been carried out.</summary>
    public void Finish()
    {
        raster?.Flush();
        window?.Finish();
    }

    public void Present() => window?.Present();

    public void Dispose()
    {
        raster?.Dispose();
        window?.Dispose();
    }
}
