namespace Saffron.Game.Core.UI.Controls;

/// <summary>An image that shows one of several pictures.</summary>
public sealed class SwitchImage : Image
{
    private readonly Sprite[] sprites;

    public SwitchImage(params Sprite[] sprites) => (this.sprites, Index) = (sprites, 0);

    /// <summary>An index without a picture leaves the present one.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            Sprite = sprites.ElementAtOrDefault(value) ?? Sprite;
        }
    }
}
