using Saffron.Game.Core.UI.Responsive;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>Keeps the shop's coin counter clear of the title on every shape of screen.</summary>
public sealed class CoinBoxOnShopView : Component
{
    public UIRect coinBox = null!;

    /// <summary>From the right edge of the counter's row.</summary>
    public static float? OffsetFor(DisplayAspectRatio shape) => shape switch
    {
        DisplayAspectRatio.IPad or DisplayAspectRatio.Phone or DisplayAspectRatio.IPhoneX => -447.36f,
        DisplayAspectRatio.GalaxyFlip => -402.624f,
        _ => null,
    };

    protected override void OnEnable()
    {
        if (OffsetFor(ScaleUI.GetDisplayAspectRatio()) is { } x)
            coinBox.AnchoredPosition = new(x, coinBox.AnchoredPosition.Y);
    }
}
