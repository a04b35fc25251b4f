using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Saffron.Engine.Graphics.Text;

/// <summary>One typeface, ready for shaping and for drawing.</summary>
internal sealed class FontFace
{
    /// <summary>Shaping answers in whole numbers, this many to the em.</summary>
    public const int UnitsPerEm = 2048;

    private readonly SKFont font;

    public FontFace(SKTypeface typeface)
    {
        font = new SKFont(typeface) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var file = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(file, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public Font Shaper { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The face's one drawing font, which keeps this size until the next call.</summary>
    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }
}
