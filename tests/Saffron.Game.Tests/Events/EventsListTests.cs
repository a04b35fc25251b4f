/*
 * Drives the home page's list of events through its buttons and labels, and checks which rows
 * show, lock, ask for an ad or pay. xUnit builds a new instance for each test, so the constructor
 * brings a new game to a settled home page and Dispose ends it. A test opens the list with
 * OpenList, acts on a row, and waits with Until before it asserts on the screen or the saved
 * counters. Time limits are passed by advancing the game's clock, not by waiting.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Events.CoinX2;
using Saffron.Game.Events.HappyHours;
using Saffron.Game.Progression.Coins;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class EventsListTests : IDisposable
{
    /// <summary>
    /// The start is twenty minutes before local midnight, at UTC+14, where UTC reads 09:40 on the
    /// same date. Half an hour later the local date has changed and the UTC date has not, which the
    /// day-count test needs. Zero coins let a payment be checked as an exact total.
    /// </summary>
    private readonly HeadlessGame game = FarAway.StartAt(new ReturningPlayer(cleared: 31) { Coins = 0, DaysSinceInstall = 1 }, FarAway.Local(2026, 5, 14, 23, 40));

    public EventsListTests() => game.EnterHome().SettleHome();

    /// <summary>
    /// The type is qualified because plain Events would mean the enclosing namespace here.
    /// </summary>
    private static bool IsOpen => World.Find<Game.Events.Events>() is not null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_running_happy_hour_has_an_item_that_opens_its_stage_row_and_closes_the_list_which_the_back_key_closes_too()
    {
        OpenList();
        Assert.False(game.CanClick("EventItem_HappyHour"));
        game.Back();
        game.Until(() => !IsOpen);

        // NewSeason starts the session directly, so it runs although 23:40 is outside the hours in
        // which sessions open by themselves. Opening the list takes a little of its two hours,
        // hence 1H:59M.
        HappyHourUtil.Main!.NewSeason();
        OpenList();
        Assert.Contains("1H:59M", game.Texts);
        game.Click("EventItem_HappyHour");
        game.Until(() => !IsOpen && World.Find<HappyHourPanel>() is not null);
    }

    [Fact]
    public void An_ad_for_double_coins_marked_on_its_row_flies_five_minutes_to_the_play_button_and_locks_the_item_until_they_run_out()
    {
        // Taken before the ad, so the upper bound of 330 below allows 30 seconds for the ad, the
        // claim and the flight on top of the 300 seconds earned.
        var start = TimeExtension.UTCNowUnixTimeSecond;
        OpenList();
        // The row says that a tap plays a video.
        Assert.NotNull(game.Find("EventItem_CoinX2/Mark"));
        game.WatchAd("EventItem_CoinX2");
        game.Until(() => !IsOpen);
        Assert.Contains("05:00", game.Texts);
        // Watching the ad starts nothing yet: the expiry is still 0 and is set only after the
        // package is claimed.
        Assert.Equal(0, TimeLimitedCoinBouns.GetLimitedCoinX2ExpiredTime());
        game.Click("CollectLimitedX2Package/Claim");
        game.Until(() => World.Find<LimitedCoinX2CollectEffect>() is null);
        Assert.InRange(TimeLimitedCoinBouns.GetLimitedCoinX2ExpiredTime() - start, 300, 330);

        OpenList();
        Assert.NotNull(game.Find("EventItem_CoinX2/Lock"));
        Assert.Null(game.Find("EventItem_CoinX2/Mark"));
        Assert.Contains(game.Texts, text => text.StartsWith("04:"));
        Assert.False(TakesAd("EventItem_CoinX2"));
        game.Back();
        game.Until(() => !IsOpen);
        // Part of the five minutes has already run, so five more pass the expiry.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        OpenList();
        game.Run(0.5f);
        // The stored record is gone once the list has been opened after the expiry, and the row
        // takes an ad again.
        Assert.False(KeyValueStore.Has("event_coin_x2_300"));
        Assert.True(TakesAd("EventItem_CoinX2"));
    }

    [Fact]
    public void The_lucky_wheel_shown_today_stays_locked_says_it_opens_tomorrow_and_a_tap_leaves_the_list_open()
    {
        OpenList();
        Assert.Equal("Tomorrow", game.Find("EventItem_Roullet/Lock")!.GetInChildren<Label>()!.Text);
        game.Click("EventItem_Roullet");
        // Half a second gives a wrongly opened popup time to appear, so the checks below mean
        // something.
        game.Run(0.5f);
        Assert.True(IsOpen);
        Assert.False(PopupManager.Instance!.GetPopup<BasePopup>(out _));
    }

    [Fact]
    public void Every_locked_row_rattles_at_a_tap_and_opens_nothing_and_the_days_free_coins_say_they_open_tomorrow()
    {
        EventDailyFree5SavedData.Data.count = EventItem_DailyFree5.MAX_COUNT;
        // Grants the double coins without an ad, which locks that row. The count set above locks
        // the free coins, and the wheel is locked without any setup.
        new EventItem_CoinX2().GetReward();
        List<string> heard = [];
        Speakers.Played.Add(playback => heard.Add(playback.Clip.Name));
        OpenList();
        Assert.Equal("Tomorrow", game.Find("EventItem_DailyFree5/Lock")!.GetInChildren<Label>()!.Text);
        string[] locked = ["EventItem_Roullet", "EventItem_CoinX2", "EventItem_DailyFree5"];
        foreach (var row in locked)
        {
            game.Click(row);
            game.Run(0.5f);
        }

        Assert.True(IsOpen);
        Assert.False(PopupManager.Instance!.GetPopup<BasePopup>(out _));
        // The popup may be absent or present but inactive; both count as not opened.
        Assert.False(World.Find<EventDailyFree5Popup>()?.Object.IsActiveInScene ?? false);
        Assert.Equal(locked.Length, heard.Count(clip => clip == "UI/Denied"));
    }

    [Fact]
    public void The_fifth_ad_of_a_day_pays_three_hundred_coins_and_a_refused_ad_counts_nothing()
    {
        OpenList();
        game.Click("EventItem_DailyFree5");
        for (var ad = 1; ad <= 4; ad++)
        {
            // A paid ad brings the popup back with the new count.
            game.WatchAd("EventDailyFree5Popup/Ad");
            game.Until(() => game.Texts.Contains($"{ad}/5"));
        }

        // This fifth ad is closed as soon as it has paused the game, so it pays nothing and the
        // count stays at 4. The item then has to be clicked again to get the popup back.
        game.Click("EventDailyFree5Popup/Ad");
        game.Until(() => Application.IsPaused);
        game.Click("Close");
        game.Run(1);
        Assert.Equal(4, EventDailyFree5SavedData.Data.count);

        game.Click("EventItem_DailyFree5");
        game.WatchAd("EventDailyFree5Popup/Ad");
        game.Until(() => !IsOpen);
        game.Until(() => CurrentUser.main[ItemID.coin] == 300);
        OpenList();
        Assert.True(game.Find("EventItem_DailyFree5/Lock") is not null);
    }

    [Fact]
    public void The_day_count_of_ads_starts_again_at_midnight_within_a_run_and_after_a_restart()
    {
        var counter = EventDailyFree5SavedData.Data;
        counter.count = 4;
        counter.Save();
        // From 23:40 to 00:10 on the 15th. Data is read again afterwards, since the reset shows in
        // what the property returns.
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(0, EventDailyFree5SavedData.Data.count);
        EventDailyFree5SavedData.Data.Add();
        game.Restart();
        Assert.Equal((1, "2026-05-15"), (EventDailyFree5SavedData.Data.count, EventDailyFree5SavedData.Data.date));
    }

    [Fact]
    public void Damaged_records_of_the_two_ad_items_begin_afresh()
    {
        KeyValueStore.SetString("event_coin_x2_300", "{\"expireTime\":");
        // This is valid JSON of the wrong shape, while the coin record above breaks off in the
        // middle.
        KeyValueStore.SetString(EventDailyFree5SavedData.Key, "[5]");
        game.Restart();
        game.EnterHome().SettleHome();
        OpenList();
        Assert.Null(game.Find("EventItem_DailyFree5/Lock"));
        Assert.Equal(0, EventDailyFree5SavedData.Data.count);
        Assert.True(TakesAd("EventItem_CoinX2"));
    }

    [Fact]
    public void The_list_is_as_tall_as_the_rows_that_show_and_one_more_row_makes_it_taller()
    {
        OpenList();
        var (few, gapUnderRows) = Heights();
        game.Back();
        game.Until(() => !IsOpen);

        HappyHourUtil.Main!.NewSeason();
        OpenList();
        var (more, _) = Heights();
        Assert.True(more > few);
        Assert.InRange(gapUnderRows, 0, EmptyFoot);
    }

    // What the list's well leaves below its last row: its margin and its lip.
    private const float EmptyFoot = 40;

    /// <summary>
    /// Rect.Height is in layout units and InWorld in world units, so the gap is scaled by their
    /// ratio. A well 800 units high that spans 4 in the world gives 200 per world unit, and a gap
    /// of 0.1 becomes 20.
    /// </summary>
    private (float Well, float GapUnderRows) Heights()
    {
        var well = game.Find("EventsList/List")!;
        var last = World.Find<Game.Events.Events>()!.eventItems.Where(item => item.Object.IsActiveInScene).Last().Object;
        var unitsPerWorldUnit = well.Rect.Height / well.Rect.InWorld.Height;
        return (well.Rect.Height, (last.Rect.InWorld.Min.Y - well.Rect.InWorld.Min.Y) * unitsPerWorldUnit);
    }

    private void OpenList()
    {
        game.Click("EventButton");
        game.Until(() => IsOpen);
        game.Run(0.5f);
    }

    /// <summary>
    /// Tells whether a tap starts an ad, by whether the game pauses within a second. It closes the
    /// ad at once, so the caller gets the page back with no reward.
    /// </summary>
    private bool TakesAd(string item)
    {
        game.Click(item);
        var paused = game.TryUntil(() => Application.IsPaused, 1);
        if (paused)
        {
            game.Click("Close");
            game.Run(1);
        }

        return paused;
    }
}
