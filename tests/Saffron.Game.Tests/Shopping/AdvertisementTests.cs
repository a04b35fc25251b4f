/*
 * Tests ads against a simulated ad service whose reports, faults and device data are reached
 * through Outside. The first class adds an Advertisement object with Start, which must come after
 * settings that are read at startup. The others cover the ad shown on returning to the game and
 * the kit's own layer without a network behind it. Rewards are counted through callbacks, and time
 * passes through the headless game.
 */
using Saffron.Game.Shopping.Ads;
using Saffron.Game.Shopping.Offers;
using Saffron.Services;
using Saffron.Services.Ads;
using Saffron.Tools;

namespace Saffron.Game.Tests.Shopping;

public sealed class AdvertisementTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 1)]
    public void A_rewarded_ad_pays_once_if_watched_out_even_while_time_stands_still(float seconds, int rewards)
    {
        int paid = 0;
        // No Advertisement object exists yet, so the call is refused. The callbacks of refused
        // calls add 100, which makes a wrong payment stand out from the single real reward.
        Assert.False(Advertisement.CallShowRewarded(() => paid += 100, "ad_free_coin"));
        Start();
        // With game time stopped, the ad and its reward must still run their course. Closing after
        // 1 second is too early to be paid; after 4 seconds the reward is due.
        Time.Scale = 0;

        Assert.True(Advertisement.CallShowRewarded(() => paid++, "ad_free_coin"));
        Assert.False(Advertisement.CallShowRewarded(() => paid += 100, "ad_free_coin"));
        game.Run(seconds);
        Assert.True(Application.IsPaused);
        game.Click("Close");
        game.Run(1);

        Assert.Equal(rewards, paid);
        Assert.False(Application.IsPaused);
        // Closing the ad makes room for another, and a caller may ask for one without a callback.
        Assert.True(Advertisement.CallShowRewarded(null, "ad_free_coin"));
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_a_limit_and_a_success_starts_over()
    {
        var failures = new List<DateTime>();
        Outside.Ads.Reported += report =>
        {
            // Other formats fail and retry on their own, so their reports would spoil the measured
            // waits.
            if (report is { Stage: AdStage.LoadFailed, Unit.Format: AdFormat.Interstitial })
                failures.Add(WallClock.UtcNow);
        };
        // Computed anew at each call from neighbouring failures, so clearing the list also starts
        // the measurement over. Rounding removes the part of a second lost to frames.
        IEnumerable<double> Waits() => failures.Zip(failures.Skip(1), (from, to) => Math.Round((to - from).TotalSeconds));

        Outside.Ads.Fault = ServiceFault.Refuse;
        Start();
        game.Run(200);
        // These waits add up to 190 seconds, which fit into the 200 that were run; the next one of
        // 64 would not.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Waits());

        Outside.Ads.Fault = ServiceFault.None;
        // The pending retry falls within these 64 seconds and succeeds, so an ad is ready and the
        // wait is back at its start.
        game.Run(64);
        failures.Clear();
        Outside.Ads.Fault = ServiceFault.Fail;
        Assert.True(Advertisement.CallShowInterstitial(WatchInterstitialAdPathType.Unknow));
        game.Run(3);
        Assert.Equal([2], Waits());
    }

    [Theory]
    [InlineData(2999, true)]
    [InlineData(3000, false)]
    public void A_small_device_is_marked_for_the_ad_service(int megabytes, bool marked)
    {
        // Must be set before Start, because the keywords are handed over when the ad service is
        // set up. The limit itself, 3000, no longer counts as small.
        Outside.Device.MemoryMegabytes = megabytes;
        Start();
        Assert.Equal(marked, Outside.Ads.Setup!.Keywords.Contains("segment:low_tier"));
    }

    void Start()
    {
        World.Add(SceneObject.Of("Advertisement", new Advertisement()));
        game.Run(1);
    }
}

public sealed class AppOpenAdTests
{
    [Fact]
    public void The_first_return_loads_an_app_open_ad_and_a_later_one_shows_it_then_offers_to_remove_ads()
    {
        using var game = new ReturningPlayer(cleared: 20).Start().EnterHome();
        game.SettleHome();
        var shown = 0;
        Outside.Ads.Reported += report => shown += report is { Stage: AdStage.Displayed, Unit.Format: AdFormat.AppOpen } ? 1 : 0;

        game.LeaveFor(TimeSpan.FromMinutes(5));
        game.Run(3);
        // On the first return there is no ad in hand yet; this absence just gets one loaded for
        // the next return.
        Assert.Equal(0, shown);
        game.LeaveFor(TimeSpan.FromMinutes(5));
        game.Run(1);
        Assert.Equal(1, shown);
        game.Click("Close");
        game.Run(1);
        Assert.Equal("RemoveAdsPopup", game.Find("RemoveAdsPopup")?.Get<RemoveAdsPopup>()?.TemplateName);
    }
}

public sealed class KitAdLayerTests
{
    [Fact]
    public void Without_an_integration_the_kit_layer_has_no_ad_and_never_pays()
    {
        using var game = new ReturningPlayer(cleared: 20).Start();
        // The type name leads to no network class, so the layer has to run with nothing behind it.
        var layer = new Advertising { parameters = [new() { typeName = "Nowhere.Network", json = "{}" }] };
        World.Add(SceneObject.Of(nameof(Advertising), layer));
        game.Run(1);
        var paid = 0;
        // Even a forced request must not pay when no ad was shown, and the one without a callback
        // must pass without an error.
        layer.ShowAds(() => paid++, force: true);
        layer.ShowAds(null, force: true);
        game.Run(1);
        Assert.Equal((0, 0, 0), (layer.CountOfReadyAds(AdType.Regular), layer.CountOfReadyAds(AdType.Rewarded), paid));
    }
}
