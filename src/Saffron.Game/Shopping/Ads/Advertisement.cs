using Saffron.Game.App.Analytics;
using Saffron.Game.App.Timing;
using Saffron.Game.Core.Locator;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Services;
using Saffron.Services.Ads;

namespace Saffron.Game.Shopping.Ads;

/// <summary>The game's one door to the ad service. It shows what is ready; whether an ad is due is for the caller to say.</summary>
public sealed class Advertisement : Component
{
    const int LowTierBelowMegabytes = 3000;
    const float BannerCheckSeconds = 3;

    public bool _dontDestroyOnLoad;

    FullScreenAd interstitial = null!;
    FullScreenAd rewarded = null!;
    bool bannerLoaded;

    public static Advertisement? instance { get; private set; }

    public static bool isInitialized { get; private set; }

    /// <summary>Of the latest interstitial that was shown.</summary>
    public static WatchInterstitialAdPathType InterstitialAdPathType { get; private set; } = WatchInterstitialAdPathType.Unknow;

    /// <summary>The callback of the latest rewarded ad that was shown.</summary>
    public static Action? onRewardReceived { get; private set; }

    static AdUnit Banner => new(AdFormat.Banner, Outside.Settings.BannerUnit);

    public static bool IsInitialized() => isInitialized;

    public static void SetMute(bool mute) => Outside.Ads.IsMuted = mute;

    /// <summary>
    /// False when no ad is loaded; the caller then raises <see cref="ShowAdFailedEvent"/>. The callback runs a frame after the
    /// reward is earned, and never if the player leaves the ad early.
    /// </summary>
    public static bool CallShowRewarded(Action? callback, string placement)
    {
        if (instance?.rewarded.Show(placement) != true)
            return false;
        onRewardReceived = callback;
        return true;
    }

    /// <summary>What an ad button does: shows a rewarded ad, or tells the player that there is none.</summary>
    public static bool OfferRewarded(Action onReward, string placement)
    {
        var isShown = CallShowRewarded(onReward, placement);
        if (!isShown)
            EventBus.Raise(new ShowAdFailedEvent());
        return isShown;
    }

    /// <summary>False when no ad is loaded. True is followed by an application pause and resume, unless the ad fails to open.</summary>
    public static bool CallShowInterstitial(WatchInterstitialAdPathType type)
    {
        if (instance?.interstitial.Show() != true)
            return false;
        InterstitialAdPathType = type;
        return true;
    }

    /// <summary>False while there is no banner.</summary>
    public static bool CallShowBanner() => SetBannerVisible(true);

    /// <inheritdoc cref="CallShowBanner"/>
    public static bool CallHideBanner() => SetBannerVisible(false);

    public string GetBannerAdUnitId() => Banner.Id;

    protected override void OnStart()
    {
        instance = this;
        interstitial = new(new AdUnit(AdFormat.Interstitial, Outside.Settings.InterstitialUnit), Lifetime);
        rewarded = new(new AdUnit(AdFormat.Rewarded, Outside.Settings.RewardedUnit), Lifetime);
        Outside.Ads.Reported += Handle;
        Init().Forget();
        if (_dontDestroyOnLoad)
            World.KeepAcrossLoads(Object);
    }

    protected override void OnDestroy()
    {
        Outside.Ads.Reported -= Handle;
        if (instance != this)
            return;
        instance = null;
        isInitialized = false;
    }

    static bool SetBannerVisible(bool visible)
    {
        if (instance is not { bannerLoaded: true })
            return false;
        Outside.Ads.SetBannerVisible(visible);
        return true;
    }

    static async Task GiveReward()
    {
        await Frame.Next();
        onRewardReceived?.Invoke();
    }

    static void TrackAdRevenue(AdImpression impression)
    {
        var record = new Dictionary<string, object?>
        {
            ["revenue"] = impression.Revenue,
            ["country_code"] = Outside.Ads.CountryCode,
            ["network_name"] = impression.NetworkName,
            ["network_placement"] = impression.NetworkPlacement,
            ["adunit_identifier"] = impression.Unit.Id,
            ["creative_identifier"] = impression.CreativeId,
            ["placement"] = impression.Placement,
            ["ad_format"] = impression.Unit.Format.ToString(),
            ["currency"] = "USD",
        };
        ServiceLocator.Current?.GetService<AnalyticsServiceImp>()?.AdImpression(new() { ["mediation"] = record });
    }

    async Task Init()
    {
        bool isUp = await Outside.Ads.Initialize(new AdSetup
        {
            Key = Outside.Settings.AdKey,
            UserId = Outside.Device.UniqueId,
            VerboseLogging = false,
            Keywords = Outside.Device.MemoryMegabytes < LowTierBelowMegabytes ? ["segment:low_tier"] : [],
        });
        if (!isUp || IsDead)
            return;

        isInitialized = true;
        foreach (var unit in new[] { Banner, interstitial.Unit, rewarded.Unit })
            Outside.Ads.SetExtraParameter(unit, "content_url", AppManager.AppStoreURL);
        AppOpenManager.Instance = new AppOpenManager();
        interstitial.Load();
        rewarded.Load();
        await LoadBannerWhenDue();
    }

    async Task LoadBannerWhenDue()
    {
        await Frame.Until(() => AppManager.IsInitialized, Lifetime);
        await Frame.Until(() => HomeScene.IsCompleted, Lifetime);
        await Frame.Until(() => GameController.IsInitialized, Lifetime);
        // Asked again every few seconds by one wait, so that a player who waits below the banners' level costs no memory.
        var due = 0f;
        await Frame.Until(() =>
        {
            if (Time.Now < due)
                return false;
            due = Time.Now + BannerCheckSeconds;
            return AppManager.IsBannerAdAvailable();
        }, Lifetime);
        if (AppManager.AdAvailable)
            LoadBanner();
    }

    void LoadBanner()
    {
        Outside.Ads.CreateBanner(Banner, Color.Black);
        Outside.Ads.SetExtraParameter(Banner, "adaptive_banner", "true");
        bannerLoaded = true;
    }

    void Handle(AdReport report)
    {
        interstitial.Handle(report);
        rewarded.Handle(report);
        switch (report)
        {
            case { Stage: AdStage.RewardEarned }:
                GiveReward().Forget();
                break;
            case { Stage: AdStage.Clicked, Unit.Format: AdFormat.Banner }:
                SessionRecoder.LeaveActivityReason = LeaveActivityReason.Ad;
                break;
            case { Impression: { } impression, Unit.Format: not AdFormat.AppOpen }:
                TrackAdRevenue(impression);
                break;
        }
    }
}
