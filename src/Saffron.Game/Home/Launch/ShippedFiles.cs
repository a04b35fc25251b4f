using System.Diagnostics;
using System.Xml;
using Saffron.Engine.Assets;
using Saffron.Engine.Audio;
using Saffron.Engine.Graphics.Text;
using Saffron.Game.Level;
using Saffron.Game.Rules.Goals;

namespace Saffron.Game.Home.Launch;

/// <summary>
/// The files the game ships with, checked at the start as its tables are: the fonts, every listed level, every picture and every
/// sound. They are read on a worker thread behind the splash and the logo, so the frames do not wait for them; what only the
/// templates can tell, whether a level's rule and goals are of kinds the game knows, is looked at on the frame loop once the
/// logo has built them. A damaged file stops the game with its name (<see cref="Application.Fail"/>). A missing picture or
/// sound is not looked for here: it stays blank or silent, with one error where it is used.
/// </summary>
public static class ShippedFiles
{
    /// <summary>Faults named in the window at most; the log has them all.</summary>
    private const int FaultsNamed = 2;

    private static Task<Findings>? reading;

    /// <summary>What the worker found, and the names that a level's kinds must be looked up by.</summary>
    private sealed record Findings(List<string> Faults, List<LevelKinds> Levels)
    {
        public TimeSpan Took { get; set; }
    }

    /// <summary>A level file's rule and goals, each with the line that names it.</summary>
    private sealed record LevelKinds(string Path, string Rule, int RuleLine, List<(string Name, int Line)> Goals);

    /// <summary>Starts reading on a worker thread, once a run. The level lists are read here, as tables.</summary>
    public static void BeginReading()
    {
        if (reading is not null)
            return;
        List<(string Key, int? Number)> levels =
        [
            .. LevelManager.LoadList(LevelManager.ListName)?.infos.Select((info, index) => (info.key, (int?)index + 1)) ?? [],
            .. LevelManager.LoadList(MiniGameManager.ListName)?.infos.Select(info => (info.key, (int?)null)) ?? [],
        ];
        reading = Task.Run(() => Read(levels, ContentFiles.List("art", "*.svg"), ContentFiles.List("sounds", "*.ogg")));
    }

    /// <summary>
    /// What the start would find wrong with these files, on the frame loop: levels by key and place in the list (null for one
    /// that any place suits), pictures and sounds by content path.
    /// </summary>
    public static List<string> Faults(IEnumerable<(string Key, int? Number)> levels, IEnumerable<string> pictures, IEnumerable<string> sounds)
    {
        var findings = Read([.. levels], pictures, sounds);
        return [.. findings.Faults, .. UnknownKinds(findings.Levels)];
    }

    /// <summary>
    /// Takes what the worker found, then stops the game if anything it or the kinds' check found is damaged. Behind a real
    /// start's splash and logo the worker is done long before; a game on a virtual clock, whose seconds pass faster, waits for it
    /// here, so that its start takes as many steps whatever the machine's speed.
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
        foreach (var fault in faults.Skip(FaultsNamed))
            Log.Warning(fault);
        var more = faults.Count - FaultsNamed;
        Application.Fail(string.Join("\n", faults.Take(FaultsNamed)) + (more > 0 ? $"\nand {more} more" : ""));
        return false;
    }

    /// <summary>Reads the files themselves: on a worker thread, so it touches nothing of the game's but files.</summary>
    private static Findings Read(List<(string Key, int? Number)> levels, IEnumerable<string> pictures, IEnumerable<string> sounds)
    {
        var findings = new Findings([], []);
        var began = Stopwatch.StartNew();
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            using var typeface = FontFile.Read(FontFile.PathOf(weight), out var fault);
            if (fault is not null)
                findings.Faults.Add($"{FontFile.NameOf(weight)}: {fault}");
        }
        foreach (var (key, number) in levels)
            ReadLevel(LevelManager.PathOfLevel(key), number, findings);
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

    // Read as a stream, which leaves little for the collector to pause the frames for.
    private static void ReadLevel(string path, int? number, Findings findings)
    {
        if (ContentFiles.Resolve(path) is not { } file || !File.Exists(file))
        {
            findings.Faults.Add($"content/{path}: the file is missing");
            return;
        }
        try
        {
            using var reader = XmlReader.Create(file);
            var line = (IXmlLineInfo)reader;
            reader.MoveToContent();
            var (rule, ruleLine, held) = (reader.GetAttribute("type") ?? "", line.LineNumber, reader.GetAttribute("number"));
            List<(string Name, int Line)> goals = [];
            while (reader.Read())
            {
                if (reader is { NodeType: XmlNodeType.Element, Depth: 1, LocalName: "goals" } && !reader.IsEmptyElement)
                {
                    while (reader.Read() && reader.Depth > 1)
                    {
                        if (reader is { NodeType: XmlNodeType.Element, Depth: 2 })
                            goals.Add((reader.GetAttribute("type") ?? "", line.LineNumber));
                    }
                }
            }
            if (number is { } place && held != $"{place}")
                findings.Faults.Add($"content/{path}: it holds level {held}, and stands at {place} in the list");
            else
                findings.Levels.Add(new(path, rule, ruleLine, goals));
        }
        catch (XmlException error)
        {
            findings.Faults.Add($"content/{path}, line {error.LineNumber}: {error.Message.Split(" Line ")[0]}");
        }
        catch (Exception error) when (ContentFiles.ReadFault(error) is { } fault)
        {
            findings.Faults.Add($"content/{path}: {fault}");
        }
    }

    private static IEnumerable<string> UnknownKinds(List<LevelKinds> levels)
    {
        Dictionary<string, bool> rules = [], goals = [];
        foreach (var level in levels)
        {
            if (!Knows<LevelRule>(rules, level.Rule))
                yield return $"content/{level.Path}, line {level.RuleLine}: its rule \"{level.Rule}\" is of no kind the game knows";
            foreach (var (name, line) in level.Goals.Where(goal => !Knows<ILevelGoal>(goals, goal.Name)))
                yield return $"content/{level.Path}, line {line}: its goal \"{name}\" is of no kind the game knows";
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
