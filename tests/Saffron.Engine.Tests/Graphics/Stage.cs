using SkiaSharp;

namespace Saffron.Engine.Tests.Graphics;

/// <summary>An empty world before a camera that shows 50 pixels to a unit on black, with pixels to look at.</summary>
internal sealed class Stage : IDisposable
{
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly SKBitmap pixels;
    private readonly SKCanvas canvas;

    public Stage()
    {
        Game = new HeadlessGame();
        pixels = new(Screen.Width, Screen.Height);
        canvas = new(pixels);
        Camera = Add(new Camera { Size = Screen.Height / 100f });
    }

    public static Sprite Square { get; } = Art("""<rect width="128" height="128" fill="#fff"/>""");

    /// <summary>Red in its upper left quarter and blue elsewhere.</summary>
    public static Sprite Flag { get; } = Art("""<rect width="128" height="128" fill="#00f"/><rect width="64" height="64" fill="#f00"/>""");

    public HeadlessGame Game { get; }

    public Camera Camera { get; }

    public static Sprite Art(string body, string attributes = "") =>
        Sprite.FromSvg("test", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128" {attributes}>{body}</svg>""");

    public static T Add<T>(T component, SceneObject? parent = null, string name = "") where T : Component
    {
        var holder = SceneObject.Of(name, component);
        _ = parent?.With(holder) ?? World.Add(holder);
        return component;
    }

    public void Draw() => WorldPainter.Draw(canvas);

    /// <summary>Draws, and gives a copy of every pixel.</summary>
    public byte[] Snapshot()
    {
        Draw();
        return pixels.Bytes;
    }

    /// <summary>Draws, and gives the colours at world points as "#rrggbb" each, joined by blanks.</summary>
    public string ColorsAt(params (double X, double Y)[] points)
    {
        Draw();
        return string.Join(" ", points.Select(point =>
        {
            var at = Camera.WorldToScreen(new((float)point.X, (float)point.Y, 0));
            return $"#{(uint)pixels.GetPixel((int)at.X, Screen.Height - 1 - (int)at.Y) & 0xffffff:x6}";
        }));
    }

    public void Dispose()
    {
        canvas.Dispose();
        pixels.Dispose();
        Game.Dispose();
    }
}
