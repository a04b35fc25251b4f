/*
 * Draws captioned tiles onto grid pages and saves each page as a PNG. Write cuts the tiles into
 * pages and names the files, Draw lays out one page, and Print sets its title and captions. Each
 * tile brings its own drawing action, which gets the page's canvas and the rectangle meant for it,
 * so the sheet needs to know nothing of the content.
 */
using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Tools.Gallery;

/// <summary>Labelled pictures in a grid under a title, on as many pages as they need.</summary>
sealed record ContactSheet(PixelSize Tile, int Columns, int Rows)
{
    const int Gap = 12, TitleHeight = 44, CaptionHeight = 24, TitleSize = 24, CaptionSize = 15;

    internal static readonly SKColor Paper = new(0x14, 0x0a, 0x32);

    internal static readonly SKTypeface Typeface =
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-SemiBold.ttf")) ?? SKTypeface.Default;

    /// <summary>Writes the pages into <paramref name="folder"/>, and prints their paths.</summary>
    public void Write(string folder, string title, IEnumerable<(string Caption, Action<SKCanvas, SKRect> Draw)> tiles)
    {
        // Chunk throws for a size below 1, so Columns * Rows must be at least 1 here. Without
        // tiles there is no page and no file.
        foreach (var (index, page) in tiles.Chunk(Columns * Rows).Index())
        {
            // The first page goes unnumbered: the title "level/a" gives level-a.png, then
            // level-a-2.png.
            var path = Path.Combine(folder, $"{title.Replace('/', '-')}{(index > 0 ? $"-{index + 1}" : "")}.png");
            using var picture = Draw(title, page);
            picture.SavePng(path);
            Console.WriteLine($"sheet {path}");
        }
    }

    SKImage Draw(string title, (string Caption, Action<SKCanvas, SKRect> Draw)[] tiles)
    {
        var (across, down) = (Tile.Width + Gap, Tile.Height + CaptionHeight + Gap);
        // Rounds up, so that a part-filled row counts: 9 tiles in 4 columns give (9 + 3) / 4 = 3
        // rows.
        var rows = (tiles.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Gap + Math.Min(Columns, tiles.Length) * across, TitleHeight + rows * down));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        Print(canvas, title, TitleSize, SKRect.Create(Gap, 0, canvas.LocalClipBounds.Width - 2 * Gap, TitleHeight));
        foreach (var (index, (caption, draw)) in tiles.Index())
        {
            var area = SKRect.Create(Gap + index % Columns * across, TitleHeight + index / Columns * down, Tile.Width, Tile.Height);
            draw(canvas, area);
            Print(canvas, caption, CaptionSize, SKRect.Create(area.Left, area.Bottom, area.Width, CaptionHeight));
        }
        return surface.Snapshot();
    }

    /// <summary>A line of white text, centred, and made smaller where it would not fit.</summary>
    internal static void Print(SKCanvas canvas, string text, float size, SKRect line)
    {
        using var font = new SKFont(Typeface, size);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Text only shrinks: 400 wide on a line of 300, it is scaled by 0.75. The cap height below
        // is read after this, so the centring suits the new size.
        font.Size *= Math.Min(1, line.Width / font.MeasureText(text));
        canvas.DrawText(text, line.MidX, line.MidY + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, ink);
    }
}
