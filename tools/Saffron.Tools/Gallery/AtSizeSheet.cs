using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Tools.Gallery;

/// <summary>
/// Labelled pictures at their own pixels, packed in rows across pages, and every page again in grey: what a player sees of a board
/// at its real size, and whether its colours can be told apart without hue.
/// </summary>
static class AtSizeSheet
{
    const int PageWidth = 1500, PageHeight = 1100, Gap = 12, TitleHeight = 44, CaptionHeight = 22, TitleSize = 24, CaptionSize = 15;

    /// <summary>Rec. 709 luma, so that the grey page keeps the brightness that the eye sees in each colour.</summary>
    static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
    [
        .2126f, .7152f, .0722f, 0, 0,
        .2126f, .7152f, .0722f, 0, 0,
        .2126f, .7152f, .0722f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Writes "title.png" and "title-grey.png", with "-2" and so on for further pages, and prints their paths.</summary>
    public static void Write(string folder, string title, IReadOnlyList<(string Caption, SKImage Picture)> shots)
    {
        foreach (var (index, page) in Pages(shots).Index())
        {
            var name = $"{title.Replace('/', '-')}{(index > 0 ? $"-{index + 1}" : "")}";
            using var colour = Draw(title, page, null);
            using var grey = Draw(title, page, Grey);
            foreach (var (picture, suffix) in new[] { (colour, ""), (grey, "-grey") })
            {
                var path = Path.Combine(folder, name + suffix + ".png");
                picture.SavePng(path);
                Console.WriteLine($"sheet {path}");
            }
        }
    }

    /// <summary>Shelves of pictures: each row as tall as its tallest, each page as full as it goes.</summary>
    static IEnumerable<List<(string Caption, SKImage Picture, SKPointI At)>> Pages(IReadOnlyList<(string Caption, SKImage Picture)> shots)
    {
        var page = new List<(string, SKImage, SKPointI)>();
        var (x, y, rowHeight) = (Gap, TitleHeight, 0);
        foreach (var (caption, picture) in shots)
        {
            if (x + picture.Width + Gap > PageWidth && x > Gap)
                (x, y, rowHeight) = (Gap, y + rowHeight + CaptionHeight + Gap, 0);
            if (y + picture.Height + CaptionHeight > PageHeight && page.Count > 0)
            {
                yield return page;
                (page, x, y, rowHeight) = ([], Gap, TitleHeight, 0);
            }
            page.Add((caption, picture, new SKPointI(x, y)));
            (x, rowHeight) = (x + picture.Width + Gap, Math.Max(rowHeight, picture.Height));
        }
        if (page.Count > 0)
            yield return page;
    }

    static SKImage Draw(string title, List<(string Caption, SKImage Picture, SKPointI At)> page, SKColorFilter? filter)
    {
        var width = page.Max(shot => shot.At.X + shot.Picture.Width) + Gap;
        var height = page.Max(shot => shot.At.Y + shot.Picture.Height) + CaptionHeight + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        using (var layer = new SKPaint { ColorFilter = filter })
        {
            canvas.SaveLayer(layer);
            canvas.Clear(ContactSheet.Paper);
            foreach (var (_, picture, at) in page)
                canvas.DrawImage(picture, at.X, at.Y, SKSamplingOptions.Default);
            canvas.Restore();
        }
        ContactSheet.Print(canvas, title, TitleSize, SKRect.Create(Gap, 0, width - 2 * Gap, TitleHeight));
        foreach (var (caption, picture, at) in page)
            ContactSheet.Print(canvas, caption, CaptionSize, SKRect.Create(at.X, at.Y + picture.Height, picture.Width, CaptionHeight));
        return surface.Snapshot();
    }
}
