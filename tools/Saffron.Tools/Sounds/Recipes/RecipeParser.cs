/*
 * Turns recipe text into Recipe objects. Entries strips comments and joins continued lines,
 * ParseFile expands phrases and reports faults per entry, and Parse splits a body into clauses.
 * Options of the whole recipe may stand in any clause and are pulled out first; clauses starting
 * with "chords" form the metre, and the others go to LayerParser. A recipe with chords is music,
 * one without is an effect.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Saffron.Tools.Sounds.Synthesis;

namespace Saffron.Tools.Sounds.Recipes;

/// <summary>Reads the recipe notation that docs/content.md describes.</summary>
public static partial class RecipeParser
{
    const string ChordsWord = "chords";
    const double DefaultRoom = 0.12;
    const int FingerprintLength = 16;

    /// <summary>The recipes of one file. A faulty one is reported with its line number and left out.</summary>
    public static List<Recipe> ParseFile(string text, Action<int, string> report)
    {
        var recipes = new List<Recipe>();
        var phrases = new Dictionary<string, string>();
        foreach (var (line, entry) in Entries(text))
        {
            try
            {
                var match = Entry().Match(entry);
                if (!match.Success)
                    throw new FormatException("expected 'Name/Of/Sound: layers' or '$phrase: words'");
                var name = match.Groups[1].Value;
                // Phrases are stored already expanded, so one may use another defined above it.
                // Redefining a phrase affects only the entries that follow.
                var body = PhraseUse().Replace(match.Groups[2].Value, use =>
                    phrases.GetValueOrDefault(use.Value) ?? throw new FormatException($"{use.Value} is not defined above"));
                if (name.StartsWith('$'))
                    phrases[name] = body;
                else
                    recipes.Add(Parse(name, body));
            }
            catch (FormatException fault)
            {
                // Only this entry is lost. If it defined a phrase, entries that use the phrase can
                // fail too.
                report(line, fault.Message);
            }
        }
        return recipes;
    }

    /// <exception cref="FormatException">The body is not a recipe.</exception>
    public static Recipe Parse(string name, string body)
    {
        var clauses = body.Split(';').Select(clause => clause.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words.Length > 0).ToList();
        var options = new Options(clauses.SelectMany(words => words).Where(IsOptionOfWhole));
        // A clause that held nothing but whole-recipe options is empty by now and is dropped
        // rather than taken for a layer.
        var parts = clauses.Select(words => words.Where(word => !IsOptionOfWhole(word)).ToArray())
            .Where(words => words.Length > 0).ToLookup(words => words[0] == ChordsWord);
        // Must come before the layers, whose timing and chords depend on it. Several chords
        // clauses join into one run of bars.
        var metre = ReadMetre(options, [.. parts[true].SelectMany(words => words.Skip(1))]);
        var recipe = new Recipe(name, Fingerprint(clauses), [.. parts[false].Select(words => LayerParser.Parse(words, metre))])
        {
            Room = options.Take("room", 0, 1) ?? DefaultRoom,
            Gain = options.Take("gain", -40, 0) ?? 0,
            Loop = metre?.Length ?? options.Take("loop", 0.1, 60) ?? 0,
            IsMusic = metre != null,
        };
        // Catches options that do not fit the kind of recipe: tempo without chords is never taken,
        // nor is loop with them, because the metre sets the length.
        options.RejectRest();
        return recipe.Layers.Count > 0 ? recipe : throw new FormatException($"{name} has no layer");
    }

    static bool IsOptionOfWhole(string word) => word.Split('=') is ["room" or "gain" or "loop" or "tempo" or "swing", _];

    /// <summary>
    /// Each word is a bar and commas divide it: "C,G7" gives each chord four steps.
    /// </summary>
    static Metre? ReadMetre(Options options, string[] bars) => bars.Length == 0
        ? null
        : new Metre(options.Take("tempo", 40, 240) ?? throw new FormatException("music needs a tempo"),
            options.Take("swing", 0, 0.5) ?? 0, [.. bars.Select(bar => bar.Split(',').Select(Chord.Parse).ToArray())]);

    static string Fingerprint(List<string[]> clauses)
    {
        // Built from the expanded words joined by single spaces, so editing a used phrase changes
        // the fingerprint while comments and spacing do not. The name is not part of it.
        var text = $"{Synthesizer.Version};{string.Join(';', clauses.Select(words => string.Join(' ', words)))}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..FingerprintLength];
    }

    // An indented line carries on the entry above it.
    static List<(int Line, string Text)> Entries(string text)
    {
        var entries = new List<(int Line, string Text)>();
        foreach (var (index, raw) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            var line = Comment().Replace(raw, "").TrimEnd();
            if (line.Length == 0)
                continue;
            // The continuation's own indent separates its words from those above, and faults are
            // reported at the entry's first line. An indented line with no entry above becomes one
            // itself and fails to match.
            if (char.IsWhiteSpace(line[0]) && entries.Count > 0)
                entries[^1] = (entries[^1].Line, entries[^1].Text + line);
            else
                entries.Add((index + 1, line));
        }
        return entries;
    }

    [GeneratedRegex(@"^(\$\w+|\w[\w-]*(?:/\w[\w-]*)*)\s*:(.*)$")]
    private static partial Regex Entry();

    [GeneratedRegex(@"\$\w+")]
    private static partial Regex PhraseUse();

    /// <summary>
    /// The sign must start the line or follow white space, so that the sharp in F#5 is not cut off.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
