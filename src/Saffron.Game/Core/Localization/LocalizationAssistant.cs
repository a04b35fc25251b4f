using Saffron.Engine.Storage;

namespace Saffron.Game.Core.Localization;

/// <summary>Chooses the language, and gives its texts and pictures.</summary>
public sealed class LocalizationAssistant : SceneAssistant<LocalizationAssistant>
{

    /// <summary>The languages on offer, in the selector's order.</summary>
    public List<Language> languages = [Phrases.DefaultLanguage];
    public Language default_language = Phrases.DefaultLanguage;

    public static Language DeviceLanguage => Languages.OfLocale(LaunchOptions.Current.Language);

    public Language current_language => Phrases.Language;

    /// <summary>The pictures of the language chosen at start-up.</summary>
    public LocalizationData localizationData { get; private set; } = new(Phrases.DefaultLanguage);

    /// <inheritdoc cref="Phrases.Get"/>
    public string this[string key]
    {
        get => Phrases.Get(key);
        set => Phrases.Table[key] = value;
    }

    /// <summary>The choice is stored for the record only: each start follows the device.</summary>
    public void LearnLanguage(Language language)
    {
        Caches.SetString(Caches.Language, language.ToString());
        Phrases.Use(language);
    }

    protected override void OnStart()
    {
        LearnLanguage(languages.Contains(DeviceLanguage) ? DeviceLanguage : default_language);
        localizationData = new LocalizationData(current_language);
    }
}
