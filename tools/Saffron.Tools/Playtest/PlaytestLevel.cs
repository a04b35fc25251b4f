using System.Text.RegularExpressions;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Playtest;

/// <summary>A level to try, as a sketch or a level file. Its name chooses it on the command line.</summary>
public sealed partial record PlaytestLevel(string Name, string Text)
{
    const string Folder = "content/levels";

    /// <summary>The levels that some names, numbers and ranges stand for; with none, all there are.</summary>
    public static List<PlaytestLevel> Choose(string[] wishes, List<string> faults)
    {
        if (wishes is [])
            return [.. Numbered(1, int.MaxValue), .. TrialBoards.All];
        List<PlaytestLevel> chosen = [];
        foreach (var wish in wishes)
        {
            var before = chosen.Count;
            if (Range().Match(wish) is { Success: true, Groups: var ends })
                chosen.AddRange(Numbered(int.Parse(ends[1].Value), int.Parse(ends[ends[2].Success ? 2 : 1].Value)));
            else if (File.Exists(wish))
                chosen.Add(new(wish, File.ReadAllText(wish)));
            else
                chosen.AddRange(TrialBoards.All.Where(board => board.Name == wish || board.Name.StartsWith($"{wish}/", StringComparison.Ordinal)));
            if (chosen.Count == before)
                faults.Add($"There is no level, file or board \"{wish}\".");
        }
        return chosen;
    }

    /// <summary>One play by the bot, in a game of its own. The same seed gives the same play.</summary>
    public PlayResult Play(int seed)
    {
        try
        {
            using var level = new TestLevel(Read, seed, settle: false);
            return Playthrough.Run(level.Game, Name, seed);
        }
        catch (Exception failure)
        {
            return PlayResult.Failure(Name, seed, failure is HeadlessFailure or LevelFormatException ? failure.Message : failure.ToString());
        }
    }

    // Where a level has both, its sketch is the newer.
    static IEnumerable<PlaytestLevel> Numbered(int first, int last) =>
        from file in Repository.Files(Folder)
        let digits = Number().Match(Path.GetFileNameWithoutExtension(file))
        where digits.Success
        let number = int.Parse(digits.Value)
        where number >= first && number <= last
        orderby number, Path.GetExtension(file) == ".xml"
        group file by number into files
        select new PlaytestLevel($"{files.Key}", File.ReadAllText(files.First()));

    LevelDesign Read() => Text.TrimStart().StartsWith('<') ? LevelDesign.Preload(Text, Name) : LevelSketch.Parse(Text, Name);

    [GeneratedRegex(@"^([0-9]{1,9})(?:-([0-9]{1,9}))?$")]
    private static partial Regex Range();

    [GeneratedRegex("[0-9]{1,9}")]
    private static partial Regex Number();
}
