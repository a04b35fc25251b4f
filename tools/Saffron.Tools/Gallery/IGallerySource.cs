namespace Saffron.Tools.Gallery;

/// <summary>A feature's pictures for <c>gallery</c>. Found by <see cref="Discovery"/>.</summary>
public interface IGallerySource
{
    /// <summary>Read in a headless game with an empty world, so it may list templates and tables.</summary>
    IEnumerable<GalleryEntry> Entries { get; }
}

/// <summary>One picture: a fresh headless game is set up, stepped once more and shot.</summary>
/// <param name="Name">"group/shot". A group shares its contact sheets.</param>
/// <param name="SetUp">Brings the game to the moment to show, stepping it as far as need be.</param>
public sealed record GalleryEntry(string Name, Action<HeadlessGame> SetUp)
{
    /// <summary>By default the world is empty: name a scene here to start in it.</summary>
    public HeadlessOptions Options { get; init; } = new();

    /// <summary>
    /// The shot is of the cover that hides a change of screen. Any other shot that the cover shows in, even faintly, is a fault:
    /// it shows the loading screen, or the screen that it leaves, in place of its subject.
    /// </summary>
    public bool ShowsCover { get; init; }

    /// <summary>How the group's contact sheets lay out its pictures; the first entry of a group decides.</summary>
    public SheetLayout Sheet { get; init; } = new(Columns: 4, Rows: 2);
}

/// <param name="AtSize">The pictures keep their pixels on the sheets, which come in colour and in grey; columns and rows do not count.</param>
public sealed record SheetLayout(int Columns, int Rows, bool AtSize = false)
{
    public static readonly SheetLayout Actual = new(0, 0, AtSize: true);
}
