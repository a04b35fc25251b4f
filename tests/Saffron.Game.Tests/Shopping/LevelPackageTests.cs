/*
 * Checks how milestone packages and monthly one-plus-one packs go on sale, are bought and come off
 * sale again. OpenShopMoreOffers takes a player to the end of the offers page, where an unlocked
 * package gets its expiry stored under a key formed from its level. The tests then read that key,
 * buy through the store sheet or advance the clock, and compare the stored state with what the
 * pages show.
 */
using Saffron.Engine.Storage;
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Results;
using Saffron.Tools;

namespace Saffron.Game.Tests.Shopping;

public sealed class LevelPackageTests
{
    private static readonly string Key50 = LevelPackage.FormatSavedDataKey(50), Key100 = LevelPackage.FormatSavedDataKey(100);

    [Fact]
    public void A_package_bought_in_the_shop_is_booked_although_the_shop_closes_first()
    {
        using var game = OpenShopMoreOffers(cleared: 50);
        Assert.True(LevelPackage.HasAnyPackageAvailable());
        Assert.False(KeyValueStore.Has(Key100), "a locked card opens no sale window");

        game.Click("LevelPackage1_50/Buy");
        game.Click("StoreSheet/Buy");
        game.Click("PurchaseCompletedPopup/Claim");
        game.Until(() => game.Find(nameof(PurchaseCompletedPopup)) is null);
        // A purchase replaces the stored expiry with "0": the key stays, no window is open any
        // more, and the card is missing when the shop is opened again.
        Assert.Equal(("0", false), (KeyValueStore.GetString(Key50), LevelPackage.HasAnyPackageAvailable()));

        PopupManager.Instance!.ShowShop();
        game.Click("MoreOffers");
        Assert.Null(game.Find("LevelPackage1_50"));
    }

    [Fact]
    public void The_sale_window_lasts_three_hours_from_the_first_showing()
    {
        using var game = OpenShopMoreOffers(cleared: 100);
        var expiry = long.Parse(KeyValueStore.GetString(Key50));
        Assert.Equal(expiry, long.Parse(KeyValueStore.GetString(Key100)));
        PopupManager.Instance!.HideShop(showFreeCoin: false);
        // The ten seconds of slack cover the game time run since the cards were first shown.
        Assert.InRange(expiry - TimeExtension.UTCNowUnixTimeSecond, LevelPackage.ValidTime - 10, LevelPackage.ValidTime);

        // With one second left the package is still on sale, at the expiry second itself it is
        // not. The lapsed expiry stays stored unchanged.
        game.Clock.Advance(TimeSpan.FromSeconds(expiry - TimeExtension.UTCNowUnixTimeSecond - 1));
        Assert.True(LevelPackage.HasAnyPackageAvailable());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(LevelPackage.HasAnyPackageAvailable());
        Assert.Equal(expiry, long.Parse(KeyValueStore.GetString(Key50)));
    }

    [Fact]
    public void The_package_panel_marks_its_milestone_tab_while_a_package_is_on_sale_and_sells_the_monthly_packs()
    {
        using var game = new ReturningPlayer(cleared: 50) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        game.Click("ShopButton");
        game.Click("Tabs/Extras");
        game.Click("Packages/Look");
        game.Run(1);
        Assert.True(game.Find("Levels/Badge")!.IsActive);
        Assert.True(game.CanClick("LevelPackage1_50/Buy"));

        game.Click("Monthly");
        // A page that is not found counts as hidden, just like an inactive one.
        Assert.False(game.Find("LevelPage")?.IsActive ?? false);
        game.Click("OnePlusOne_CoinPackage/Buy");
        game.Click("StoreSheet/Buy");
        game.Click("PurchaseCompletedPopup/Claim", seconds: 10);
        game.Run(2);
        // The 100 coins at the start plus 8000 from the pack.
        Assert.Equal(8100, Player.Instance.Coin);
        Assert.Contains("SOLD OUT", game.Texts);
    }

    private static HeadlessGame OpenShopMoreOffers(int cleared)
    {
        var game = new ReturningPlayer(cleared) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        // The first-purchase gift is another story.
        KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        PopupManager.Instance!.ShowShop();
        game.Run(1);
        game.Click("MoreOffers");
        game.Run(1);
        // The milestone cards are reached by scrolling to the end, and the run after it gives them
        // time to be shown before a test reads their keys.
        var page = game.Find("BundlePage")!.GetInChildren<ScrollView>()!;
        page.ScrollTo(page.MaxOffset);
        game.Run(1);
        return game;
    }
}

public sealed class OnePlusOnePackageTests
{
    [Fact]
    public void A_monthly_package_sells_out_after_its_purchase_until_the_next_month()
    {
        // 31 March.
        using var game = new ReturningPlayer(cleared: 60) { Coins = 100 }.Start(new() { Now = new(2026, 3, 31, 12, 0, 0, TimeSpan.Zero) }).EnterHome();
        game.SettleHome();
        KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        PopupManager.Instance!.ShowPopup("Bundle/CoinPackageOffer");
        game.Run(1);
        Assert.Contains("$4.99 · 1 left", game.Texts);
        game.Click("CoinPackageOffer/Buy");
        game.Click("StoreSheet/Buy");
        game.Click("PurchaseCompletedPopup/Claim");
        // Another offer comes up after the claim and is closed before the coin package is opened
        // again.
        game.Click("ExclusiveOffer/Close");
        Assert.Equal(8100, Player.Instance.Coin);

        PopupManager.Instance!.ShowPopup("Bundle/CoinPackageOffer");
        game.Run(1);
        Assert.Contains("SOLD OUT", game.Texts);
        game.Click("CoinPackageOffer/Close");
        // A single day takes the clock from 31 March to 1 April, so the stock returns with the
        // calendar month and not after a fixed number of days.
        game.Clock.Advance(TimeSpan.FromDays(1));
        PopupManager.Instance!.ShowPopup("Bundle/CoinPackageOffer");
        game.Run(1);
        Assert.Contains("$4.99 · 1 left", game.Texts);
    }
}
