/*
 * Plays through the shop as a player does: opening it, buying from its cards, leaving it, and
 * starting the game again to see what was kept. OpenShop and Buy carry the common path, and most
 * results are read from Player's coins and boosters, starting from 100 coins. Rows are checked
 * after the shop has been shown anew, since offers come and go with purchases, seasons and dates.
 * Restarts with killed: true show that a purchase is on disk and is neither lost nor granted
 * twice.
 */
using Saffron.Engine.Storage;
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Level.Hud;
using Saffron.Game.Progression.Pass;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Results;
using Saffron.Game.Shopping.Storefront;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.Shopping;

public sealed class ShopTests
{
    [Fact]
    public void The_starter_bundle_is_granted_once_and_gives_way_to_the_star_bundle()
    {
        using var game = OpenShop();
        Assert.Null(game.Find("Shop/StarBundle"));
        Buy(game, "StarterBundle");
        // The bundle gives 2000 coins and one hammer, and the purchase closes the shop. Closed
        // this way, it does not bring the free coin offer that leaving it by hand does.
        Assert.Equal((2100, 1, false), (Player.Instance.Coin, Player.Instance.Hammer, Shop.Showing));
        Assert.Null(game.Find("FreeCoin"));

        // The first purchase brings three boosters, then the exclusive offer.
        game.Click("FirstPurchaseGiftReward/Claim");
        game.Until(() => !FirstPurchaseGiftReward.Playing);
        // The hammers go from one to two with the gift, which adds one of each booster.
        Assert.Equal((2, 2, 2, true), (Player.Instance.Hammer, Player.Instance.Crossbomb, Player.Instance.Bomb, FirstPurchaseGiftReward.HasEarnedPurchaseGift()));
        game.Click("ExclusiveOffer/Close");

        game.Click("ShopButton");
        game.Until(() => game.CanClick("StarBundle/Buy"));
        Assert.Null(game.Find("Shop/StarterBundle"));
        game.Click("Tabs/Coins");
        game.Click("MoreOffers");
        Buy(game, "Coins6");
        // Coins6 adds 110,000 to the 2100 already there.
        Assert.Equal(112_100, Player.Instance.Coin);
    }

    [Fact]
    public void A_pass_bought_in_the_shop_is_saved_at_once_and_the_great_bundle_takes_its_place()
    {
        using var game = new ReturningPlayer(cleared: 30) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        PopupManager.Instance!.ShowShop();
        game.Run(1);
        Assert.Null(game.Find("Rows/ChefPass"));
        Assert.NotNull(game.Find("Rows/GreatBundle"));

        // The pass is on sale while a season runs and the player does not own it; otherwise the
        // great bundle has its place.
        ChefPassUtil.Main!.NewSeason();
        PopupManager.Instance!.HideShop(showFreeCoin: false);
        PopupManager.Instance.ShowShop();
        game.Run(1);
        Assert.Null(game.Find("Rows/GreatBundle"));
        game.Click("ChefPass/Buy");
        game.Click("StoreSheet/Buy");
        game.Until(() => Player.HasPurchasedProduct(ProductID.ChefPass));
        // The saved record is read before the completion popup is continued, so saving must not
        // wait for that click.
        Assert.Contains("\"chefPass\":true", KeyValueStore.GetString(ChefPassUtil.key_saved_data));
        Assert.False(Shop.Showing);
        game.Click("ChefPassPurchaseCompletePopup/Continue", seconds: 10);

        game.Restart(killed: true);
        game.EnterHome().SettleHome();
        Assert.True(ChefPassUtil.ChefPassActivated);
        PopupManager.Instance!.ShowShop();
        game.Run(1);
        Assert.Null(game.Find("Rows/ChefPass"));
        Assert.NotNull(game.Find("Rows/GreatBundle"));
    }

