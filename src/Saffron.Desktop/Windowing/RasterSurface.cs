using SkiaSharp;

namespace Saffron.Desktop.Windowing;

/// <summary>Draws on the processor and copies the picture to the window, where OpenGL cannot be had.</summary>
sealed unsafe class RasterSurface : IWindowSurface
{
    readonly SDL_Window* window;
    SDL_Surface* picture;
    SKSurface? surface;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;
        // The first request may make SDL build the window anew, which is best done before it shows.
        SDL_GetWindowSurface(window);
    }

    public SKCanvas? Begin(PixelSize pixels)
    {
        if (picture == null || new PixelSize(picture->w, picture->h) != pixels)
        {
            Dispose();
            picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var layout = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = picture == null ? null : SKSurface.Create(layout, picture->pixels, picture->pitch);
        }
        return surface?.Canvas;
    }

    public void Finish() { }

    public void Present()
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen != null && SDL_BlitSurface(picture, null, screen, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(picture);
        picture = null;
    }
}
