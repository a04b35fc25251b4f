using System.Diagnostics;
using System.Xml;
using Saffron.Engine.Assets;
using Saffron.Engine.Audio;
using Saffron.Engine.Graphics.Text;
using Saffron.Game.Core.Localization;
using Saffron.Game.Level;
using Saffron.Game.Rules.Goals;

namespace Saffron.Game.Home.Launch;

/// <summary>
/// The files the game ships with, checked at the start as its tables are: the fonts, every listed level, every picture and every
/// sound. They are read on a worker thread behind the splash and the logo, by the readers the game draws and plays with, so the
/// frames do not wait for them; what only the templates can tell, whether a level's rule and goals are of kinds the game knows,
/// is looked up on the frame loop once the worker is done. A damaged file stops the game with its name
/// (<see cref="Application.Fail"/>), and a damaged font gives way to another face, so that the fault screen can say so. A
/// missing picture or sound is not looked for here: it stays blank or silent, with one error where it is used.
/// </summary>
public static class ShippedFiles
{
    /// <summary>Faults named in the window at most; the log has them all.</summary>
    private const int FaultsNamed = 2;

    /// <summary>The characters that any text of the game's may hold besides those of its phrases: the printable ones of ASCII.</summary>
    private const int FirstPrintable = 0x21, LastPrintable = 0x7E;

    private static Task<Findings>? reading;

    /// <summary>
    /// What the worker found: the faults, the weights that cannot draw, and the kinds that each level names, which are still to be
    /// looked up (only those are kept of a level read, so that the designs are garbage at once).
    /// </summary>
    private sealed record Findings(List<string> Faults, List<FontWeight> DamagedFonts, List<(string Source, IReadOnlyList<LevelDesign.NamedKind> Kinds)> Levels)
    {
        public TimeSpan Took { get; set; }
    }

    /// <summary>Starts reading on a worker thread, once a run. The level lists are read here, as tables.</summary>
    public static void BeginReading()
    {
        if (reading is not null)
            return;
        var (levels, phrases) = (ListedLevels(), PhraseFile.PathsOf(Phrases.DefaultLanguage));
        reading = Task.Run(() => Read(levels, phrases, ContentFiles.List("art", "*.svg"), ContentFiles.List("sounds", "*.ogg")));
    }

    /// <summary>Whether the worker is done, or was never set to read.</summary>
    public static bool IsRead => reading is null or { IsCompleted: true };

    /// <summary>Every level of the shipped lists, by key, with the place in the list it must hold (null where any place suits it).</summary>
    public static List<(string Key, int? Number)> ListedLevels() =>
    [
        .. LevelManager.LoadList(LevelManager.ListName)?.infos.Select((info, index) => (info.key, (int?)index + 1)) ?? [],
        .. LevelManager.LoadList(MiniGameManager.ListName)?.infos.Select(info => (info.key, (int?)null)) ?? [],
    ];

    /// <summary>
    /// What the start would find wrong with the fonts and these files, on the frame loop: levels by key and place in the list,
    /// pictures and sounds by content path.
    /// </summary>
    public static List<string> Faults(IEnumerable<(string Key, int? Number)> levels, IEnumerable<string> pictures, IEnumerable<string> sounds)
    {
        var findings = Read([.. levels], PhraseFile.PathsOf(Phrases.DefaultLanguage), pictures, sounds);
        return [.. findings.Faults, .. UnknownKinds(findings.Levels)];
    }

    /// <summary>
    /// Takes what the worker found, then stops the game if anything it or the kinds' check found is damaged. A real start asks
    /// once <see cref="IsRead"/>, and waits for nothing; a game on a virtual clock, whose seconds pass faster, waits for the
    /// worker here, so that its start takes as many steps whatever the machine's speed.
    /// </summary>
    /// <returns>Whether every file is sound.</returns>
    public static bool Check()
    {
        if (reading is null)
            return true;
        var waited = Stopwatch.StartNew();
        var findings = reading.GetAwaiter().GetResult();
        Log.Info($"The shipped files were read in {findings.Took.TotalMilliseconds:F0} ms; the start waited {waited.Elapsed.TotalMilliseconds:F0} ms for them.");
        List<string> faults = [.. findings.Faults, .. UnknownKinds(findings.Levels)];
        if (faults.Count == 0)
            return true;
        findings.DamagedFonts.ForEach(FontFile.SetAside);
        foreach (var fault in faults.Skip(FaultsNamed))
            Log.Warning(fault);
        var more = faults.Count - FaultsNamed;
        Application.Fail(string.Join("\n", faults.Take(FaultsNamed)) + (more > 0 ? $"\nand {more} more" : ""));
        return false;
    }

