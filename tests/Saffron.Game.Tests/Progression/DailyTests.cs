/*
 * Checks the rewards for coming back: the daily check-in with its seventh-day chest, the welcome
 * after a long absence, and the gift box. Each test starts its game through Start or one of the
 * two helpers built on it, which can write damaged or older values to the store before the game
 * runs. Balances are read before a popup opens and compared after it pays, and some tests kill the
 * game midway to see what was kept. The games run with German settings in a zone far from UTC, and
 * Dispose puts the culture back.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Gifts;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public sealed class DailyTests : IDisposable
{
    /// <summary>
    /// Fourteen hours ahead of UTC, the local date turns at 10:00 UTC and differs from the UTC date
    /// for the rest of that UTC day.
    /// </summary>
    private static readonly TimeZoneInfo LineIslands = TimeZoneInfo.CreateCustomTimeZone("Line Islands", TimeSpan.FromHours(14), null, null);

    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the culture from before
    /// the change to German.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private HeadlessGame? game;

    public DailyTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    private static long Owned(ItemID item) => CurrentUser.main[item];

    public void Dispose()
    {
        // The game is still null if a test fails before Start has returned.
        game?.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_check_in_opens_past_level_ten_once_a_utc_day(int cleared, bool opens)
    {
        Start(cleared, sawTodaysPopups: false);
        Assert.Equal(opens, DailyRewardPopup.CanSession());
        // The first call takes the day's session when there is one, so a second call is refused
        // even where the first said yes.
        Assert.False(DailyRewardPopup.CanSession());

        // Midnight on the islands is still the same day in UTC.
        game!.Clock.Advance(TimeSpan.FromHours(9));
        Assert.False(DailyRewardPopup.CanSession());
        // Twelve hours have now passed in all. The player with 11 levels cleared may check in
        // again; the one with 10 still may not.
        game!.Clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(opens, DailyRewardPopup.CanSession());
    }

    [Theory]
    [InlineData(0, 1, 100, 0)]
    [InlineData(3, 4, 0, 1)]
    [InlineData(9, 1, 100, 0)]
    public void Each_check_in_pays_the_day_after_the_last_one_taken(int taken, int day, int coins, int fireworks)
    {
        // Three days taken make today the fourth, which pays one firework and no coins. A stored 9
        // lies beyond the seven days and starts again at day 1.
        var (before, bombs) = OpenWithDaysTaken(taken, () => (Player.Instance.Coin, Owned(ItemID.firework)));
        game!.Run(1);
        Assert.Equal(day, DailyRewardPopup.ReceivedRewardedCount);
        Assert.Equal((before + coins, bombs + fireworks), (Player.Instance.Coin, Owned(ItemID.firework)));
        game!.Click("DailyReward/Claim");
        game!.Until(() => !DailyRewardPopup.Playing);
        Assert.Equal(day, KeyValueStore.GetInt(DailyRewardPopup.KEY_COUNT));
    }

    // Today's gifts are paid as the popup opens, so today is checked off then, in today's colour; its tick, the mark of a day
    // taken, waits for the popup to close, so that it never stands beside a Claim still offered. Closing the popup without Claim
    // keeps the day and its gifts.
    [Fact]
    public void Today_is_checked_off_as_the_popup_opens_ticked_as_it_closes_and_closing_it_unclaimed_keeps_the_day()
    {
        var fireworks = OpenWithDaysTaken(3, () => Owned(ItemID.firework));
        game!.Run(2);
        bool Ticked(int day) => game!.Find($"DailyReward/Day{day}/Tick") is not null;
        Assert.Equal([true, true, true, false, false], Enumerable.Range(1, 5).Select(Ticked));
        Assert.NotNull(game!.Find("DailyReward/Day4/Today"));
        // The names of the days taken, today's among them, are edged grey; those to come brown.
        uint Edge(int day) => game!.Find($"DailyReward/Day{day}")!.Require<DailyRewardDailySlot>().DayEdge.ToArgb() & 0xffffff;
        // The mask drops the alpha byte, so only red, green and blue are compared.
        Assert.Equal([0x5c5c5cu, 0x5c5c5c, 0x5c5c5c, 0x5c5c5c, 0x884f17, 0x884f17, 0x884f17], Enumerable.Range(1, 7).Select(Edge));
        Assert.True(game!.CanClick("DailyReward/Claim"));
        game!.Click("DailyReward/Close");
        // Short enough to catch the tick while the popup is still closing.
        game!.Run(0.2f);
        Assert.True(Ticked(4));
        game!.Until(() => !DailyRewardPopup.Playing);
        Assert.Equal((4, fireworks + 1), (KeyValueStore.GetInt(DailyRewardPopup.KEY_COUNT), Owned(ItemID.firework)));
    }

    [Fact]
    public void The_seventh_day_comes_in_a_chest_and_the_next_is_day_one()
    {
        var rainbows = OpenWithDaysTaken(6, () => Owned(ItemID.rainbow));
        game!.Run(1);
        // Unlike the other days, the seventh pays nothing as the popup opens; its two rainbows
        // come from the chest.
        Assert.Equal(rainbows, Owned(ItemID.rainbow));
        game!.Click("DailyReward/Claim");
        game!.Until(() => BoosterGiftBoxInMain.Playing);
        game!.Click("Chest/Tap", seconds: 5);
        game!.Click("Chest/Claim", seconds: 5);
        game!.Until(() => !DailyRewardPopup.Playing);
        game!.Run(3);
        Assert.Equal(rainbows + 2, Owned(ItemID.rainbow));
        Assert.Equal(1, DailyRewardPopup.NextDay());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_seventh_day_is_taken_in_the_frame_its_chest_pays(bool killedAfterTheGrant)
    {
        var rainbows = OpenWithDaysTaken(6, () => Owned(ItemID.rainbow));
        game!.Click("DailyReward/Claim", seconds: 5);
        game!.Click("Chest/Tap", seconds: 5);
        if (killedAfterTheGrant)
        {
            game!.Click("Chest/Claim", seconds: 5);
            // Waits for the first moment at which the rainbows are held, so that the kill follows
            // the grant as closely as possible.
            game!.Until(() => Owned(ItemID.rainbow) > rainbows);
            // With the chest still up, its ending has not run, so the day must have been booked
            // along with the grant and not on closing.
            Assert.True(BoosterGiftBoxInMain.Playing);
        }
        game!.Restart(killed: true);

        // Unpaid, it is still the next day to take; paid, it is held once and the week begins again.
        Assert.Equal(killedAfterTheGrant ? (rainbows + 2, 1) : (rainbows, 7), (Owned(ItemID.rainbow), DailyRewardPopup.NextDay()));
    }

    // Over today's check-in the damage goes on from its copy, so today's reward is not paid twice; with none, the check-in begins afresh.
    [Theory]
    [InlineData("gestern", false)]
    [InlineData("99999999999999", false)] // a number, but no date
    [InlineData("-99999999999999", false)]
    [InlineData("gestern", true)]
    public void An_unreadable_check_in_goes_on_from_its_copy_or_begins_afresh(string stored, bool checkedInToday)
    {
        Start(cleared: 20, () => KeyValueStore.SetString(DailyRewardPopup.KEY_LAST_TIME, stored), sawTodaysPopups: checkedInToday);
        // The first call opens a fresh check-in and takes it, so the second is refused whether or
        // not today was already taken.
        Assert.Equal(!checkedInToday, DailyRewardPopup.CanSession());
        Assert.False(DailyRewardPopup.CanSession());
    }

    [Theory]
    [InlineData(WelcomeBack.MINI_TIME, false)]
    [InlineData(WelcomeBack.MINI_TIME + 1, true)]
    public void Only_more_than_two_days_away_earn_a_welcome(int away, bool welcomed)
    {
        Start(cleared: 20);
        // The limit itself is not enough: exactly MINI_TIME seconds away earns nothing, and one
        // second more does.
        game!.LeaveFor(TimeSpan.FromSeconds(away));
        Assert.Equal(welcomed, WelcomeBack.Check());
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 1)] // an ad closed early doubles nothing, and the claim still pays
    public void The_welcome_pays_once_and_an_ad_doubles_it(bool watchesAd, bool skipsAd, int factor)
    {
        // Three days, 259200 seconds, is well past the two-day limit. It is passed as the
        // preparation so that the game starts with it.
        Start(cleared: 20, () => StoredTime.Set(SessionRecoder.LeaveSessionTimeKey, SessionRecoder.UtcNowTimestamp - 3 * 86400));
        var (coins, rainbows) = (Player.Instance.Coin, Owned(ItemID.rainbow));
        Assert.True(WelcomeBack.Check());
        game!.EnterHome();
        game!.Until(() => WelcomeBack.Playing);
        game!.Run(1);
        if (skipsAd)
        {
            game!.Click("WelcomeBack/Ad");
            // The pause shows that the ad is running, so the Close pressed next is meant for the
            // ad and not for the welcome.
            game!.Until(() => Application.IsPaused);
            game!.Click("Close");
            game!.Run(1);
            Assert.True(WelcomeBack.Playing);
        }

        // After a skipped ad the plain claim is used, which is why that row expects a factor of 1.
        if (watchesAd && !skipsAd)
            game!.WatchAd("WelcomeBack/Ad");
        else
            game!.Click("WelcomeBack/Claim");
        game!.Until(() => !WelcomeBack.Playing);
        game!.Run(1);
        Assert.False(WelcomeBack.Check());
        // The plain welcome is 300 coins and 3 rainbows; a watched ad makes it 600 and 6.
        Assert.Equal((coins + 300 * factor, rainbows + 3 * factor), (Player.Instance.Coin, Owned(ItemID.rainbow)));
    }

    [Fact]
    public void A_welcome_cut_short_by_a_crash_comes_again()
    {
        Start(cleared: 20, () => StoredTime.Set(SessionRecoder.LeaveSessionTimeKey, SessionRecoder.UtcNowTimestamp - 3 * 86400));
        game!.EnterHome();
        game!.Until(() => WelcomeBack.Playing);
        // The kill comes while the popup waits for an answer, before anything was claimed, so the
        // welcome is still owed.
        game!.Restart(killed: true);
        game!.Until(() => AppManager.IsInitialized);
        Assert.True(WelcomeBack.Check());
    }

    [Fact]
    public void An_unreadable_time_away_earns_no_welcome()
    {
        Start(cleared: 20, () => KeyValueStore.SetString(SessionRecoder.LeaveSessionTimeKey, "lange"));
        Assert.False(WelcomeBack.Check());
        // The unreadable value is also gone from the store, so it cannot be met again at a later
        // check.
        Assert.False(KeyValueStore.Has(SessionRecoder.LeaveSessionTimeKey));
    }

    [Fact]
    public void The_gift_box_grants_two_boosters_as_it_opens_and_the_same_two_again_for_an_ad()
    {
        StartAtHome(cleared: 20);
        // The sum over the boosters makes the check hold whichever two are drawn.
        var before = GiftRewardPopup.Boosters.Sum(Owned);
        var popup = (GiftRewardPopup)PopupManager.Instance!.ShowPopup("GiftReward")!;
        game!.Run(1);
        Assert.Equal(before + 2, GiftRewardPopup.Boosters.Sum(Owned));
        game!.WatchAd("GiftReward/Ad");
        Assert.Equal(before + 4, GiftRewardPopup.Boosters.Sum(Owned));
        // Two labels reading x2 show that the ad repeated the same two boosters; two others would
        // have left x1 amounts.
        Assert.Equal(2, game!.Texts.Count(text => text == "x2"));
        game!.Click("GiftReward/Claim");
        game!.Until(() => popup.IsDead);
        // Claim only closes the popup: both grants were made before it, so the sum stays.
        Assert.Equal(before + 4, GiftRewardPopup.Boosters.Sum(Owned));
    }

    // A day of three gifts draws them nearly as large as a day of two does, each on the card and its number clear of the other
    // gifts, in the tall window and the wide one.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_day_of_three_gifts_draws_them_nearly_as_large_as_a_day_of_two_each_number_clear_of_the_others(int width, int height)
    {
        // This test compares no balance, so the reading is a dummy.
        OpenWithDaysTaken(0, () => 0);
        Screen.Resize(width, height);
        game!.Run(1);
        RewardView[] Gifts(int day) => [.. game!.Find($"DailyReward/Day{day}")!.GetAllInChildren<RewardView>()];
        static float Size(RewardView gift) => HitTest.BoxOnScreen(gift.Icon.Object).Width;
        static Rect Ink(RewardView gift) => HitTest.BoxOnScreen(gift.Amount.Object, gift.Amount.Ink);
        var (two, three) = (Gifts(5), Gifts(6));
        Assert.Equal((2, 3), (two.Length, three.Length));
        // Compares the smallest icon of each day: 70 against 80, for example, gives 0.875 and
        // passes, while 60 gives 0.75 and fails.
        Assert.InRange(three.Min(Size) / two.Min(Size), 0.85f, 1);
        var card = HitTest.BoxOnScreen(game!.Find("DailyReward/Day6")!);
        foreach (var gift in three)
        {
            var icon = HitTest.BoxOnScreen(gift.Icon.Object);
            Assert.True(card.Contains(icon.Min) && card.Contains(icon.Max), "a gift stands off its card");
            // A gift's number may overlap its own icon, but neither the number nor the icon of
            // another gift.
            Assert.DoesNotContain(three, other => other != gift && (Ink(gift).Overlaps(Ink(other)) || Ink(gift).Overlaps(HitTest.BoxOnScreen(other.Icon.Object))));
        }
    }

    /// <summary>
    /// The day's popups count as seen unless a test asks otherwise, as the check-in tests do to
    /// find today's still open.
    /// </summary>
    private void Start(int cleared, Action? prepare = null, bool sawTodaysPopups = true) =>
        game = new ReturningPlayer(cleared) { Coins = 500, DaysSinceInstall = 3, SawTodaysPopups = sawTodaysPopups }.Start(new HeadlessOptions { Zone = LineIslands, Language = "de-DE", Prepare = prepare });

    private void StartAtHome(int cleared, Action? prepare = null)
    {
        Start(cleared, prepare);
        game!.EnterHome().SettleHome();
    }

    // Opens the check-in at home with `taken` days behind the player, after reading what the test compares against.
    private T OpenWithDaysTaken<T>(int taken, Func<T> before)
    {
        StartAtHome(cleared: 20, () => SavedValue.SetInt(DailyRewardPopup.KEY_COUNT, taken));
        // Must come before the popup is shown: opening it can pay at once, and a later reading
        // would already include the reward.
        var reading = before();
        PopupManager.Instance!.ShowPopup("DailyReward");
        return reading;
    }
}
