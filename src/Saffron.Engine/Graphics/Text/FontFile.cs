using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Saffron.Engine.Graphics.Text;

/// <summary>The game's own typefaces, shipped in a folder beside the program.</summary>
public static class FontFile
{
    /// <summary>As a player would name it: the folder and the file.</summary>
    public static string NameOf(FontWeight weight) => $"fonts/OpenSans-{weight}.ttf";

    public static string PathOf(FontWeight weight) => Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");

    /// <summary>The typeface in a file that can draw and shape the game's text, or null and why it cannot.</summary>
    public static SKTypeface? Read(string path, out string? fault)
    {
        fault = null;
        if (!File.Exists(path))
        {
            fault = "the file is missing";
            return null;
        }
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null || typeface.GlyphCount == 0 || !Shapes(typeface))
        {
            fault = "it cannot be read as a typeface";
            typeface?.Dispose();
            return null;
        }
        return typeface;
    }

    // Shaping reads the file's own tables, which a cut file may lack where drawing would not notice.
    static bool Shapes(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        using var font = new HarfBuzzSharp.Font(face);
        return face.GlyphCount > 0 && font.TryGetNominalGlyph('A', out _);
    }
}
