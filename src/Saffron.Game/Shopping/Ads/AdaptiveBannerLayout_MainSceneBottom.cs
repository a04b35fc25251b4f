namespace Saffron.Game.Shopping.Ads;

/// <summary>Lifts the home page's bottom bar clear of the banner.</summary>
public sealed class AdaptiveBannerLayout_MainSceneBottom : AdaptiveBannerLayout
{
    protected override void OnEnable()
    {
        base.OnEnable();
        HandleRefreshEvent();
    }

    protected override void HandleRefreshEvent() => Object.Rect.AnchoredPosition = new(0, Offset);
}
