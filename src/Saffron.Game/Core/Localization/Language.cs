namespace Saffron.Game.Core.Localization;

/// <summary>A device language. Its name is also the name of its folder of texts.</summary>
public enum Language
{
    Unknown,
    English,
    French,
    German,
    Spanish,
    Italian,
    Portuguese,
    Russian,
    Japanese,
    Korean,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
}

public static class Languages
{
    /// <summary>The language of a locale such as "en-GB" or "zh_TW".</summary>
    public static Language OfLocale(string locale) => locale.ToLowerInvariant().Split('-', '_') switch
    {
        ["en", ..] => Language.English,
        ["fr", ..] => Language.French,
        ["de", ..] => Language.German,
        ["es", ..] => Language.Spanish,
        ["it", ..] => Language.Italian,
        ["pt", ..] => Language.Portuguese,
        ["ru", ..] => Language.Russian,
        ["ja", ..] => Language.Japanese,
        ["ko", ..] => Language.Korean,
        ["zh"] => Language.Chinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        _ => Language.Unknown,
    };

    /// <summary>Whether its script is too thin to read in the regular weight.</summary>
    public static bool IsSetInBold(this Language language) => language is Language.Russian or Language.Japanese or Language.Korean
        or Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional;
}
