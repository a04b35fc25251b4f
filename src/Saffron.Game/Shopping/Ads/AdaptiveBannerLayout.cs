using Saffron.Services;
using Saffron.Services.Ads;

namespace Saffron.Game.Shopping.Ads;

/// <summary>Makes room on a screen for the banner along its foot.</summary>
public abstract class AdaptiveBannerLayout : Component
{
    /// <summary>Of the banner's height, the gap left under it where the screen has no unsafe margin.</summary>
    private const float BareScreenGap = 1.3f;

    public static readonly Signal onRefresh = new();

    /// <summary>The banner's height in canvas units, as it is drawn; 0 while no banner is in use.</summary>
    protected static float Banner =>
        AppManager.IsBannerAdAvailable() && AppManager.AdAvailable ? Outside.Ads.BannerHeight * IAds.CanvasUnitsPerPoint : 0;

    /// <summary>The canvas units to leave free; 0 while no banner is in use.</summary>
    protected static float Offset => Banner > 0 ? BannerOffset(Banner) : 0;

    /// <summary>The banner's height and half the unsafe margin along the screen's long side, or a gap in its place; in canvas units.</summary>
    public static float BannerOffset(float bannerHeight)
    {
        var margin = (Math.Max(Screen.Width, Screen.Height) - Math.Max(Screen.SafeArea.Width, Screen.SafeArea.Height)) * .5f;
        return bannerHeight + (margin != 0 ? margin : bannerHeight * BareScreenGap);
    }

    /// <summary>Has every enabled layout fit itself on the next frame.</summary>
    public static void Refresh() => Frame.Post(onRefresh.Invoke);

    protected abstract void HandleRefreshEvent();

    protected override void OnEnable() => onRefresh.Add(HandleRefreshEvent);

    protected override void OnDisable() => onRefresh.Remove(HandleRefreshEvent);
}
