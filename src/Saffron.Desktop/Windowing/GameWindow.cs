using SkiaSharp;

namespace Saffron.Desktop.Windowing;

/// <summary>The resizable high-DPI window, drawn with OpenGL or, failing that, on the processor.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int IconPixels = 256;
    const float ShareOfDisplayHeight = 0.9f;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    const SDL_WindowFlags NotWindowed =
        SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;

    internal static readonly PixelSize Smallest = new(180, 320);
    static readonly PixelSize Usual = PixelSize.Usual;

    readonly IWindowSurface surface;
    (int X, int Y, int Width, int Height) windowed;

    /// <param name="title">Shown in the title bar.</param>
    /// <param name="size">In the desktop's units; null for the place that the window was closed in or, failing that, a
    /// portrait window that fits the display.</param>
    /// <param name="kept">Where the window was closed, if known.</param>
    /// <exception cref="IOException">There is no display; the message is meant for the player.</exception>
    public GameWindow(string title, PixelSize? size, WindowPlace? kept = null)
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

        var place = size == null ? kept?.On(DisplayArea.Present()) : null;
        var (width, height) = size ?? (place is { } known ? new PixelSize(known.Width, known.Height) : FitDisplay());
        var flags = Flags | (place is { Maximised: true } ? SDL_WindowFlags.SDL_WINDOW_MAXIMIZED : 0)
            | (place is { FullScreen: true } ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        GlSurface.AskForFramebuffer();
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle != null && GlSurface.TryCreate(Handle) is { } gl)
        {
            surface = gl;
        }
        else
        {
            Log.Info($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            Handle = SDL_CreateWindow(title, width, height, flags);
            surface = Handle != null ? new RasterSurface(Handle) : throw new IOException($"Cannot open a window: {SDL_GetError()}");
        }
        SDL_SetWindowMinimumSize(Handle, Smallest.Width, Smallest.Height);
        if (place != null)
            SDL_SetWindowPosition(Handle, place.X, place.Y);
        windowed = place is { } at ? (at.X, at.Y, at.Width, at.Height) : (0, 0, width, height);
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

    internal bool IsFullScreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Where the window is now, to be kept for the next start.</summary>
    public WindowPlace Place
    {
        get
        {
            var (flags, display) = (SDL_GetWindowFlags(Handle), SDL_GetDisplayName(SDL_GetDisplayForWindow(Handle)) ?? "");
            return new WindowPlace(display, windowed.X, windowed.Y, windowed.Width, windowed.Height)
            {
                Maximised = (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0,
                FullScreen = (flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0,
            };
        }
    }

    internal SDL_Window* Handle { get; }

    public void Show()
    {
        SDL_ShowWindow(Handle);
        NoteWindowedPlace();
    }

    /// <summary>Full screen shows the game's view in the middle of the display, over the backdrop, as a wide window does.</summary>
    internal void ToggleFullScreen()
    {
        var full = !IsFullScreen;
        SDL_SetWindowFullscreen(Handle, full);
        Log.Info(full ? "Full screen" : "Windowed");
    }

    /// <summary>Follows the window's moves and sizes, so that the place kept is the one it takes on leaving full screen.</summary>
    internal void Notice(in SDL_Event happened)
    {
        if (happened.Type is SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED)
            NoteWindowedPlace();
    }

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

    void NoteWindowedPlace()
    {
        int x, y, width, height;
        var isWindowed = (SDL_GetWindowFlags(Handle) & NotWindowed) == 0;
        if (isWindowed && SDL_GetWindowPosition(Handle, &x, &y) && SDL_GetWindowSize(Handle, &width, &height))
            windowed = (x, y, width, height);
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
