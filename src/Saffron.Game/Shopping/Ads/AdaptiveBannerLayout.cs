using Saffron.Services;

namespace Saffron.Game.Shopping.Ads;

/// <summary>Makes room on a screen for the banner along its foot.</summary>
public abstract class AdaptiveBannerLayout : Component
{
    private const float CanvasUnitsPerPoint = 2.3f;

    public static readonly Signal onRefresh = new();

    /// <summary>The canvas units to leave free; 0 while no banner is in use.</summary>
    protected static float Offset => AppManager.IsBannerAdAvailable() && AppManager.AdAvailable ? Outside.Ads.BannerHeight * CanvasUnitsPerPoint : 0;

    /// <summary>Has every enabled layout fit itself on the next frame.</summary>
    public static void Refresh() => Frame.Post(onRefresh.Invoke);

    protected abstract void HandleRefreshEvent();

    protected override void OnEnable() => onRefresh.Add(HandleRefreshEvent);

    protected override void OnDisable() => onRefresh.Remove(HandleRefreshEvent);
}