    /// <summary>
    /// The last value tells whether the shop stays open beneath the offer: Halloween closes it,
    /// Easter leaves it showing.
    /// </summary>
    [Theory]
    [InlineData(10, 28, "HalloweenOffer", "EasterOffer", false)]
    [InlineData(4, 1, "EasterOffer", "HalloweenOffer", true)]
    public void A_holiday_card_shows_while_its_offer_runs_counts_down_to_its_end_and_leads_to_it(
        int month, int day, string shown, string hidden, bool shopStays)
    {
        using var game = new ReturningPlayer(cleared: 30) { Coins = 100 }.Start(new() { Now = new(2026, month, day, 10, 0, 0, TimeSpan.Zero) }).EnterHome();
        game.SettleHome();
        PopupManager.Instance!.HideAllExtPopups();
        PopupManager.Instance.ShowShop();
        game.Run(1);
        Assert.Null(game.Find($"Rows/{hidden}"));
        // The key follows from the target name, so a fresh object with the same name finds the end
        // time the card has stored. That end is in Unix seconds and must lie ahead, by at most 30
        // days.
        var key = new LimitedTimeObject { targetName = shown }.GetKeyString();
        Assert.InRange(long.Parse(KeyValueStore.GetString(key)) - TimeExtension.UTCNowUnixTimeSecond, 1, 30 * 86400);

        game.Click($"{shown}/Look");
        game.Run(1);
        Assert.Equal(shopStays, Shop.Showing);
        Assert.Null(game.Find("FreeCoin"));
        Assert.True(game.CanClick($"{shown}/Close"));
    }

    [Fact]
    public void Todays_special_once_offered_is_sold_in_the_shop_until_midnight()
    {
        using var game = OpenShop();
        Assert.Null(game.Find("Rows/TodaySpecial"));
        PopupManager.Instance!.HideShop(showFreeCoin: false);
        // Shown marks the offer as presented, which is what lets the shop sell it for the rest of
        // the day.
        using (var offer = Saffron.Game.Events.GameActivityContainer.GetActivity<Saffron.Game.Events.Offers.TodaySpecialGameActivity>())
            offer!.Shown();
        PopupManager.Instance.ShowShop();
        game.Run(1);
        Buy(game, "TodaySpecial", celebrated: false);
        // Today's special gives 2200 coins on top of the 100.
        Assert.Equal(2300, Player.Instance.Coin);

        // Thirteen hours take the clock into the next day, and the card is gone although the offer
        // was shown and bought.
        game.Clock.Advance(TimeSpan.FromHours(13));
        PopupManager.Instance.HideShop(showFreeCoin: false);
        PopupManager.Instance.ShowShop();
        game.Run(1);
        Assert.Null(game.Find("Rows/TodaySpecial"));
    }

    [Fact]
    public void A_cancelled_purchase_grants_nothing_and_leaving_offers_coins_for_an_ad()
    {
        using var game = OpenShop();
        // The cancelled purchase leaves the shop open, so it is closed by hand, and that brings
        // the free coin offer. Choosing the ad pays nothing yet; the 50 coins come after it has
        // been watched and claimed.
        foreach (var button in new[] { "GreatBundle/Buy", "StoreSheet/Cancel", "IAPPurchaseCancelPopup/Close", "Shop/Close", "FreeCoin/Ad" })
            game.Click(button);
        Assert.Equal(100, Player.Instance.Coin);

        game.Click("Continue", seconds: 10);
        game.Click("Claim", seconds: 10);
        game.Run(5);
        Assert.Equal(150, Player.Instance.Coin);
    }

    [Fact]
    public void Removing_ads_gives_the_board_the_room_of_the_banner_and_outlasts_a_restart()
    {
        using var game = new ReturningPlayer(cleared: 100).Start();
        game.EnterHopelessLevel();
        game.Run(1);
        // Both values are taken while the banner still has its room, to be compared once the ads
        // are removed.
        var (height, middle) = (FieldArea.size.Y, FieldArea.position.Y);
        // The lifted bar's front reaches down to the banner, so that nothing of the board shows under it.
        var (bar, plinth) = (game.Find("BoosterBar")!, game.Find($"BoosterBar/{BoosterBar.Plinth}")!);
        Assert.True(plinth.IsActive);
        Assert.Equal(bar.Rect.AnchoredPosition.Y, plinth.Rect.Height, tolerance: .1);
        Assert.InRange(plinth.Rect.Height, 300, 400);
        PopupManager.Instance!.ShowPopup("Bundle/RemoveAdsPopup");
        game.Click("RemoveAdsPopup/Buy");
        game.Click("StoreSheet/Buy");
        game.Run(3);

        var gained = FieldArea.size.Y - height;
        Assert.InRange(gained, 100, 400);
        // The board grows downwards with its top edge fixed, so its middle sinks by half the gain:
        // 200 more height lowers it by 100.
        Assert.Equal(middle - gained / 2, FieldArea.position.Y, tolerance: .1);
        Assert.False(plinth.IsActive);
        game.Restart(killed: true);
        Assert.False(AppManager.AdAvailable);
    }

