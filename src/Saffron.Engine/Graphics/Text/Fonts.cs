using SkiaSharp;

namespace Saffron.Engine.Graphics.Text;

/// <summary>The game's typeface, and the system's for the characters it lacks. Each is loaded when first needed.</summary>
[ProcessWide]
internal static class Fonts
{
    private static readonly Dictionary<FontWeight, FontFace> own = [];
    private static readonly List<FontFace> borrowed = [];
    private static readonly HashSet<int> unavailable = [];
    private static List<Lazy<SKFont?>>? installed;

    // Where the desktop's font settings look by default: the data folders of the system and of the user, and the older ~/.fonts.
    private static IEnumerable<string> LinuxFolders =>
        ((Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } shared ? shared : "/usr/local/share:/usr/share")
            .Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Append(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData))
            .Select(data => Path.Combine(data, "fonts"))
            .Append(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts")))
        .Where(Path.IsPathRooted)
        .Distinct();

    public static FontFace Own(FontWeight weight)
    {
        if (SetAsideFaces.StandIns.TryGetValue(weight, out var face) || own.TryGetValue(weight, out face))
            return face;
        if (FontFile.Read(FontFile.PathOf(weight), out var fault) is { } typeface)
            return own[weight] = new FontFace(typeface);
        // The game stops on it, and says why in a face that can still draw.
        Application.Fail($"{FontFile.NameOf(weight)}: {fault}");
        return own[weight] = StandIn(weight);
    }

    /// <summary>See <see cref="FontFile.SetAside"/>.</summary>
    public static void SetAside(FontWeight weight)
    {
        SetAsideFaces.Weights.Add(weight);
        // A weight that stood in for another may be set aside itself since.
        foreach (var each in SetAsideFaces.Weights)
            SetAsideFaces.StandIns[each] = StandIn(each);
    }

    /// <summary>Another of the game's weights that can be read, or failing that the system's face for Latin letters.</summary>
    private static FontFace StandIn(FontWeight weight)
    {
        foreach (var other in Enum.GetValues<FontWeight>())
        {
            if (other != weight && !SetAsideFaces.Weights.Contains(other) && FontFile.Read(FontFile.PathOf(other), out _) is { } typeface)
                return new FontFace(typeface);
        }
        return new FontFace(FindOnSystem('A') ?? SKTypeface.Default);
    }

    /// <summary>The face to draw a character with; the game's own when no face has it.</summary>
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
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint)
        ?? (installed ??= ListInstalled()).Select(file => file.Value)
            .FirstOrDefault(font => font?.ContainsGlyph(codePoint) == true)?.Typeface;

    // On Linux Skia is built without fontconfig and knows no fonts. The files most like the game's own face come first.
    private static List<Lazy<SKFont?>> ListInstalled() =>
    [
        .. LinuxFolders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(path => Path.GetExtension(path) is ".ttf" or ".otf" or ".ttc")
            .OrderByDescending(path => path.Contains("Sans") && !path.Contains("Mono"))
            .ThenByDescending(path => path.Contains("-Bold."))
            .ThenBy(path => path, StringComparer.Ordinal)
            .Select(path => new Lazy<SKFont?>(() => SKTypeface.FromFile(path) is { } typeface ? new SKFont(typeface) : null)),
    ];
}

/// <summary>The weights found damaged in this game, and the faces that stand in for them. A new game looks at its files afresh.</summary>
internal static class SetAsideFaces
{
    public static readonly HashSet<FontWeight> Weights = [];
    public static readonly Dictionary<FontWeight, FontFace> StandIns = [];
}
