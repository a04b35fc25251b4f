namespace Saffron.Game.Core.Localization;

public readonly record struct LocalizationSprite(Language language, Sprite sprite);

/// <summary>Shows the one of its pictures that is in the player's language, or else the first.</summary>
public sealed class LocalizationImage : Component
{
    public Image targetImage = null!;
    public List<LocalizationSprite> sprites = [];

    protected override void OnStart()
    {
        if (sprites.Count == 0)
            return;
        var language = LocalizationAssistant.main.Exists() ? Phrases.Language : LocalizationAssistant.DeviceLanguage;
        targetImage.Sprite = sprites.FirstOrDefault(entry => entry.language == language, sprites[0]).sprite;
        targetImage.SetNativeSize();
    }
}
