using System.Globalization;
using Saffron.Engine.Assets;

namespace Saffron.Game.Core.Localization;

/// <summary>
/// The texts that the player reads, by key. They are in <see cref="DefaultLanguage"/> until a language is chosen, so templates
/// and the first scenes can use them too.
/// </summary>
public static class Phrases
{
    public const Language DefaultLanguage = Language.English;

    static Dictionary<string, string>? table;

    public static Language Language { get; private set; } = DefaultLanguage;

    public static Dictionary<string, string> Table => table ??= Load(Language);

    public static bool Has(string key) => Table.ContainsKey(key);

    /// <summary>The phrase, or the key itself when there is none, which is reported as an error once.</summary>
    public static string Get(string key)
    {
        if (key.Length > 0 && !Has(key))
            MissingAssets.Report("text", key);
        return GetOrSelf(key);
    }

    /// <summary>For a text that may be either a key or the very words to show.</summary>
    public static string GetOrSelf(string keyOrText)
    {
        var text = Table.GetValueOrDefault(keyOrText, keyOrText);
        return Language.IsSetInBold() ? $"<b>{text}</b>" : text;
    }

    /// <summary>The phrase with {0}, {1} and so on filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    public static void Use(Language language) => (Language, table) = (language, Load(language));

    /// <summary>All the files of a language as one new table. Of two phrases with one key the later holds.</summary>
    public static Dictionary<string, string> Load(Language language)
    {
        var phrases = new Dictionary<string, string>();
        foreach (var (key, text) in PhraseFile.PathsOf(language).SelectMany(PhraseFile.Read))
            phrases[key] = text;
        return phrases;
    }
}
