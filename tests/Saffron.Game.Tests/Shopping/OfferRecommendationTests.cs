/*
 * Checks when the game puts shop offers before a player, by asking IAPRecommendationManager
 * directly and, in the second class, by clicking through the popups. A test starts a
 * ReturningPlayer at a chosen level, then changes stock, stored marks or the clock and asks again.
 * Asking is itself part of the state: a successful check can use up the day's showing, so the
 * order and number of calls matter.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;
using Saffron.Tools;
using Saffron.Tools.Gallery;

namespace Saffron.Game.Tests.Shopping;

public sealed class OfferRecommendationTests
{
    /// <summary>
    /// The letters are three answers: the first ask, a second on the same day, and one a day later.
    /// At 9 and 19 the offer comes each time, at 49 and 89 the second ask is refused, and 48 and 69
    /// get nothing.
    /// </summary>
    [Theory]
    [InlineData(9, "TTT")]
    [InlineData(19, "TTT")]
    [InlineData(48, "FFF")]
    [InlineData(49, "TFT")]
    [InlineData(89, "TFT")]
    [InlineData(69, "FFF")]
    public void The_bundle_ladder_offers_on_its_levels_and_once_a_day_from_49(int cleared, string expected)
    {
        using var game = new ReturningPlayer(cleared).Start();
        var answers = new List<bool> { IAPRecommendationManager.CheckConditionWithBundleOnMainScene(out _) };
        answers.Add(IAPRecommendationManager.CheckConditionWithBundleOnMainScene(out _));
        game.Clock.Advance(TimeSpan.FromDays(1));
        answers.Add(IAPRecommendationManager.CheckConditionWithBundleOnMainScene(out _));
        Assert.Equal(expected, string.Concat(answers.Select(answer => answer ? 'T' : 'F')));
    }

    [Fact]
    public void The_ladder_climbs_with_purchases_and_ends_on_the_great_bundle()
    {
        using var game = new ReturningPlayer(9).Start();
        Assert.Equal(ProductID.StarterBundle, IAPRecommendationManager.GetBundleOnMainScene());
        // A count of 1 under the product's name stands for a purchase, and the next ask moves one
        // step up the ladder.
        KeyValueStore.SetInt(nameof(ProductID.StarterBundle), 1);
        Assert.Equal(ProductID.StarBundle, IAPRecommendationManager.GetBundleOnMainScene());
        foreach (var bundle in new[] { ProductID.StarBundle, ProductID.BestBundle, ProductID.TopBundle, ProductID.MasterBundle, ProductID.GreatBundle })
            KeyValueStore.SetInt(bundle.ToString(), 1);
        // With all six bundles marked as bought there is no further step, so the last one stays
        // the answer.
        Assert.Equal(ProductID.GreatBundle, IAPRecommendationManager.GetBundleOnMainScene());
    }

    [Fact]
    public void The_one_plus_one_offers_come_once_a_day_and_a_blank_mark_blocks_them()
    {
        using var game = new ReturningPlayer(60) { Coins = 1999, Boosters = 1 }.Start();
        Assert.True(IAPRecommendationManager.CheckConditionWithOnePlusOnePackageOnMainScene(out _));
        // Coins already offered today, and every booster in stock.
        Assert.False(IAPRecommendationManager.CheckConditionWithOnePlusOnePackageOnMainScene(out _));
        // An empty hammer stock opens a second offer with a day mark of its own, so it comes once
        // although the coin offer is used up for today.
        Player.Instance.Hammer = 0;
        Assert.True(IAPRecommendationManager.CheckConditionWithOnePlusOnePackageOnMainScene(out _));
        Assert.False(IAPRecommendationManager.CheckConditionWithOnePlusOnePackageOnMainScene(out _));

        // On a new day both offers would be due, as coins and hammers are still low. Marks that
        // hold no date are written over theirs, and these count as a refusal, not as never shown.
        game.Clock.Advance(TimeSpan.FromDays(1));
        KeyValueStore.SetString(IAPRecommendationManager.OnePlusOneShownKey(ProductID.OnePlusOne_CoinPackage), " ");
        KeyValueStore.SetString(IAPRecommendationManager.OnePlusOneShownKey(ProductID.OnePlusOne_SuperPendant3), "");
        Assert.False(IAPRecommendationManager.CheckConditionWithOnePlusOnePackageOnMainScene(out _));
    }

    [Fact]
    public void Below_level_60_no_one_plus_one_offer_opens()
    {
        // Having no coins would call for the coin offer, so the refusal comes from the level.
        using var game = new ReturningPlayer(59) { Coins = 0 }.Start();
        Assert.False(IAPRecommendationManager.CheckConditionWithOnePlusOnePackageOnMainScene(out var popup));
        Assert.Null(popup);
    }

    [Fact]
    public void The_weekend_offer_waits_for_the_second_clear_and_two_days_after_a_purchase()
    {
        // 16 May 2026 is a Saturday.
        using var game = new ReturningPlayer(30).Start(new() { Now = new(2026, 5, 16, 12, 0, 0, TimeSpan.Zero) });
        LevelClearPopupB.Playing = true;
        GameController.Instance.TotalPlayCount = 1;
        Assert.False(IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(true));
        GameController.Instance.TotalPlayCount = 2;
        // Asking with false leaves the day's showing unused, since the ask with true still
        // succeeds after it. That one uses it up, and the next is refused.
        Assert.True(IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(false));
        Assert.True(IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(true));
        Assert.False(IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(true));

        // The purchase is stored in Unix seconds at Saturday noon. Sunday is still a weekend day,
        // so there the purchase holds the offer back; by Monday two days have passed, but the
        // weekend is over.
        KeyValueStore.SetString(ConstString.KeyWeekendOfferPurchasedDate.GetEnumStringValue(), TimeExtension.UTCNowUnixTimeSecond.ToString());
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(false));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(IAPRecommendationManager.CheckConditionWithWeekendOfferOnMainScene(false), "Monday");
    }

    /// <summary>
    /// Level 100 brings both offers on its first win and 150 the package alone; a second win at
    /// 100, or a level such as 120, brings neither.
    /// </summary>
    [Theory]
    [InlineData(100, 1, true, true)]
    [InlineData(150, 1, false, true)]
    [InlineData(100, 2, false, false)]
    [InlineData(120, 1, false, false)]
    public void A_first_clear_of_a_round_level_brings_its_offer(int level, int wins, bool awesome, bool package)
    {
        using var game = new ReturningPlayer(level).Start();
        // The level has to be current before the checks are asked. Its sketch asks for 999 in five
        // moves, so it is not won meanwhile, and the win count is written by hand.
        game.OpenLevel(() => Saffron.Tools.Levels.LevelSketch.Parse(LevelGallery.Sketch(level, moves: 5, asked: "R=999"), "sketch"))
            .Until(() => SessionInfo.current?.level == level);
        CurrentUser.main.sessions[level].successedCount = wins;
        Assert.Equal((awesome, package),
            (IAPRecommendationManager.CheckConditionWithAwesomeOfferOnLevelEnd(), IAPRecommendationManager.CheckConditionWithLevelPackageOnLevelEnd()));
    }

    /// <summary>
    /// The limit is 900 coins: with 899 the player cannot pay to continue and gets the promotion,
    /// with exactly 900 they can.
    /// </summary>
    [Theory]
    [InlineData(899, true)]
    [InlineData(900, false)]
    public void Running_out_of_moves_twice_short_of_the_continue_price_brings_the_promotion(int coins, bool expected)
    {
        using var game = new ReturningPlayer(20) { Coins = coins }.Start();
        GameController.Instance.ProgressSession.noMovesCount = 2;
        Assert.Equal(expected, IAPRecommendationManager.CheckConditionOnLevelFail());
    }
}

public sealed class BundlePreviewTests
{
    [Fact]
    public void A_cancelled_offer_closes_granting_nothing_and_a_bought_one_leads_through_the_gift_to_the_exclusive_offer()
    {
        using var game = new ReturningPlayer(cleared: 9) { Coins = 100 }.Start().EnterHome();
        game.SettleHome();
        Assert.NotNull(IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.MainScreen));
        foreach (var button in new[] { "StarterBundlePreview/Buy", "StoreSheet/Cancel", "IAPPurchaseCancelPopup/Close" })
            game.Click(button);
        game.Run(1);
        Assert.Equal((100, false), (Player.Instance.Coin, game.Find("StarterBundlePreview") is not null));

        PopupManager.Instance!.ShowPopup("Bundle/StarterBundlePreview");
        foreach (var button in new[] { "StarterBundlePreview/Buy", "StoreSheet/Buy", "PurchaseCompletedPopup/Claim", "FirstPurchaseGiftReward/Claim" })
            game.Click(button);
        game.Until(() => game.Find("ExclusiveOffer") is not null);
        // The bundle adds 2000 coins to the 100 and one hammer; the first purchase gift adds the
        // second hammer.
        Assert.Equal((2100, 2), (Player.Instance.Coin, Player.Instance.Hammer));
        game.Until(() => game.Find("StarterBundlePreview") is null);

        // Buying the exclusive offer opens a fresh one.
        foreach (var button in new[] { "ExclusiveOffer/Buy", "StoreSheet/Buy", "PurchaseCompletedPopup/Claim" })
            game.Click(button);
        game.Until(() => game.Find("ExclusiveOffer") is not null);
        // The exclusive offer is worth 4000 coins: 2100 + 4000 = 6100.
        Assert.Equal(6100, Player.Instance.Coin);
    }
}
