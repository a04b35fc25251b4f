namespace Saffron.Game.Core.Localization;

/// <summary>Gives the image on its object the language's own picture for a key, if there is one.</summary>
public sealed class LocalizationObject : Component
{
    public enum Type { Image, String }

    public Type type;
    public string key = "";

    protected override void OnStart()
    {
        if (type != Type.Image || LocalizationAssistant.main?.localizationData.GetSprite(key) is not { } sprite)
            return;
        var image = Require<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
