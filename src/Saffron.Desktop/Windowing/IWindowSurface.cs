using SkiaSharp;

namespace Saffron.Desktop.Windowing;

/// <summary>How drawing reaches a window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas of the next frame, for a window of this many pixels; null while there is nothing to draw on.</summary>
    SKCanvas? Begin(PixelSize pixels);

    /// <summary>Returns once everything drawn so far has been carried out.</summary>
    void Finish();

    void Present();
}
