using System.Text.Json;
using System.Text.RegularExpressions;
using Saffron.Game.Level;

namespace Saffron.Tools.Levels;

/// <summary>One level of a sketch file. Its key names its level file.</summary>
/// <param name="Text">Padded from above, so that a fault names the line of the file.</param>
public sealed record BookedSketch(string Key, string Source, string Text)
{
    /// <summary>Its place in the campaign; null for a level outside it, such as a mini-game's.</summary>
    public int? Number => int.TryParse(Key, out var number) ? number : null;

    public string LevelFile => Repository.PathOf(Path.Combine(SketchBook.LevelFolder, $"level_{Key}.xml"));

    public LevelDesign Parse()
    {
        var design = LevelSketch.Parse(Text, Source);
        design.number = Number ?? design.number;
        return design;
    }

    public string ToXml() => Parse().Serialize().ToString().ReplaceLineEndings("\n") + "\n";

    public bool IsCurrent() => File.Exists(LevelFile) && File.ReadAllText(LevelFile).ReplaceLineEndings("\n") == ToXml();
}

/// <summary>The sketches of all the game's levels. In their files each begins with a line "level KEY".</summary>
public static partial class SketchBook
{
    public const string Folder = "content/sketches", LevelFolder = "content/levels";

    public static List<BookedSketch> All =>
        [.. Repository.Files(Folder, "*.txt").SelectMany(file => Split(File.ReadAllText(file), Path.GetFileName(file)))];

    public static BookedSketch Level(int number) => All.First(sketch => sketch.Number == number);

    public static IEnumerable<BookedSketch> Split(string text, string source)
    {
        var headings = Heading().Matches(text);
        foreach (var (index, heading) in headings.Index())
        {
            var end = index + 1 < headings.Count ? headings[index + 1].Index : text.Length;
            var above = new string('\n', text.AsSpan(0, heading.Index).Count('\n'));
            yield return new(heading.Groups[1].Value, source, above + text[(heading.Index + heading.Length)..end]);
        }
    }

    /// <summary>Keys that are used twice, and gaps in the campaign.</summary>
    public static IEnumerable<string> FaultsOfOrder(List<BookedSketch> sketches)
    {
        var numbers = sketches.Select(sketch => sketch.Number).OfType<int>().ToList();
        return sketches.CountBy(sketch => sketch.Key).Where(key => key.Value > 1).Select(key => $"Level {key.Key} has {key.Value} sketches.")
            .Concat(Enumerable.Range(1, numbers.DefaultIfEmpty().Max()).Except(numbers).Select(number => $"Level {number} has no sketch."));
    }

    /// <summary>The lists of keys that the game reads its levels' order from: the campaign by number, and the mini-games.</summary>
    public static IEnumerable<(string File, string Text)> Lists(List<BookedSketch> sketches) =>
    [
        List(LevelManager.ListName, sketches.Where(sketch => sketch.Number is not null).OrderBy(sketch => sketch.Number)),
        List(MiniGameManager.ListName, sketches.Where(sketch => sketch.Number is null)),
    ];

    /// <summary>Lists that differ from what the sketches make.</summary>
    public static IEnumerable<string> StaleLists(List<BookedSketch> sketches) =>
        from list in Lists(sketches)
        where !File.Exists(list.File) || File.ReadAllText(list.File).ReplaceLineEndings("\n") != list.Text
        select $"{Path.GetFileName(list.File)} is out of step with the sketches' numbers; run the levels tool";

    private static (string, string) List(string name, IEnumerable<BookedSketch> sketches) =>
        (Repository.PathOf(Path.Combine("content", LevelManager.PathOfList(name))), JsonSerializer.Serialize(sketches.Select(sketch => sketch.Key)) + "\n");

    /// <summary>Level files that no sketch makes.</summary>
    public static IEnumerable<string> Strays(List<BookedSketch> sketches) =>
        Repository.Files(LevelFolder, "level_*.xml").Except(sketches.Select(sketch => sketch.LevelFile));

    [GeneratedRegex(@"^level +([\w-]+)", RegexOptions.Multiline)]
    private static partial Regex Heading();
}
