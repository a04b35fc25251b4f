/*
 * Checks when the holiday offers and today's special may be sold, shown and shown again. Each test
 * starts a game on a chosen local time, moves its clock forward, and reads the offer back from
 * GameActivityContainer. Purchases reach the offers as events on the EventBus, while showings are
 * marked with Shown or by asking for the home page's popup. The helpers at the end turn the short
 * date texts into clock moments and holiday days.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Events;
using Saffron.Game.Events.Offers;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class OfferTests
{
    /// <summary>
    /// The three holidays treat their edges differently. Easter leaves out both end seconds, so 4/1
    /// opens at 00:00:01 and 4/14 closes at 23:59:59. Black Friday includes midnight on 11/27 but
    /// is closed by ten that morning. Halloween includes both edges, up to 23:59:59 on 10/31. The
    /// rows whose last day falls in another month or year expect a closed offer.
    /// </summary>
    [Theory]
    [InlineData("Easter", "4/1", "4/14", "2026-04-01 00:00:00", false)]
    [InlineData("Easter", "4/1", "4/14", "2026-04-01 00:00:01", true)]
    [InlineData("Easter", "4/1", "4/14", "2026-04-14 23:59:58", true)]
    [InlineData("Easter", "4/1", "4/14", "2026-04-14 23:59:59", false)]
    [InlineData("Easter", "12/28", "1/3", "2026-12-30 12:00:00", false)]
    [InlineData("BlackFriday", "11/24", "11/27", "2026-11-24 00:00:00", true)]
    [InlineData("BlackFriday", "11/24", "11/27", "2026-11-27 00:00:00", true)]
    [InlineData("BlackFriday", "11/24", "11/27", "2026-11-27 10:00:00", false)]
    [InlineData("Halloween", "10/25", "10/31", "2026-10-25 00:00:00", true)]
    [InlineData("Halloween", "10/25", "10/31", "2026-10-31 23:59:59", true)]
    [InlineData("Halloween", "10/25", "10/31", "2026-11-01 00:00:00", false)]
    [InlineData("Halloween", "10/25", "11/2", "2026-10-28 12:00:00", false)]
    [InlineData("Halloween", "10/25", "11/2", "2026-11-01 12:00:00", false)]
    public void Each_holiday_keeps_its_own_window(string holiday, string first, string last, string local, bool open)
    {
        // Starting a minute early leaves the clock behind the wanted moment, so SetClock can step
        // forward onto the exact second.
        using var game = FarAway.StartAt(new ReturningPlayer(cleared: 10), At(local).AddMinutes(-1));
        SetClock(game, local);
        // The row's dates replace the offer's own, so the result depends only on the window rule.
        var offer = Offer(holiday);
        (offer.startDate, offer.endDate) = (Day(first), Day(last));
        Assert.Equal(open, offer.IsEventTime);
        Assert.Equal(open, offer.IsAvailable);
        // Whatever the window rule, the popup counts down to the last second of the last day.
        var end = FarAway.Local(2026, offer.endDate.month, offer.endDate.day, 23, 59, 59).ToUnixTimeSeconds();
        Assert.Equal(end, offer.CalculateExpiredTimestamp());
    }

    [Fact]
    public void A_product_bought_leaves_the_popup_for_the_year_and_all_three_close_the_offer_until_the_next()
    {
        using var game = FarAway.StartAt(new ReturningPlayer(cleared: 10), At("2026-10-27 12:00:00"));
        var offer = Offer("Halloween");
        game.EnterHome().SettleHome();
        var popup = PopupManager.Instance!.ShowPopup("Bundle/HalloweenOffer")!;
        game.Run(1);

        // Neither a failed purchase of this offer's product nor a completed one of another
        // holiday's may hide a tile.
        EventBus.Raise(new IAPPurchaseResultEvent { ProductName = ProductID.HalloweenOffer_2, IsComplete = false });
        EventBus.Raise(new IAPPurchaseResultEvent { ProductName = ProductID.EasterOffer_1, IsComplete = true });
        Assert.Equal([true, true, true], Tiles(popup));
        EventBus.Raise(new IAPPurchaseResultEvent { ProductName = ProductID.HalloweenOffer_2, IsComplete = true });
        Assert.Equal([true, false, true], Tiles(popup));
        Assert.True(offer.IsAvailable);
        // Products 1 and 3 complete the set after 2, and only then does the offer close.
        foreach (var product in (ProductID[])[ProductID.HalloweenOffer_1, ProductID.HalloweenOffer_3])
            EventBus.Raise(new IAPPurchaseResultEvent { ProductName = product, IsComplete = true });
        Assert.False(offer.IsAvailable);

        // 365 days on is 27 October 2027, inside the next Halloween window, so what was bought in
        // 2026 must no longer count.
        game.Restart(TimeSpan.FromDays(365));
        game.Until(() => GameActivityContainer.IsInitialized);
        // The offer is fetched again because the variable above belongs to the game before the
        // restart.
        Assert.True(Offer("Halloween").IsAvailable);
    }

    [Fact]
    public void A_player_below_level_ten_sees_no_holiday_and_a_showing_counts_for_the_local_day()
    {
        // Nine cleared levels is one short of the ten that the other holiday tests start with.
        using var game = FarAway.StartAt(new ReturningPlayer(cleared: 9), At("2026-10-27 23:30:00"));
        var offer = Offer("Halloween");
        Assert.False(offer.IsAvailable);
        offer.Shown();
        Assert.True(offer.IsShownOnToday());
        // One hour takes 23:30 to 00:30, so the mark lapses with the local date and not after 24
        // hours.
        game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.False(offer.IsShownOnToday());
    }

    /// <summary>
    /// The last two rows stand one second either side of three days: a purchase 259,199 seconds old
    /// is too recent, one 259,201 seconds old is enough, though only 3 levels are cleared. Zero
    /// means no purchase is stored, and then level 65 decides.
    /// </summary>
    [Theory]
    [InlineData(64, 0, false)]
    [InlineData(65, 0, true)]
    [InlineData(3, -3 * 86400 + 1, false)]
    [InlineData(3, -3 * 86400 - 1, true)]
    public void Todays_special_waits_for_level_65_or_for_some_days_after_a_purchase(int cleared, long purchasedAgo, bool available)
    {
        using var game = FarAway.StartAt(new ReturningPlayer(cleared), At("2026-06-10 18:00:00"));
        if (purchasedAgo != 0)
            StoredTime.Set("last_purchase_date", TimeExtension.UTCNowUnixTimeSecond + purchasedAgo);
        Assert.Equal(available, Special.IsAvailable);
    }

    [Fact]
    public void Todays_special_shown_at_six_is_on_sale_until_midnight_and_comes_back_after_its_interval()
    {
        using var game = FarAway.StartAt(new ReturningPlayer(cleared: 70), At("2026-06-10 17:59:00"));
        SetClock(game, "2026-06-10 18:00:00");
        var special = Special;
        // Before its first showing the special already reads as expired, since no sale is running.
        Assert.True(special.IsExpired);
        special.Shown();
        Assert.False(special.IsAvailable);
        SetClock(game, "2026-06-10 23:59:58");
        Assert.False(special.IsExpired);
        // This reaches 23:59:59, the second at which the sale is over; one second earlier it still
        // ran.
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(special.IsExpired);
        // The clock stands 5:59:59 after the showing, so adding the interval less six hours plus
        // two seconds lands one second past the full interval.
        game.Clock.Advance(TimeSpan.FromSeconds(special.offerShowingIntervalTime - 6 * 3600 + 2));
        Assert.True(special.IsAvailable);

        // Marks spoilt on disk go on from their copies, so the offer neither comes early nor runs again.
        KeyValueStore.SetString(TodaySpecialGameActivity.ShownKey, "yesterday");
        KeyValueStore.SetString(TodaySpecialGameActivity.ExpiredKey, "soon");
        Assert.True(special.IsAvailable);
        Assert.True(special.IsExpired);
        // The unreadable texts are not lost: each is kept under the side key of its own key.
        Assert.Equal(["yesterday", "soon"], new[] { TodaySpecialGameActivity.ShownKey, TodaySpecialGameActivity.ExpiredKey }.Select(key => KeyValueStore.GetString(SavedRecord.SideKey(key))));
    }

    [Fact]
    public void The_home_page_offers_a_running_holiday_once_a_day()
    {
        using var game = FarAway.StartAt(new ReturningPlayer(cleared: 10), At("2026-10-27 12:00:00"));
        game.EnterHome().SettleHome();
        Assert.IsType<HalloweenOfferBundleView>(IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.MainScreen));
        // The first request used up the day's showing, so the second finds nothing to offer.
        Assert.Null(IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.MainScreen));
    }

    /// <summary>
    /// Advances by the difference, so callers pass a moment later than the clock's present one.
    /// </summary>
    private static void SetClock(HeadlessGame game, string local) => game.Clock.Advance(At(local) - game.Clock.GetUtcNow());

    private static TodaySpecialGameActivity Special => GameActivityContainer.GetActivity<TodaySpecialGameActivity>()!;

    /// <summary>
    /// Names other than the first two fall through to Halloween.
    /// </summary>
    private static BaseMultipleIAPHolidayOfferGameActivity Offer(string holiday) => holiday switch
    {
        "Easter" => GameActivityContainer.GetActivity<EasterOfferGameActivity>()!,
        "BlackFriday" => GameActivityContainer.GetActivity<BlackFridayOfferGameActivity>()!,
        _ => GameActivityContainer.GetActivity<HalloweenOfferGameActivity>()!,
    };

    /// <summary>
    /// One flag per product in item order; a bought product's tile is inactive. The cast limits
    /// this to the Halloween popup.
    /// </summary>
    private static bool[] Tiles(BasePopup popup) => [.. ((HalloweenOfferBundleView)popup).Items.Select(item => item.Object.IsActive)];

    /// <summary>
    /// "4/14" gives month 4, day 14; a text without exactly two parts gives the default date.
    /// </summary>
    private static HolidayDate Day(string text) => text.Split('/') is [var month, var day] ? new(int.Parse(month), int.Parse(day)) : default;

    /// <summary>
    /// Reads the text as wall-clock time and leaves the time zone to FarAway.Local. Text in another
    /// format throws.
    /// </summary>
    private static DateTimeOffset At(string local)
    {
        var time = DateTime.ParseExact(local, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        return FarAway.Local(time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second);
    }
}
