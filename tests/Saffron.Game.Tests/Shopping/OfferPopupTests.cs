/*
 * Opens offers on a headless game, buys or cancels them through the store sheet, and checks what
 * the player receives and what is left on screen. Purchase tests compare balances with fixed sums
 * or with the product table, and several first mark the first-purchase gift as earned so that it
 * stays out of the way. Layout tests measure the boxes of pictures and letters and look for
 * overlaps. The remaining tests cover the notice after a failed ad, purchase celebrations, stored
 * countdowns and a store that connects late.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Offers.Previews;
using Saffron.Tools;

namespace Saffron.Game.Tests.Shopping;

public sealed class OfferPopupTests
{
    [Fact]
    public void The_challenge_packs_open_from_the_shop_each_grant_once_and_the_view_is_kept_for_the_next_time()
    {
        using var game = new ReturningPlayer(cleared: 40) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        game.Click("ShopButton");
        game.Click("Tabs/Extras");
        game.Click("Challenge/Look");
        var view = game.Find("ChallengeOffer")!.Require<ChallengePopupView>();

        // A cancelled purchase grants nothing yet closes the view. The object is only deactivated,
        // which is why the next Open can hand back the same instance.
        foreach (var button in new[] { "Challenge2/Buy", "StoreSheet/Cancel", "IAPPurchaseCancelPopup/Close" })
            game.Click(button);
        game.Run(1);
        Assert.Equal((100, false), (Player.Instance.Coin, view.Object.IsActive));

        Assert.Same(view, ChallengePopupView.Open());
        foreach (var button in new[] { "Challenge2/Buy", "StoreSheet/Buy", "PurchaseCompletedPopup/Claim" })
            game.Click(button);
        game.Until(() => game.Find("ExclusiveOffer") is not null && !view.Object.IsActive);
        // The first 100 coins plus 4500 from Challenge2: the cancelled attempt added nothing and
        // the paid one was granted once.
        Assert.Equal((4600, 2), (Player.Instance.Coin, Player.Instance.Rainbow));
        game.Click("ExclusiveOffer/Close");
        ChallengePopupView.Open();
        game.Run(1);
        Assert.True(game.CanClick("Challenge1/Buy"));
    }

    // A pack of seven goods draws them nearly as large as a pack of four does, and its amounts stand apart by a good part of a
    // picture, in the tall window and the wide one.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_challenge_packs_long_lists_draw_their_goods_nearly_as_large_as_the_short_ones_with_their_amounts_apart(int width, int height)
    {
        using var game = new ReturningPlayer(cleared: 40).Start().EnterHome();
        game.SettleHome();
        ChallengePopupView.Open();
        // The window is resized after the view has opened, so the measurements below also depend
        // on the open view being laid out again.
        Screen.Resize(width, height);
        game.Run(1);
        RewardView[] Goods(ProductID pack) => [.. game.Find($"ChallengeOffer/{pack}")!.GetAllInChildren<RewardView>()];
        static float Size(RewardView good) => HitTest.BoxOnScreen(good.Icon.Object).Width;
        // The narrowest picture of the short pack is the yardstick for both checks. If it is 50
        // pixels wide, the narrowest picture of a long pack must be 40 to 50 wide, and
        // neighbouring amounts must stand at least 17.5 apart.
        var small = Goods(ProductID.Challenge1).Min(Size);
        foreach (var pack in new[] { ProductID.Challenge2, ProductID.Challenge3 })
        {
            var goods = Goods(pack);
            Assert.Equal(7, goods.Length);
            Assert.InRange(goods.Min(Size) / small, 0.8f, 1);
            // Sorted by left edge, each amount is paired with its neighbour to the right, six
            // pairs for seven goods. The box comes from the amount's Ink, not from the label's
            // whole rectangle, so empty room in a label is not taken for text.
            var inks = goods.Select(good => HitTest.BoxOnScreen(good.Amount.Object, good.Amount.Ink)).OrderBy(ink => ink.X).ToArray();
            Assert.All(inks.Zip(inks.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.Right >= 0.35f * small, $"{pack}: amounts {pair.Second.X - pair.First.Right} px apart"));
        }
    }

    /// <summary>
    /// Nine cleared levels bring no bundle, ten bring the first. A bought bundle gives way to the
    /// next in line, but the last one stays on sale even when all three have been bought.
    /// </summary>
    [Theory]
    [InlineData(9, new string[0], null)]
    [InlineData(10, new string[0], "SpecialSaleBundle")]
    [InlineData(10, new[] { "SpecialSaleBundle" }, "SpecialSaleBundle6")]
    [InlineData(10, new[] { "SpecialSaleBundle", "SpecialSaleBundle6", "SpecialSaleBundle9" }, "SpecialSaleBundle9")]
    public void The_booster_selection_sells_the_next_special_sale_bundle_from_level_10(int cleared, string[] bought, string? shown)
    {
        using var game = new ReturningPlayer(cleared).Start().EnterHome();
        game.SettleHome();
        // A 1 stored under the product's name is enough for it to count as bought, so no store
        // sheet is needed here.
        foreach (var product in bought)
            KeyValueStore.SetInt(product, 1);
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Run(1);
        string[] all = ["SpecialSaleBundle", "SpecialSaleBundle6", "SpecialSaleBundle9"];
        Assert.Equal(shown is null ? [] : [shown], all.Where(product => game.CanClick($"{product}/Buy")));
    }

    [Fact]
    public void The_banner_leaves_every_button_of_the_booster_selection_within_reach()
    {
        using var game = new ReturningPlayer(cleared: 120).Start().EnterHome();
        game.SettleHome();
        // The banner has to be up before the popup opens, or the buttons would be tested without
        // the thing that might cover them.
        game.Until(() => game.Find("SampleBanner") is not null);
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Run(1);
        Assert.All(["SpecialSaleBundle/Buy", "BoosterSelector/Play", "BoosterSelector/Ad", "BoosterSelector/Close"], button => Assert.True(game.CanClick(button), button));
    }

    [Fact]
    public void A_special_sale_bundle_bought_from_the_booster_selection_pays_once_and_makes_way_for_the_next()
    {
        using var game = new ReturningPlayer(cleared: 12) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Run(1);
        foreach (var button in new[] { "SpecialSaleBundle/Buy", "StoreSheet/Cancel", "IAPPurchaseCancelPopup/Close" })
            game.Click(button);
        game.Run(1);
        Assert.Equal(100, Player.Instance.Coin);
        Assert.True(game.CanClick("BoosterSelector/Play"));

        game.Click("SpecialSaleBundle/Buy");
        game.Click("StoreSheet/Buy");
        // No claim button is pressed here, unlike after a purchase in an offer popup; the next
        // bundle becoming clickable is the sign that the purchase went through. The coins then
        // read 100 plus 1500.
        game.Until(() => game.CanClick("SpecialSaleBundle6/Buy"));
        Assert.Equal((1600, 3, PurchasePosition.BoosterSelectorPopup), (Player.Instance.Coin, Player.Instance.Rainbow, IAPManager.Instance!.Position));
        Assert.True(game.CanClick("BoosterSelector/Close"));
    }

    [Fact]
    public void The_booster_selection_keeps_its_size_when_the_sale_comes_in_after_a_showing_without_it()
    {
        using var game = new ReturningPlayer(cleared: 9).Start().EnterHome();
        game.SettleHome();
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Run(1);
        game.Click("BoosterSelector/Close");
        game.Run(1);
        // Recording a score for level 10 raises the player from nine cleared levels to ten between
        // the two showings, so only the second one has to make room for a bundle.
        CurrentUser.main.UpdateLevelStatistic(10, won => won.bestScore = 1);
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Run(1);
        Assert.True(game.CanClick("BoosterSelector/Close") && game.CanClick("SpecialSaleBundle/Buy"));
    }

    /// <summary>A pack's timed boosters read as hours, short enough that each sits under its own picture.</summary>
    [Theory]
    [InlineData("Bundle/EasterOffer")]
    [InlineData("Bundle/ChristmasOffer")]
    [InlineData("Bundle/ExclusiveOffer")]
    public void No_amount_of_a_pack_runs_into_its_neighbour_s(string popup)
    {
        using var game = new ReturningPlayer(cleared: 31) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        PopupManager.Instance!.ShowPopup(popup);
        game.Run(1.2f);

        // Reward views are collected from the whole world, so those not active in the scene are
        // filtered out. NotEmpty then keeps the test from passing with nothing to compare.
        var amounts = World.FindAll<RewardView>().Where(view => view.Object.IsActiveInScene).Select(view => Letters(view.Amount)).ToList();
        Assert.NotEmpty(amounts);
        // Skipping i + 1 entries compares each pair once and no amount with itself: four amounts
        // give six pairs.
        foreach (var (one, other) in amounts.SelectMany((one, i) => amounts.Skip(i + 1).Select(other => (one, other))))
            Assert.False(one.Overlaps(other), $"{one} runs into {other}");
    }

    // The box that a label's letters take across, at the height of its own rectangle.
    private static Rect Letters(Label label)
    {
        var rect = label.Object.Rect.InWorld;
        // The scale turns label units into world units. A label 100 wide that spans 50 in the
        // world has a scale of 0.5, so letters that need 60 span 30 around its centre.
        var scale = rect.Width / label.Object.Rect.Width;
        return Rect.Around(rect.Center, new Vector2(label.PreferredWidth * scale, rect.Height));
    }

}

public sealed class NativeAdViewTests
{
    [Fact]
    public void With_no_ad_ready_the_notice_shows_the_house_creative_whose_button_leads_to_the_studio_page()
    {
        using var game = new ReturningPlayer(cleared: 3).Start().EnterHome();
        game.SettleHome();
        EventBus.Raise(new ShowAdFailedEvent());
        game.Run(1);
        Assert.Contains("More from our kitchen", game.Texts);
        var view = game.Find(nameof(Saffron.Game.Shopping.Ads.NativeAdView))!.Require<Saffron.Game.Shopping.Ads.NativeAdView>();
        // Switching the collider off puts the button out of reach; it has to be on again for the
        // click that follows.
        view.SetColliderEnable(false);
        Assert.False(game.CanClick("NativeAdView/Action"));
        view.SetColliderEnable(true);

        game.Click("NativeAdView/Action");
        game.Run(1);
        Assert.Contains(game.Texts, text => text.Contains("saffron-street.example/more-games", StringComparison.Ordinal));
    }
}

public sealed class PurchaseResultTests
{
    [Fact]
    public void A_celebration_with_nothing_to_show_still_hides_on_claim_and_lets_the_next_one_through()
    {
        using var game = new ReturningPlayer(cleared: 3).Start().EnterHome();
        game.SettleHome();
        var closed = 0;
        // Even without goods to present, the claim must run the callback exactly once and clear
        // Playing.
        Assert.NotNull(Saffron.Game.Shopping.Results.PurchaseCompletedPopup.Began(ProductID.PiggyBank, () => closed++));
        game.Click("PurchaseCompletedPopup/Claim");
        game.Until(() => game.Find("PurchaseCompletedPopup") is null);
        Assert.Equal((1, false), (closed, Saffron.Game.Shopping.Results.BasePurchaseCompletePopup.Playing));
        // A non-null answer shows that the finished celebration no longer blocks the next, which
        // may also come without a callback.
        Assert.NotNull(Saffron.Game.Shopping.Results.PurchaseCompletedPopup.Began(ProductID.Coins1, null));
    }

    [Fact]
    public void The_collection_scene_counts_in_coins_shows_other_items_and_ends_once()
    {
        using var game = new ReturningPlayer(cleared: 3) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        var (ended, hammers) = (0, Player.Instance.Hammer);
        // Only the Coin entry moves a balance, from 100 to 400. The hammer count and the coins
        // stay untouched by the other two entries.
        Saffron.Game.Shopping.Results.CollectionInAppPurchased.Began([("Coin", 300), ("Hammer", 2), ("Daily_Coin", 5)]);
        // The wait runs as a detached routine beside the scene, and counting its callback would
        // reveal a second ending.
        Routine.StartDetached(Saffron.Game.Shopping.Results.CollectionInAppPurchased.WaitUntil(() => ended++));
        game.Run(1.5f);
        Assert.Equal(400, Player.Instance.Coin);
        game.Run(3);
        Assert.Equal((1, hammers, 400), (ended, Player.Instance.Hammer, Player.Instance.Coin));
        Assert.Null(game.Find("Collection"));
        Assert.Empty(Saffron.Game.Shopping.Results.CollectionInAppPurchased.Params);
    }
}

public sealed class OfferPurchaseTests
{
    /// <summary>
    /// The counts before, the expected ones and the final ones are matched by position in this
    /// array, so all three must be read in its order. Goods of a kind not listed here are not
    /// compared.
    /// </summary>
    private static readonly ItemID[] Counted =
        [ItemID.coin, ItemID.glove, ItemID.firework, ItemID.crossbomb, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow];

    [Theory]
    [InlineData("Bundle/StarterBundlePreview", "StarterBundlePreview/Buy", ProductID.StarterBundle)]
    [InlineData("Bundle/GreatBundlePreview", "GreatBundlePreview/Buy", ProductID.GreatBundle)]
    [InlineData("Bundle/HardLevelOfferPreview", "HardLevelOfferPreview/Buy", ProductID.HardLevelOffer)]
    [InlineData("Bundle/AwesomeOfferPreview", "AwesomeOfferPreview/Buy", ProductID.AwesomeOffer)]
    [InlineData("Bundle/CoinPackageOffer", "CoinPackageOffer/Buy", ProductID.OnePlusOne_CoinPackage)]
    [InlineData("Bundle/BoostersPackageOffer", "BoostersPackageOffer/Buy", ProductID.OnePlusOne_SuperPendant3)]
    [InlineData("Bundle/ExclusiveOffer", "ExclusiveOffer/Buy", ProductID.ExclusiveOffer)]
    [InlineData("Bundle/ChristmasOffer", "ChristmasOffer/Buy", ProductID.ChristmasOffer)]
    [InlineData(ChallengePopupView.TemplatePath, "Challenge3/Buy", ProductID.Challenge3)]
    [InlineData("Bundle/HalloweenOffer", "HalloweenOffer_2/Buy", ProductID.HalloweenOffer_2)]
    [InlineData("Bundle/TodaySpecial", "TodaySpecial/Buy", ProductID.TodaySpecial)]
    public void An_offer_bought_through_the_store_sheet_grants_what_its_table_lists_once(string popup, string button, ProductID product)
    {
        using var game = new ReturningPlayer(cleared: 60) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        // ToArray fixes the counts now. The expected sequence below is evaluated only when it is
        // compared, after the purchase, and a lazy query here would then read the new balances.
        var before = Counted.Select(item => CurrentUser.main[item]).ToArray();
        PopupManager.Instance!.ShowPopup(popup);
        game.Click(button);
        game.Click("StoreSheet/Buy");
        game.Click("PurchaseCompletedPopup/Claim", seconds: 10);
        game.Run(3);

        // Expectations come from the product table, so changed amounts need no change here.
        // Entries for the same item are summed: with 1 rainbow before and entries of 2 and 3, the
        // test expects 6.
        var granted = IAPData.Load().GetProduct(product)!.Items.ToList();
        var expected = Counted.Select((item, i) => before[i] + granted.Where(reward => reward.Item == item).Sum(reward => reward.Count));
        Assert.Equal(expected, Counted.Select(item => CurrentUser.main[item]));
        Assert.True(Player.HasPurchasedProduct(product));
        // The 1+1 cards count as the shop's wherever they stand.
        Assert.Equal(OnePlusOnePackage.IsOnePlusOne(product) ? PurchasePosition.Shop : PurchasePosition.OfferPopup, IAPManager.Instance!.Position);
    }

    /// <summary>Long lines of goods with unlimited boosters in them: no amount runs into the next one's.</summary>
    [Theory]
    [InlineData("Bundle/StarterBundlePreview")]
    [InlineData("Bundle/MasterBundlePreview")]
    [InlineData("Bundle/ExclusiveOffer")]
    [InlineData("Bundle/HalloweenOffer")]
    [InlineData("Bundle/ChristmasOffer")]
    public void Every_amount_of_an_offer_stays_clear_of_its_neighbours(string popup)
    {
        using var game = new ReturningPlayer(cleared: 60).Start().EnterHome();
        game.SettleHome();
        var view = PopupManager.Instance!.ShowPopup(popup)!;
        game.Run(1);

        var amounts = view.Object.GetAllInChildren<RewardView>().Where(reward => reward.Object.IsActive).ToList();
        // At least one amount has to end in h, as timed boosters do; without one the test would
        // not cover the labels it is meant for.
        Assert.Contains(amounts, reward => reward.Amount.Text.EndsWith('h'));
        foreach (var (one, other) in amounts.SelectMany((one, i) => amounts.Skip(i + 1).Select(other => (one, other))))
            Assert.False(Letters(one.Amount).Overlaps(Letters(other.Amount)), $"\"{one.Amount.Text}\" runs into \"{other.Amount.Text}\"");
    }

    // The box that a label's letters take, which is narrower than the label's own when the text is short.
    private static Rect Letters(Label label)
    {
        var rect = label.Object.Rect.InWorld;
        var scale = rect.Width / label.Object.Rect.Width;
        // The height comes from the font size, not from the label's rectangle as in
        // OfferPopupTests, so amounts in separate rows do not collide merely because their
        // rectangles touch.
        return Rect.Around(rect.Center, new Vector2(label.PreferredWidth, label.Style.Size) * scale);
    }
}

public sealed class LimitedTimeObjectTests
{
    [Fact]
    public void A_stored_deadline_is_taken_up_again_a_past_one_stays_hidden_and_expiry_forgets_it()
    {
        using var game = new HeadlessGame();
        var expired = 0;
        // Each call builds a new countdown with the same targetName, so they all share one stored
        // key. The short run gives the timer time to look for a stored deadline before a test
        // reads its scale, where 0 means hidden and 1 shown.
        Saffron.Game.Shopping.Storefront.LimitedTimeObject Place()
        {
            var countdown = Widgets.Countdown();
            var timer = new Saffron.Game.Shopping.Storefront.LimitedTimeObject
            {
                targetName = "Sample",
                timerText = countdown.Require<BS_LimitedTimerText>(),
                onExpiredEvent = () => expired++,
            };
            World.Add(countdown.With(timer));
            game.Run(0.1f);
            return timer;
        }

        var first = Place();
        Assert.Equal(0, first.Object.LocalScale.X);
        first.SetExpireDate(60);
        Assert.Equal(1, first.Object.LocalScale.X);
        // The stored deadline outlives the object, and with the first timer gone only the second
        // can raise the expiry event counted below.
        first.Object.Destroy();

        var second = Place();
        Assert.Equal(1, second.Object.LocalScale.X);
        // One second more than the 60 set above, so the deadline has surely passed: the event
        // fires once, the object hides and the key is removed.
        game.Run(61);
        Assert.Equal((1, 0f, false), (expired, second.Object.LocalScale.X, KeyValueStore.Has(second.GetKeyString())));

        // A deadline already past hides the object and keeps its key.
        KeyValueStore.SetString(second.GetKeyString(), (TimeExtension.UTCNowUnixTimeSecond - 5).ToString());
        var third = Place();
        Assert.Equal((0f, true), (third.Object.LocalScale.X, KeyValueStore.Has(third.GetKeyString())));
    }
}

public sealed class OfferPriceTests
{
    [Theory]
    [InlineData("Bundle/StarterBundlePreview", "StarterBundlePreview/Buy", ProductID.StarterBundle)]
    [InlineData(ChallengePopupView.TemplatePath, "Challenge1/Buy", ProductID.Challenge1)]
    public void An_offer_opened_before_the_store_connects_shows_its_price_once_it_does(string popup, string button, ProductID product)
    {
        using var game = new ReturningPlayer(cleared: 60) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        // The store is down as the run begins.
        Saffron.Services.Outside.Store.Fault = Saffron.Services.ServiceFault.Fail;
        // The fault is already set when the new manager starts, so it cannot connect. The old one,
        // connected before the fault, has to go first or it would still serve as the Instance.
        IAPManager.Instance!.Object.DestroyNow();
        World.Add(SceneObject.Of("IAP", new IAPManager()));
        game.Run(1);
        Assert.False(IAPManager.IsInitialized);
        PopupManager.Instance!.ShowPopup(popup);
        game.Run(1);

        Saffron.Services.Outside.Store.Fault = Saffron.Services.ServiceFault.None;
        // This press comes while the manager is still unconnected. Once it connects, the open
        // popup must show the price, and the store sheet must stay away: the early press is not
        // carried on into a purchase.
        game.Click(button);
        game.Until(() => IAPManager.IsInitialized);
        game.Run(1);
        Assert.True(IAPManager.Instance!.TryGetProduct(product, out var listed));
        Assert.Contains(listed!.PriceText, game.Texts);
        Assert.Null(game.Find("StoreSheet"));
    }
}