    /// <summary>Reads the files themselves: on a worker thread, so it touches nothing of the game's but files.</summary>
    private static Findings Read(List<(string Key, int? Number)> levels, IReadOnlyList<string> phrases, IEnumerable<string> pictures,
        IEnumerable<string> sounds)
    {
        var findings = new Findings([], [], []);
        var began = Stopwatch.StartNew();
        var drawn = DrawnCharacters(phrases);
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            if (FontFile.FaultOf(FontFile.PathOf(weight), drawn) is { } fault)
            {
                findings.Faults.Add($"{FontFile.NameOf(weight)}: {fault}");
                findings.DamagedFonts.Add(weight);
            }
        }
        foreach (var (key, number) in levels)
        {
            if (LevelManager.Read(key, number, out var fault) is { } design)
                findings.Levels.Add((design.source, design.namedKinds));
            else
                findings.Faults.Add(fault!);
        }
        foreach (var path in pictures)
        {
            if (PictureFault(path) is { } fault)
                findings.Faults.Add(fault);
        }
        foreach (var path in sounds)
        {
            if (SoundFault(path) is { } fault)
                findings.Faults.Add(fault);
        }
        findings.Took = began.Elapsed;
        return findings;
    }

    /// <summary>
    /// What the game's own face must draw: the printable characters of ASCII, and every character of the phrases in the language
    /// the game is written in. One that the phrase file cannot give is left to the phrases' own reading to name.
    /// </summary>
    private static HashSet<int> DrawnCharacters(IReadOnlyList<string> phrases)
    {
        HashSet<int> drawn = [.. Enumerable.Range(FirstPrintable, LastPrintable - FirstPrintable + 1)];
        foreach (var path in phrases)
        {
            try
            {
                foreach (var rune in File.ReadAllText(ContentFiles.Resolve(path)!).EnumerateRunes())
                    drawn.Add(rune.Value);
            }
            catch (Exception error) when (ContentFiles.ReadFault(error) is not null)
            {
            }
        }
        return drawn;
    }

    /// <summary>The kinds of rule and goal that the levels read before the game scene name and that no template is of.</summary>
    private static IEnumerable<string> UnknownKinds(List<(string Source, IReadOnlyList<LevelDesign.NamedKind> Kinds)> levels)
    {
        Dictionary<string, bool> rules = [], goals = [];
        foreach (var (source, kinds) in levels)
        {
            foreach (var kind in kinds.Where(kind => !(kind.IsGoal ? Knows<ILevelGoal>(goals, kind.Name) : Knows<LevelRule>(rules, kind.Name))))
                yield return $"content/{source}: {kind.Fault}";
        }
    }

    private static bool Knows<T>(Dictionary<string, bool> known, string name) where T : class
    {
        if (!known.TryGetValue(name, out var found))
            known[name] = found = ContentCatalog.Find<T>(name) is not null;
        return found;
    }

    /// <summary>What the picture's own reading needs: well-formed XML whose root is an SVG drawing with a size.</summary>
    private static string? PictureFault(string path)
    {
        try
        {
            using var reader = XmlReader.Create(ContentFiles.Resolve(path)!);
            reader.MoveToContent();
            if (reader.LocalName != "svg" || string.IsNullOrWhiteSpace(reader.GetAttribute("viewBox")))
                return $"content/{path}: it is no drawing with a viewBox";
            while (reader.Read())
            {
            }
            return null;
        }
        catch (XmlException error)
        {
            return $"content/{path}, line {error.LineNumber}: {error.Message.Split(" Line ")[0]}";
        }
        catch (Exception error) when (ContentFiles.ReadFault(error) is { } fault)
        {
            return $"content/{path}: {fault}";
        }
    }

    private static string? SoundFault(string path) => SampleReader.FaultOf(ContentFiles.Resolve(path)!) is { } fault ? $"content/{path}: {fault}" : null;
}