    /// <summary>
    /// A null frame count means the game dies without a sale, so nothing may be granted; with a
    /// number, the sale is paid and the game dies around that many frames later.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaleKills.Windows), MemberType = typeof(SaleKills))]
    public void A_purchase_paid_as_the_game_is_killed_is_granted_once_when_it_starts_again(int? framesAfterSale, bool inAFrame)
    {
        using var game = OpenShop();
        game.Click("MoreOffers");
        game.Run(1);
        var page = game.Find("BundlePage")!.GetInChildren<ScrollView>()!;
        // The button may lie below the visible part of the page. It is scrolled by 100 at a time
        // with a frame between for the layout to follow, and the bound on the offset ends the
        // search if the button never shows.
        for (var offset = 0f; !game.CanClick("BestBundle/Buy") && offset <= page.MaxOffset; offset += 100)
        {
            page.ScrollTo(offset);
            game.Step();
        }
        game.Click("BestBundle/Buy");
        game.Click("StoreSheet/Buy");
        game.KillAfterSale(framesAfterSale, inAFrame);

        game.Until(() => AppManager.IsInitialized);
        game.Run(2);
        var paid = Outside.Services.Sales.Count;
        // One sale gives 100 + 9000 = 9100 coins and 4 hammers; no sale leaves 100 and none.
        Assert.Equal((framesAfterSale is null ? 0 : 1, 100 + 9000 * paid, 4 * paid), (paid, Player.Instance.Coin, Player.Instance.Hammer));
        Assert.All(Outside.Services.Sales, sale => Assert.True(sale.IsFinished));
        // A second kill and start shows that a finished sale is not granted again.
        game.Restart(killed: true);
        game.Until(() => AppManager.IsInitialized);
        game.Run(2);
        Assert.Equal(100 + 9000 * paid, Player.Instance.Coin);
    }

    [Fact]
    public void Each_ad_path_offers_to_remove_ads_once_a_day()
    {
        using var game = new HeadlessGame();
        string[] paths = [RemoveAdsPopup.PathAppOpenAd, RemoveAdsPopup.PathAppOpenAd, RemoveAdsPopup.PathLevelFailToMainInterstitialAd, "other"];
        // A successful check marks its path for the day, so the repeated path is refused while a
        // different one still passes. A path the popup does not know is refused outright.
        Assert.Equal([true, false, true, false], paths.Select(RemoveAdsPopup.CheckCondition).ToList());
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(RemoveAdsPopup.CheckCondition(RemoveAdsPopup.PathAppOpenAd));

        Assert.False(RemoveAdsPopup.CheckCondition("other", out var date));
        Assert.Equal(DateTime.MinValue, date);
        var key = $"{nameof(RemoveAdsPopup)}_{RemoveAdsPopup.PathLevelFailToMainInterstitialAd}";
        // A mark spoilt on disk goes on from its copy, which says yesterday.
        KeyValueStore.SetString(key, "not a date");
        Assert.True(RemoveAdsPopup.CheckCondition(RemoveAdsPopup.PathLevelFailToMainInterstitialAd));
        // The successful check has written today's date over the spoilt mark, and the spoilt text
        // is kept under a side key instead of being lost.
        Assert.True(TimeExtension.HasDoneOnToday(key));
        Assert.Equal("not a date", KeyValueStore.GetString(SavedRecord.SideKey(key)));
    }

    private static HeadlessGame OpenShop()
    {
        var game = new ReturningPlayer(cleared: 2) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        game.Click("ShopButton");
        game.Run(1);
        return game;
    }

    /// <summary>
    /// Pass celebrated: false for a product that shows no completion popup to claim. The wait needs
    /// both the popup gone and the purchase recorded, so coins can be read right after the call.
    /// </summary>
    private static void Buy(HeadlessGame game, string product, bool celebrated = true)
    {
        game.Click($"{product}/Buy");
        game.Click("StoreSheet/Buy");
        if (celebrated)
            game.Click("PurchaseCompletedPopup/Claim");
        game.Until(() => game.Find(nameof(PurchaseCompletedPopup)) is null && Player.HasPurchasedProduct(Enum.Parse<ProductID>(product)));
    }
}
