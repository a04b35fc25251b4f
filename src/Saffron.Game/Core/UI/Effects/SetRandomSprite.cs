namespace Saffron.Game.Core.UI.Effects;

/// <summary>Shows one of some sprites, by chance, on its object's sprite renderer or image.</summary>
public sealed class SetRandomSprite(params Sprite[] sprites) : Component
{
    protected override void OnStart()
    {
        if (sprites.Length == 0) return;
        if (Get<Image>() is { } image) image.Sprite = Dice.Looks.Pick(sprites);
        else Require<SpriteRenderer>().Sprite = Dice.Looks.Pick(sprites);
    }
}
