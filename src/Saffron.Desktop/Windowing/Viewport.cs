using SkiaSharp;

namespace Saffron.Desktop.Windowing;

/// <summary>The part of the window that shows the game, in pixels from the top left: centred, and of a phone's shape.</summary>
public readonly record struct Viewport(PixelSize Window)
{
    const float Widest = 9f / 16, Narrowest = 9f / 21;

    public int Width => Math.Min(Window.Width, (int)MathF.Ceiling(Window.Height * Widest));

    public int Height => Math.Min(Window.Height, (int)MathF.Ceiling(Window.Width / Narrowest));

    public SKRectI Area => SKRectI.Create((Window.Width - Width) / 2, (Window.Height - Height) / 2, Width, Height);

    public bool FillsWindow => Width == Window.Width && Height == Window.Height;

    /// <summary>From the window's pixels to the game's, whose y is up.</summary>
    public Vector2 ToScreen(Vector2 inWindow) => new(inWindow.X - Area.Left, Area.Bottom - inWindow.Y);

    public Vector2 ToWindow(Vector2 onScreen) => new(onScreen.X + Area.Left, Area.Bottom - onScreen.Y);
}
