/*
 * Drives a headless game through the free booster gift for a first purchase, the offer that leads
 * to the shop, and the home page bubble that advertises the gift. Each test starts a
 * ReturningPlayer with its own count of cleared levels, and those that press buttons on the home
 * page let it settle first. Gift and bubble meet in one stored mark: once the gift is earned,
 * BeganIfAvailable and the bubble's IsAvailable both answer false.
 */
using Saffron.Game.App.Timing;
using Saffron.Game.Home.City;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;
using Saffron.Tools;

namespace Saffron.Game.Tests.Shopping;

public sealed class FirstPurchaseTests
{
    [Theory]
    [InlineData("FirstPurchaseGiftReward/Claim")]
    [InlineData("FirstPurchaseGiftReward/Close")]
    public void However_the_gift_is_left_its_boosters_are_granted_with_its_mark(string button)
    {
        using var game = new ReturningPlayer(cleared: 5).Start().EnterHome();
        game.SettleHome();
        Assert.True(FirstPurchaseGiftReward.BeganIfAvailable());
        game.Run(1);
        // Opening the popup grants nothing by itself; the boosters and the mark arrive together,
        // after a button is pressed.
        Assert.Equal((0, false), (Player.Instance.Hammer, FirstPurchaseGiftReward.HasEarnedPurchaseGift()));

        game.Click(button);
        game.Until(() => !FirstPurchaseGiftReward.Playing);
        Assert.Equal((1, 1, 1, true),
            (Player.Instance.Hammer, Player.Instance.Crossbomb, Player.Instance.Bomb, FirstPurchaseGiftReward.HasEarnedPurchaseGift()));
        Assert.False(FirstPurchaseGiftReward.BeganIfAvailable());

        // Erasing the saved mark makes the gift available again within the same run, so the
        // refusal just above rests on stored data.
        FirstPurchaseGiftReward.ClearSavedData();
        Assert.True(FirstPurchaseGiftReward.BeganIfAvailable());
        game.Click("FirstPurchaseGiftReward/Claim");
    }

    [Theory]
    [InlineData("FirstPurchaseOffer/Shop", FirstPurchaseOfferView.Result.GoToShop, true)]
    [InlineData("FirstPurchaseOffer/Close", FirstPurchaseOfferView.Result.Cancel, false)]
    public void The_first_purchase_offer_answers_how_it_was_left(string button, FirstPurchaseOfferView.Result expected, bool shop)
    {
        using var game = new ReturningPlayer(cleared: 39).Start().EnterHome();
        game.SettleHome();
        var answers = new List<FirstPurchaseOfferView.Result>();
        // Collecting the answers in a list, rather than keeping the last, lets Assert.Single catch
        // a callback that fires twice.
        FirstPurchaseOfferView.Open()!.onComplete = answers.Add;
        game.Click(button);
        game.Run(1);
        Assert.Equal((expected, shop), (Assert.Single(answers), Shop.Showing));
    }
}

public sealed class FirstPurchaseGiftBubbleTests
{
    /// <summary>
    /// With no absence recorded, 30 hours after install shows the bubble, while 20 hours is too
    /// early and 72 too late. At 72 hours only an absence brings it back: 60 hours away is enough,
    /// 24 is not.
    /// </summary>
    [Theory]
    [InlineData(30, 0, true)]
    [InlineData(72, 60, true)]
    [InlineData(72, 24, false)]
    [InlineData(20, 0, false)]
    [InlineData(72, 0, false)]
    public void The_gift_bubble_shows_the_day_after_install_and_after_two_days_away(int hoursSinceInstall, int hoursAway, bool shown)
    {
        using var game = new ReturningPlayer(cleared: 5).Start();
        var now = TimeExtension.UTCNowUnixTimeSecond;
        StoredTime.Set(SessionRecoder.InstallTimeKey, now - hoursSinceInstall * 3600L);
        // Zero stands for no recorded departure; subtracting zero hours would instead store the
        // present moment as the time of leaving.
        StoredTime.Set(SessionRecoder.LeaveSessionTimeKey, hoursAway == 0 ? 0 : now - hoursAway * 3600L);
        Assert.Equal(shown, FirstPurchaseGiftBubble.IsAvailable());
        // The earned mark outweighs the timing, so even the rows that were available turn false.
        Saffron.Engine.Storage.KeyValueStore.SetInt(FirstPurchaseGiftReward.KEY_FIRST_PURCHASE_GIFT, 1);
        Assert.False(FirstPurchaseGiftBubble.IsAvailable());
    }

    [Fact]
    public void A_press_shows_the_bubble_for_a_moment()
    {
        using var game = new ReturningPlayer(cleared: 5) { DaysSinceInstall = 1 }.Start().EnterHome();
        game.SettleHome();
        game.Click(nameof(FirstPurchaseGiftBubble));
        game.Run(.5f);
        Assert.Contains("Free boosters with your first purchase!", game.Texts);
        game.Run(2);
        Assert.DoesNotContain("Free boosters with your first purchase!", game.Texts);
    }

    [Fact]
    public void The_button_leaves_the_home_page_once_the_gift_is_earned()
    {
        using var game = new ReturningPlayer(cleared: 5) { DaysSinceInstall = 1 }.Start().EnterHome();
        game.SettleHome();
        Assert.True(game.CanClick(nameof(FirstPurchaseGiftBubble)));
        Assert.True(FirstPurchaseGiftReward.BeganIfAvailable());
        game.Run(1);
        game.Click("FirstPurchaseGiftReward/Claim");
        game.Until(() => !FirstPurchaseGiftReward.Playing);
        Assert.False(game.CanClick(nameof(FirstPurchaseGiftBubble)));
    }

    // In every city: beside the rail the bubble stands over the city, where it leaves each landmark's price and padlock in sight.
    [Fact]
    public void The_bubble_keeps_clear_of_the_rail_button_above_it_and_of_every_landmarks_price()
    {
        using var game = new ReturningPlayer(cleared: 12) { DaysSinceInstall = 1 }.Start().EnterHome();
        game.SettleHome();
        var above = game.Find("CoinBonus")!;
        Assert.True(above.IsActiveInScene);
        var covered = new List<string>();
        // The loop's step changes the city and runs 2.5 seconds, so the new landmarks are in place
        // before the next press. Covered ones are gathered over the whole tour, and a failure
        // names them together.
        for (var city = 0; city < CityTable.Rows.Count; city++, LandmarkUtil.Main!.NextCity(), game.Run(2.5f))
        {
            game.Click(nameof(FirstPurchaseGiftBubble));
            game.Run(.5f);
            var bubble = game.Find(nameof(FirstPurchaseGiftBubble))!.GetInChildren<TooltipView>()!.Object.Children.First();
            Assert.False(bubble.Rect.InWorld.Overlaps(above.Rect.InWorld), $"{bubble.Rect.InWorld} runs into {above.Rect.InWorld}");
            covered.AddRange(LandmarkUtil.Main!.Current!.landmarkObjects
                .Where(landmark => landmark.Object.IsActiveInScene && HitTest.BoxOnScreen(landmark.btn).Overlaps(HitTest.BoxOnScreen(bubble)))
                .Select(landmark => $"{landmark.landmarkName} of {LandmarkUtil.CurrentCityName}"));
            // The bubble has to be gone before the next round presses the button; half a second
            // plus these two is the span after which the press test finds its text gone.
            game.Run(2);
        }

        Assert.Empty(covered);
    }
}
