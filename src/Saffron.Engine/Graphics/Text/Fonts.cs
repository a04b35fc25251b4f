using SkiaSharp;

namespace Saffron.Engine.Graphics.Text;

/// <summary>The game's typeface, and the system's for the characters it lacks. Each is loaded when first needed.</summary>
[ProcessWide]
internal static class Fonts
{
    private static readonly Dictionary<FontWeight, FontFace> own = [];
    private static readonly List<FontFace> borrowed = [];
    private static readonly HashSet<int> unavailable = [];

    public static FontFace Own(FontWeight weight)
    {
        if (own.TryGetValue(weight, out var face))
            return face;
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        return own[weight] = new FontFace(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("No typeface", path));
    }

    /// <summary>The face to draw a character with; the game's own, which shows a box, when no face has it.</summary>
    public static FontFace For(int codePoint, FontWeight weight)
    {
        var first = Own(weight);
        if (first.Has(codePoint) || unavailable.Contains(codePoint))
            return first;
        foreach (var face in borrowed)
            if (face.Has(codePoint))
                return face;

        if (FindOnSystem(codePoint) is { } typeface && new FontFace(typeface) is var found && found.Has(codePoint))
        {
            borrowed.Add(found);
            return found;
        }
        unavailable.Add(codePoint);
        return first;
    }

    private static SKTypeface? FindOnSystem(int codePoint) =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? SearchFamilies(codePoint);

    // Without fontconfig the font manager lists the installed families but cannot match a character.
    private static SKTypeface? SearchFamilies(int codePoint) =>
        SKFontManager.Default.FontFamilies
            .OrderByDescending(family => family.Contains("Sans") && !family.Contains("Mono"))
            .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(typeface =>
            {
                using var font = new SKFont(typeface);
                return font.ContainsGlyph(codePoint);
            });
}
