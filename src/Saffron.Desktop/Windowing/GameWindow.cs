using SkiaSharp;

namespace Saffron.Desktop.Windowing;

/// <summary>The resizable high-DPI window, drawn with OpenGL or, failing that, on the processor.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int IconPixels = 256;
    const float ShareOfDisplayHeight = 0.9f;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    static readonly PixelSize Smallest = new(180, 320), Usual = PixelSize.Usual;

    readonly IWindowSurface surface;

    /// <param name="title">Shown in the title bar.</param>
    /// <param name="size">In the desktop's units; null for a portrait window that fits the display.</param>
    /// <exception cref="IOException">There is no display; the message is meant for the player.</exception>
    public GameWindow(string title, PixelSize? size)
    {
        NativeHeap.KeepFreedMemory();
        SDL_SetAppMetadata(title, (string?)null, (string?)null);
        // The click that brings the window forward is a touch like any other.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Wayland cannot work without this folder, and its library says so on the console when tried.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new IOException("There is no display to open the game's window on.");

        var (width, height) = size ?? FitDisplay();
        GlSurface.AskForFramebuffer();
        Handle = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle != null && GlSurface.TryCreate(Handle) is { } gl)
        {
            surface = gl;
        }
        else
        {
            Log.Info($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            Handle = SDL_CreateWindow(title, width, height, Flags);
            surface = Handle != null ? new RasterSurface(Handle) : throw new IOException($"Cannot open a window: {SDL_GetError()}");
        }
        SDL_SetWindowMinimumSize(Handle, Smallest.Width, Smallest.Height);
    }

    public bool UsesOpenGl => surface is GlSurface;

    public PixelSize Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new PixelSize(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to one of the desktop's units, in which the mouse is reported.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    internal bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>The canvas of the next frame; null while there is nothing to draw on.</summary>
    public SKCanvas? BeginFrame() => surface.Begin(Pixels);

    /// <summary>Returns once everything drawn so far has been carried out, so that it can be timed.</summary>
    public void Finish() => surface.Finish();

    public void Present() => surface.Present();

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    internal void SetIcon(Sprite drawing)
    {
        using var icon = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        drawing.Paint(canvas, SKRect.Create(IconPixels, IconPixels));
        var pixels = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }

    static PixelSize FitDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return Usual;
        var scale = Math.Min(usable.h * ShareOfDisplayHeight / Usual.Height, (float)usable.w / Usual.Width);
        return ((int)(Usual.Width * scale), (int)(Usual.Height * scale));
    }
}
