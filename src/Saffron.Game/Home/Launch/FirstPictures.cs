using System.Globalization;
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Home.Launch;

/// <summary>
/// The rasters that the first screens of a run draw, the soonest needed first, which the loading screens make while they wait,
/// and the kinds of drawing that those screens make, which the loading screens show a GPU. The tables are made by the
/// <c>first-pictures</c> tool; an entry is a picture's name and its step of √2 from a canvas unit, or a kind's words.
/// </summary>
public static class FirstPictures
{
    public const string TablePath = "tables/first-pictures.json";

    public const string KindsPath = "tables/first-draws.json";

    private const char StepMark = '@';

    /// <summary>
    /// Pictures that no longer exist are passed over, so that a stale table costs time and nothing else; so are those made in
    /// code that are not made yet, which a later reading finds once the templates that draw them are built.
    /// </summary>
    public static IEnumerable<(Sprite Sprite, int Step)> Read() =>
        from entry in ContentFiles.ReadTable<string[]>(TablePath)
        let mark = entry.LastIndexOf(StepMark)
        where mark > 0 && int.TryParse(entry[(mark + 1)..], CultureInfo.InvariantCulture, out _)
        let sprite = Sprite.Find(entry[..mark])
        where sprite is not null
        select (sprite, int.Parse(entry[(mark + 1)..], CultureInfo.InvariantCulture));

    /// <summary>Kinds that this build no longer has are passed over.</summary>
    public static IEnumerable<DrawKind> ReadKinds() =>
        from entry in ContentFiles.ReadTable<string[]>(KindsPath)
        let kind = DrawKind.Parse(entry)
        where kind is not null
        select kind.Value;

    /// <summary>One kind a line, in the order of their words.</summary>
    public static string WriteKinds(IEnumerable<DrawKind> kinds) => Lines(kinds.Select(kind => kind.ToString()).Order(StringComparer.Ordinal));

    /// <summary>Whether a picture can be listed: a file, or a picture made in code under a name of its own.</summary>
    public static bool CanList(Sprite sprite) => Sprite.Find(sprite.Name) == sprite;

    /// <summary>One entry a line, so that a change to the first screens reads well as a change to the table.</summary>
    public static string Write(IEnumerable<(Sprite Sprite, int Step)> pictures) =>
        Lines(pictures.Select(picture => string.Create(CultureInfo.InvariantCulture, $"{picture.Sprite.Name}{StepMark}{picture.Step}")));

    private static string Lines(IEnumerable<string> entries) => $"[\n{string.Join(",\n", entries.Select(entry => Json.Write(entry)))}\n]\n";
}
