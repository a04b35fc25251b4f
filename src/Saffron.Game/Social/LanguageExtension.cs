namespace Saffron.Game.Social;

/// <summary>The location codes under which players and teams are listed. They are stored and only compared, so the odd ones stay.</summary>
public static class LanguageExtension
{
    private const string Undetermined = "US";

    /// <summary>By the two letters of a language tag.</summary>
    public static readonly IReadOnlyDictionary<string, string> COUTRY_CODES = new (string, string)[]
    {
        ("af", "ZA"), ("ar", "SA"), ("be", "BY"), ("bg", "BJ"), ("ca", "ES"), ("cs", "HK"), ("da", "DK"), ("de", "DE"),
        ("el", "JR"), ("en", "US"), ("es", "ES"), ("et", "EE"), ("eu", "US"), ("fi", "FI"), ("fo", "FU"), ("fr", "FR"),
        ("he", "IL"), ("hr", "SP"), ("hu", "HU"), ("id", "ID"), ("is", "IS"), ("it", "IT"), ("ja", "JP"), ("ko", "KR"),
        ("lt", "LT"), ("lv", "LV"), ("nb", "NO"), ("nl", "BE"), ("nn", "NO"), ("no", "NO"), ("pl", "PL"), ("pt", "PT"),
        ("ro", "RO"), ("ru", "RU"), ("sk", "SK"), ("sl", "SI"), ("sr", "SP"), ("sv", "SE"), ("th", "TH"), ("tr", "TR"),
        ("uk", "UA"), ("vi", "VN"), ("zh", "CN"),
    }.ToDictionary();

    /// <param name="language">A tag such as "en-GB".</param>
    public static string ToCountryCode(string language) => COUTRY_CODES.GetValueOrDefault(language.Split('-', '_')[0], Undetermined);
}
