/*
 * Cuts a sketch into statements and gives their words to the parsers, with access by index that
 * faults when a word is missing or of the wrong kind. Every fault made here carries the source and
 * line number.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Tools.Levels;

/// <summary>One statement of a sketch: its words, and the indented lines below it.</summary>
internal sealed partial record SketchLine(string Source, int Number, string Text)
{
    public List<SketchLine> Block { get; } = [];

    public string[] Words => field ??= Split(Text);

    /// <summary>
    /// Read leaves out blank lines and comments, so the lines it makes have at least one word.
    /// </summary>
    public string Keyword => Words[0];

    /// <summary>The indented lines as one text.</summary>
    public string BlockText => string.Join('\n', Block.Select(line => line.Text));

    /// <summary>
    /// An indented line joins the block of the last unindented one, however deep it is indented;
    /// with none above, it counts as a statement itself. Skipped lines still count in the
    /// numbering.
    /// </summary>
    public static List<SketchLine> Read(string sketch, string source)
    {
        List<SketchLine> lines = [];
        foreach (var (index, raw) in sketch.Split('\n').Index())
        {
            var line = new SketchLine(source, index + 1, raw.Trim());
            if (line.Text == "" || line.Text.StartsWith("//", StringComparison.Ordinal))
                continue;
            (char.IsWhiteSpace(raw[0]) && lines.Count > 0 ? lines[^1].Block : lines).Add(line);
        }
        return lines;
    }

    /// <summary>Blanks part words, except inside quotes and brackets. "//" starts a comment.</summary>
    public static string[] Split(string text) =>
        [.. Word().Matches(text).Select(word => word.Value).TakeWhile(word => !word.StartsWith("//", StringComparison.Ordinal))];

    public string Word(int index) => index < Words.Length ? Words[index] : throw Fault($"\"{Keyword}\" needs more after it");

    public int Int(int index) =>
        int.TryParse(Word(index), CultureInfo.InvariantCulture, out var value) ? value : throw Fault($"\"{Word(index)}\" is no whole number");

    public T Template<T>(string name, string kind) where T : class => Content.GetTemplate<T>(name) ?? throw Fault($"there is no {kind} \"{name}\"");

    public LevelFormatException Fault(string problem) => new($"{Source}, line {Number}: {problem}.");

    /// <summary>
    /// Text that touches brackets or quotes stays one word: Foo(a, b) "x y" gives two. An unclosed
    /// quote or bracket is taken as an ordinary character.
    /// </summary>
    [GeneratedRegex("""(?:"[^"]*"|\([^)]*\)|\[[^\]]*\]|\S)+""")]
    private static partial Regex Word();
}
