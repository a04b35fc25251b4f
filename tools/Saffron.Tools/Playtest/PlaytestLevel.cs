using System.Text.RegularExpressions;
using Saffron.Tools.Catalog;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Playtest;

/// <summary>A level to try, as a sketch or a level file. Its name chooses it on the command line.</summary>
public sealed partial record PlaytestLevel(string Name, string Text)
{
    static IEnumerable<PlaytestLevel> Trials => TrialBoards.All.Concat(ElementCatalog.All.Select(element => element.Level));

    /// <summary>The levels that some names, numbers and ranges stand for; with none, all there are.</summary>
    public static List<PlaytestLevel> Choose(string[] wishes, List<string> faults)
    {
        if (wishes is [])
            return [.. Booked(_ => true), .. Trials];
        List<PlaytestLevel> chosen = [];
        foreach (var wish in wishes)
        {
            var before = chosen.Count;
            if (Range().Match(wish) is { Success: true, Groups: var ends })
                chosen.AddRange(Numbered(int.Parse(ends[1].Value), int.Parse(ends[ends[2].Success ? 2 : 1].Value)));
            else if (File.Exists(wish))
                chosen.Add(new(wish, File.ReadAllText(wish)));
            else
                chosen.AddRange(Booked(_ => true).Concat(Trials).Where(level => level.Name == wish || level.Name.StartsWith($"{wish}/", StringComparison.Ordinal)));
            if (chosen.Count == before)
                faults.Add($"There is no level, file or board \"{wish}\".");
        }
        return chosen;
    }

    /// <summary>Needs a running game, for the templates.</summary>
    public LevelDesign Read() => Text.TrimStart().StartsWith('<') ? LevelDesign.Preload(Text, Name) : LevelSketch.Parse(Text, Name);

    /// <summary>One play by the bot, in a game of its own. The same seed gives the same play.</summary>
    public PlayResult Play(int seed) => Play(Name, Read, seed);

    /// <param name="read">Called once the templates exist.</param>
    public static PlayResult Play(string name, Func<LevelDesign> read, int seed)
    {
        try
        {
            using var level = new TestLevel(read, seed, settle: false);
            return Playthrough.Run(level.Game, name, seed);
        }
        catch (Exception failure)
        {
            return PlayResult.Failure(name, seed, failure is HeadlessFailure or LevelFormatException ? failure.Message : failure.ToString());
        }
    }

    static IEnumerable<PlaytestLevel> Numbered(int first, int last) => Booked(sketch => sketch.Number >= first && sketch.Number <= last);

    // The sketches are played, and not their level files, so that a change can be tried at once.
    static IEnumerable<PlaytestLevel> Booked(Func<BookedSketch, bool> wanted) =>
        SketchBook.All.Where(wanted).OrderBy(sketch => sketch.Number).Select(sketch => new PlaytestLevel(sketch.Key, sketch.Text));

    [GeneratedRegex(@"^([0-9]{1,9})(?:-([0-9]{1,9}))?$")]
    private static partial Regex Range();
}
