/*
 * Sorts sprites by size onto two contact sheets, one for pieces and one for large drawings. Names
 * hands out prefixed names, and Write takes such names back, strips the prefix and looks up the
 * sprites. Tile pairs a caption with a callback, so Draw runs only when a sheet calls it with an
 * area.
 */
using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Tools.Gallery;

/// <summary>The sheets of a folder of art: pieces on the board's blue, each also at the size of a cell, and large drawings apart.</summary>
static class ArtSheets
{
    public const string Prefix = "art/";

    const int LargestPiece = 512, CellPixels = 56, Margin = 8;

    static readonly ContactSheet Pieces = new((228, 164), Columns: 7, Rows: 7);
    static readonly ContactSheet Large = new((400, 480), Columns: 4, Rows: 3);
    static readonly SKPaint BoardBlue = new() { Color = new SKColor(0x34, 0x3d, 0x7d) };

    /// <summary>The gallery's names for all the pictures.</summary>
    public static IEnumerable<string> Names => Sprite.NamesIn().Select(name => Prefix + name);

    public static void Write(string folder, string group, IEnumerable<string> names)
    {
        // The slice drops the prefix's length unchecked, so a name must carry it. A longest side
        // of exactly 512 still counts as a piece.
        var byIsLarge = names.Select(name => Sprite.Named(name[Prefix.Length..]))
            .ToLookup(sprite => Math.Max(sprite.Size.X, sprite.Size.Y) > LargestPiece);
        Pieces.Write(folder, group, byIsLarge[false].Select(sprite => Tile(sprite, withCell: true)));
        Large.Write(folder, $"{group}-large", byIsLarge[true].Select(sprite => Tile(sprite, withCell: false)));
    }

    static (string, Action<SKCanvas, SKRect>) Tile(Sprite sprite, bool withCell) =>
        (Path.GetFileName(sprite.Name), (canvas, area) => Draw(canvas, area, sprite, withCell));

    static void Draw(SKCanvas canvas, SKRect area, Sprite sprite, bool withCell)
    {
        var size = new SKSize(sprite.Size.X, sprite.Size.Y);
        canvas.DrawRect(area, BoardBlue);
        area.Inflate(-Margin, -Margin);
        if (withCell)
        {
            // Frees a strip for the cell-sized copy: an area of 228 by 164 is 212 by 148 inside
            // the margins, and losing 56 + 8 leaves a square of 148.
            area.Right -= CellPixels + Margin;
            sprite.Paint(canvas, SKRect.Create(area.Right + Margin, area.Bottom - CellPixels, CellPixels, CellPixels).AspectFit(size));
        }
        sprite.Paint(canvas, area.AspectFit(size));
    }
}
