namespace Saffron.Desktop;

static class SystemLocale
{
    /// <summary>The player's first choice of language, as a tag such as "en-GB".</summary>
    public static unsafe string Language
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 })
                return "en";
            var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
            return country is null ? $"{language}" : $"{language}-{country}";
        }
    }
}
