using System.Text.RegularExpressions;

namespace Saffron.Tools.Checks;

/// <summary>
/// The names that sources and tables could ask for: their string literals, and the patterns of those with holes
/// (<c>$"chips/{colour}"</c>, <c>"level_{0}"</c>, <c>"city/" + name</c>).
/// </summary>
public sealed partial class MentionedNames
{
    // A pattern with fewer letters of its own, such as "{a}/{b}", would match every name.
    const int FewestLetters = 3;

    readonly HashSet<string> literals = [];
    readonly Dictionary<string, Regex> patterns = [];

    /// <summary>What the game's sources, tables and levels mention. Tests and tools do not keep content alive.</summary>
    public static MentionedNames InRepository => field ??= ReadRepository();

    public bool Covers(string name) => literals.Contains(name) || IsJoinedFromLiterals(name) || patterns.Values.Any(pattern => pattern.IsMatch(name));

    public void AddSource(string code)
    {
        foreach (Match token in SourceToken().Matches(code))
        {
            if (token.Groups["text"] is not { Success: true, Value: var text } || Definition().IsMatch(code, token.Index))
                continue;
            Add(text);
            foreach (Match hole in Hole().Matches(text))
                AddSource(hole.Value);
        }
    }

    public void AddTable(string table)
    {
        foreach (Match value in TableValue().Matches(table))
            Add(value.Value.Trim());
    }

    // As in $"{Folder}/{part}" or $"{Art}-{layer}".
    bool IsJoinedFromLiterals(string name) => name.Index().Any(at => at.Item is '/' or '-' or '_' && literals.Contains(name[..at.Index])
        && name[(at.Index + 1)..] is var rest && (rest.All(char.IsAsciiDigit) || literals.Contains(rest) || IsJoinedFromLiterals(rest)));

    void Add(string text)
    {
        if (!literals.Add(text))
            return;
        foreach (Match tag in SpriteTag().Matches(text))
            Add(tag.Groups["name"].Value);
        var parts = Hole().Split(text is [.., '/' or '-' or '_'] ? text + "{}" : text);
        if (parts.Length > 1 && parts.Sum(part => part.Count(char.IsLetter)) >= FewestLetters)
            patterns[text] = new Regex($"^{string.Join(".*", parts.Select(Regex.Escape))}$");
    }

    static MentionedNames ReadRepository()
    {
        var names = new MentionedNames();
        foreach (var file in Repository.Sources)
            names.AddSource(File.ReadAllText(file));
        foreach (var file in Repository.Files("content/tables").Concat(Repository.Files("content/levels")))
            names.AddTable(File.ReadAllText(file));
        foreach (Match tag in Repository.Files("content/texts").SelectMany(file => SpriteTag().Matches(File.ReadAllText(file))))
            names.Add(tag.Groups["name"].Value);
        return names;
    }

    // Naming a new clip or template is not asking for it.
    [GeneratedRegex(@"\G(?<=(?:new Clip|templates\.Add(?:<\w+>)?)\()")]
    private static partial Regex Definition();

    // Comments and character literals are matched only to be stepped over.
    [GeneratedRegex("""//.*|'(?:\\.|[^'\\])'|\$"(?<text>(?:\\.|\{[^{}\n]*\}|[^"\\\n])*)"|"(?<text>(?:\\.|[^"\\\n])*)["]""")]
    private static partial Regex SourceToken();

    [GeneratedRegex("""[^"<>,;|\n]+""")]
    private static partial Regex TableValue();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex("""(?:<|&lt;)sprite(?: name)?=(?:\\?"|'|&quot;)?(?<name>[\w/{}.-]+)""")]
    private static partial Regex SpriteTag();
}
