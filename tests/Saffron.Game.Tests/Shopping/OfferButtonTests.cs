/*
 * Sets the clock to chosen dates and checks when the weekend and holiday offers appear, what their
 * countdowns read and when they go away. Home page buttons are judged by IsCollapsed, countdowns
 * by the texts on screen. Two weekend tests also listen to the service journal, where an
 * implausibly long countdown is reported under the Crashes service while it is still shown. The
 * limit on offers after a cleared level needs only the clock and EventOfferUtil.
 */
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Offers.Previews;
using Saffron.Tools;

namespace Saffron.Game.Tests.Shopping;

public sealed class OfferButtonTests
{
    [Fact]
    public void On_a_weekend_after_two_clears_the_weekend_button_counts_down_to_sunday_night_and_buying_hides_it()
    {
        // Saturday 10:00.
        using var game = new ReturningPlayer(cleared: 30).Start(new() { Now = new(2026, 5, 16, 10, 0, 0, TimeSpan.Zero) }).EnterHome();
        game.SettleHome();
        Assert.True(game.Find(nameof(WeekendOfferButton))!.IsCollapsed);

        (LevelClearPopupB.Playing, GameController.Instance.TotalPlayCount) = (true, 2);
        // The play count and the clear popup's flag changed after the buttons were enabled;
        // switching each one off and on makes it judge its conditions again.
        foreach (var button in new[] { game.Find(nameof(WeekendOfferButton))!, game.Find("SaleButton")! })
        {
            button.SetActive(false);
            button.SetActive(true);
        }

        game.Run(1);
        // Saturday 10:00 to Sunday midnight is 38 hours. Some moments of play have already passed,
        // so 37 whole hours are left, read as one day and 13.
        Assert.Contains("1D:13H", game.Texts);
        game.Click("SaleButton");
        game.Click("WeekendOfferPreview/Close");
        game.Click(nameof(WeekendOfferButton));
        game.Click("WeekendOfferPreview/Buy");
        game.Click("StoreSheet/Buy");
        game.Run(1);
        Assert.True(game.Find(nameof(WeekendOfferButton))!.IsCollapsed);
        Assert.True(long.Parse(Saffron.Engine.Storage.KeyValueStore.GetString(ConstString.KeyWeekendOfferPurchasedDate.GetEnumStringValue())) > 0);
    }

    [Theory]
    [InlineData(11, nameof(ThanksGivingOfferButton), nameof(ChristmasOfferButton))]
    [InlineData(12, nameof(ChristmasOfferButton), nameof(ThanksGivingOfferButton))]
    public void A_holiday_button_shows_in_its_month_sells_its_product_once_and_then_goes(int month, string shown, string hidden)
    {
        using var game = new ReturningPlayer(cleared: 30) { Coins = 100 }.Start(new() { Now = new(2026, month, 3, 10, 0, 0, TimeSpan.Zero) }).EnterHome();
        game.SettleHome();
        Assert.True(game.Find(hidden)!.IsCollapsed);
        Saffron.Engine.Storage.KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        game.Click(shown);
        var product = month == 11 ? "ThanksGivingOffer" : "ChristmasOffer";
        foreach (var button in new[] { $"{product}/Buy", "StoreSheet/Buy", "PurchaseCompletedPopup/Claim" })
            game.Click(button);
        game.Until(() => game.Find("ExclusiveOffer") is not null);
        // The starting 100 coins plus 7000, the same for either product.
        Assert.Equal((7100, true), (Player.Instance.Coin, game.Find(shown)!.IsCollapsed));
    }

    [Fact]
    public void A_cleared_level_may_bring_up_a_holiday_offer_once_in_ten_minutes()
    {
        using var game = new HeadlessGame();
        Assert.True(EventOfferUtil.IsAnyEventAvailableOnClear());
        game.Clock.Advance(TimeSpan.FromSeconds(600));
        // The first positive answer itself starts the wait. At exactly 600 seconds the answer is
        // still no, at 601 it is yes, so the refused call in between does not start the wait over.
        Assert.False(EventOfferUtil.IsAnyEventAvailableOnClear());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(EventOfferUtil.IsAnyEventAvailableOnClear());
    }
}

public sealed class WeekendOfferPreviewTests
{
    /// <summary>
    /// Wednesday 10:00 leaves just under four days and 14 hours until Sunday midnight, hence
    /// 4D:13H. That is too far off for a weekend offer and is reported once, while Saturday's
    /// distance goes unreported.
    /// </summary>
    [Theory]
    [InlineData(16, "1D:13H", 0)]
    [InlineData(13, "4D:13H", 1)]
    public void The_weekend_offer_counts_down_to_sunday_night_and_reports_an_implausible_distance(int day, string left, int reports)
    {
        // 16 May 2026 is a Saturday, the 13th a Wednesday.
        using var game = new ReturningPlayer(cleared: 30).Start(new() { Now = new(2026, 5, day, 10, 0, 0, TimeSpan.Zero) });
        var reported = 0;
        // Subscribing before the popup opens lets a report made during opening be counted; entries
        // with another service or name add nothing.
        Saffron.Services.Outside.Services.Journal.Written += entry => reported += entry is { Service: "Crashes", Name: "WeekendOfferTimeoutException." } ? 1 : 0;
        PopupManager.Instance!.ShowPopup(WeekendOfferPreview.TemplatePath);
        game.Run(1);
        Assert.Contains(left, game.Texts);
        Assert.Equal(reports, reported);
    }
}

public sealed class WeekendOfferButtonTests
{
    [Fact]
    public void The_weekend_button_reports_an_implausible_distance_as_its_popup_does()
    {
        // A Wednesday, made a weekend day by the development switches.
        using var game = new ReturningPlayer(cleared: 30).Start(new() { Now = new(2026, 5, 13, 10, 0, 0, TimeSpan.Zero) }).EnterHome();
        game.SettleHome();
        (IAPRecommendationManager._alwaysWeekend, IAPRecommendationManager._ingoreLevelProgress) = (true, true);
        // Both switches are static, so the finally block puts them back even when an assertion
        // fails; otherwise they would stay on for later tests.
        try
        {
            var reported = 0;
            Saffron.Services.Outside.Services.Journal.Written += entry => reported += entry is { Service: "Crashes", Name: "WeekendOfferTimeoutException." } ? 1 : 0;
            var button = game.Find(nameof(WeekendOfferButton))!;
            button.SetActive(false);
            button.SetActive(true);
            game.Run(1);
            Assert.Equal((false, 1), (button.IsCollapsed, reported));
            Assert.Contains("4D:13H", game.Texts);
        }
        finally
        {
            (IAPRecommendationManager._alwaysWeekend, IAPRecommendationManager._ingoreLevelProgress) = (false, false);
        }
    }
}
