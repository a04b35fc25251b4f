namespace Saffron.Game.Shopping.Ads;

/// <summary>Lifts a part of the home page clear of the banner: its bottom bar, and the city behind it by as much.</summary>
public sealed class AdaptiveBannerLayout_MainSceneBottom : AdaptiveBannerLayout
{
    protected override void OnEnable()
    {
        base.OnEnable();
        HandleRefreshEvent();
    }

    protected override void HandleRefreshEvent() => Object.Rect.AnchoredPosition = new(0, Offset);
}
