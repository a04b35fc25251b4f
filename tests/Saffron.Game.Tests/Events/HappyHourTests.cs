/*
 * Checks the Happy Hour event from the opening of a session, through tokens and stage claims, to
 * the wind-up that pays what was left. Some tests click through the home page and popups; others
 * call HappyHourUtil directly or replace its stage table and record by way of Stages. StartSession
 * opens a session as a player would and has to come before OpenPanel, which pours the waiting
 * tokens into the stages. Event and Record look up the current objects at each use, so a test can
 * go on using them after a restart.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Events.HappyHours;
using Saffron.Game.Level.Clear;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class HappyHourTests : IDisposable
{
    /// <summary>
    /// Half past three local time lies inside the opening hours, so StartSession finds the event
    /// ready to open. The game has not entered the home page yet; tests that need it do so
    /// themselves, after setting up what the page should find.
    /// </summary>
    private readonly HeadlessGame game = FarAway.StartAt(new ReturningPlayer(cleared: 31) { Coins = 0, DaysSinceInstall = 1, InCookRace = true }, FarAway.Local(2026, 5, 14, 15, 30));

    private static HappyHourUtil Event => HappyHourUtil.Main!;

    /// <summary>
    /// Null while no session exists, so a use before NewSeason or after completion fails with a
    /// null reference.
    /// </summary>
    private static HappyHourUtil.SavedData Record => Event.savedData!;

    private static long Owned(ItemID item) => CurrentUser.main[item];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_session_opens_at_three_runs_two_hours_earns_across_a_restart_and_pays_what_was_left_at_its_end()
    {
        StartSession();
        // IsSessionPlaying is also true for a session that is over but not yet settled. State 1
        // means running, 0 means past its end, and a false result comes with -1.
        Assert.True(HappyHourUtil.IsSessionPlaying(out var state) && state == 1);
        var end = Record.expireTime;
        Assert.InRange(end - TimeExtension.UTCNowUnixTimeSecond, HappyHourUtil.SessionLengthTime - 60, HappyHourUtil.SessionLengthTime);
        Assert.True(new CollectEventObject_HappyHour().TakesPart);
        for (var win = 0; win < 4; win++)
            Event.Add();

        game.Restart();
        game.EnterHome().SettleHome();
        Assert.Null(World.Find<HappyHourNewSeasonPopup>());
        // The four tokens are still waiting after the restart, because only opening the panel
        // moves them into stages.
        Assert.Equal((4, end), (Record.remainCount, Record.expireTime));

        OpenPanel();
        // Stage one takes 1 token and stage two takes 2, so the fourth token goes into stage three
        // and leaves it unfilled.
        Assert.Equal([1, 2, 1, 0, 0], Record.stageSavedDataList.Select(stage => stage.count));
        game.Click("Stage1/Claim");
        game.Run(2.5f);
        Assert.Equal(40, Owned(ItemID.coin));
        game.Click("Close");
        game.Until(() => World.Find<HappyHourPanel>() is null);

        // One second past the stored end, since the end itself still counts as running.
        game.Clock.Advance(TimeSpan.FromSeconds(end - TimeExtension.UTCNowUnixTimeSecond + 1));
        Assert.True(HappyHourUtil.IsSessionPlaying(out state) && state == 0);
        game.Restart();
        game.Until(() => AppManager.IsInitialized);
        // The wind-up is looked for on the way back from a won level, so the flag is set before
        // the home page is entered.
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Click("HappyHourSeasonFinishPopup/Continue");
        game.Click("HappyHourSeasonFinishPopup/Claim");
        game.Until(() => World.Find<HappyHourSeasonFinishPopup>() is null);
        // Stage two was full and unclaimed; stage three's one token fills nothing.
        Assert.Equal((40, 1), (Owned(ItemID.coin), Owned(ItemID.glove)));
        Assert.False(HappyHourUtil.IsSessionPlaying(out _));
        Assert.True(Event.IsPlayedOnToday());
    }

    [Fact]
    public void Claiming_every_stage_opens_the_box_pays_its_bombs_twice_for_an_ad_and_completes_the_session()
    {
        StartSession();
        // Twelve tokens are enough to fill the five stages, so each can be claimed in turn. The
        // fifth opens the box instead of paying straight away.
        Record.remainCount = 12;
        OpenPanel();
        for (var stage = 1; stage <= 4; stage++)
        {
            game.Click($"Stage{stage}/Claim");
            game.Run(0.2f);
        }

        game.Click("Stage5/Claim");
        game.Click("HappyHourBoxRewardPanel/Box");
        // An ad closed before it pays keeps both ways on.
        game.Click("HappyHourBoxRewardPanel/Ad");
        game.Until(() => Application.IsPaused);
        game.Click("Close");
        game.Run(1);
        Assert.True(game.CanClick("HappyHourBoxRewardPanel/Ad") && game.CanClick("HappyHourBoxRewardPanel/Claim"));
        // Opening the box has already credited one of each bomb. The ad adds the second, so
        // closing it early loses nothing.
        Assert.Equal(1, Owned(ItemID.linebomb));
        game.WatchAd("HappyHourBoxRewardPanel/Ad");
        game.Until(() => World.Find<HappyHourPanel>() is null);
        Assert.Equal((2, 2, 2), (Owned(ItemID.linebomb), Owned(ItemID.simplebomb), Owned(ItemID.rainbow)));
        Assert.Equal((120, 1, 1, 1), (Owned(ItemID.coin), Owned(ItemID.glove), Owned(ItemID.firework), Owned(ItemID.crossbomb)));
        Assert.False(HappyHourUtil.IsSessionPlaying(out _));
        // Completion deletes the record, so a later start finds no session to wind up.
        Assert.False(KeyValueStore.Has("HappyHour_saved_data"));
    }

    // A player quick enough to claim a stage while its button still pops in sees it claimed, and no button to claim it again.
    [Fact]
    public void The_panel_open_as_the_hour_ends_stops_asking_for_wins_and_says_the_hour_is_over()
    {
        StartSession();
        // Two seconds are left. After half a second the panel still asks for wins, and two seconds
        // later the end has passed while it is open.
        Record.expireTime = TimeExtension.UTCNowUnixTimeSecond + 2;
        PopupManager.Instance!.ShowPopup(HappyHourPanel.PopupName);
        game.Run(0.5f);
        Assert.Contains("Win levels to earn tokens.", game.Texts);
        game.Run(2);
        Assert.Contains("Finish", game.Texts);
        Assert.DoesNotContain("Win levels to earn tokens.", game.Texts);
        Assert.Contains(game.Texts, text => text.StartsWith("Happy Hour is over", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stage_claimed_as_its_button_pops_in_stays_claimed()
    {
        StartSession();
        Record.remainCount = 1;
        PopupManager.Instance!.ShowPopup(HappyHourPanel.PopupName);
        // Clicks at the first frame the button accepts it, while it is still growing. OpenPanel
        // would wait a second longer and miss that moment.
        game.Until(() => game.CanClick("Stage1/Claim"));
        game.Click("Stage1/Claim");
        game.Run(1);
        Assert.False(game.CanClick("Stage1/Claim"));
        Assert.Equal(40, Owned(ItemID.coin));
    }

    /// <summary>
    /// Three tokens fill stages one and two, which need 1 and 2, so there is something to claim.
    /// With none, Continue closes the popup and no Claim button follows.
    /// </summary>
    [Theory]
    [InlineData(3, "You earned prizes that you did not collect yet. Continue to get them!")]
    [InlineData(0, "You collected everything you earned. Well done!")]
    public void The_wind_up_says_whether_anything_is_left_and_with_nothing_left_continue_closes_it(int pending, string said)
    {
        Event.NewSeason();
        Record.remainCount = pending;
        game.Clock.Advance(TimeSpan.FromSeconds(HappyHourUtil.SessionLengthTime + 1));
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Until(() => game.CanClick("HappyHourSeasonFinishPopup/Continue"));
        game.Run(1);
        Assert.Contains(said, game.Texts);

        game.Click("HappyHourSeasonFinishPopup/Continue");
        game.Run(1);
        Assert.Equal(pending > 0, game.CanClick("HappyHourSeasonFinishPopup/Claim"));
    }

    /// <summary>
    /// The three tokens are worth 40 coins and a glove. They are kept once the popup shows, and an
    /// ad watched to its end makes them 80 coins and two gloves. The kill comes before Claim is
    /// clicked in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void What_the_wind_up_shows_is_kept_even_if_the_game_is_killed_before_it_is_claimed(bool watchesTheAd, int times)
    {
        Event.NewSeason();
        Record.remainCount = 3;
        game.Clock.Advance(TimeSpan.FromSeconds(HappyHourUtil.SessionLengthTime + 1));
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Until(() => game.CanClick("HappyHourSeasonFinishPopup/Continue"));
        if (watchesTheAd)
        {
            game.Click("HappyHourSeasonFinishPopup/Continue");
            game.Click("HappyHourSeasonFinishPopup/Ad");
            game.Until(() => Application.IsPaused);
            // Ten seconds let the ad reach its reward before it is closed; an ad closed at once
            // pays nothing.
            game.Run(10);
            game.Click("Close");
            game.Until(() => !Application.IsPaused);
            game.Step(2);
        }

        game.Restart(killed: true);
        game.Until(() => AppManager.IsInitialized);
        Assert.Equal((40 * times, times), (Owned(ItemID.coin), Owned(ItemID.glove)));
        Assert.False(HappyHourUtil.IsSessionPlaying(out _));
    }

    /// <summary>
    /// The pending tokens are measured against the first stage not yet full. With stage one
    /// claimed, 4 tokens do not fill the 5 of stage two, but 5 do; with nothing filled, 3 are
    /// enough for stage one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 5 }, new[] { 3, 0 }, new[] { true, false }, 4, false)]
    [InlineData(new[] { 3, 5 }, new[] { 3, 0 }, new[] { true, false }, 5, true)]
    [InlineData(new[] { 3, 5 }, new[] { 0, 0 }, new[] { false, false }, 2, false)]
    [InlineData(new[] { 3, 5 }, new[] { 0, 0 }, new[] { false, false }, 3, true)]
    public void A_new_stage_is_to_claim_when_the_pending_tokens_fill_one(int[] required, int[] counts, bool[] claimed, int pending, bool expected)
    {
        Stages(required, counts, claimed, pending);
        Assert.Equal(expected, Event.IsNewStageToClaim());
    }

    /// <summary>
    /// Tokens fill stages in order, and a claimed stage is not paid again. In the first row one of
    /// the 4 tokens completes stage one (2 of 3) and the other three go to stage two, giving 3,3
    /// and only the first reward. With 20 tokens both stages fill with 8, and the other 12 pay
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0 }, new[] { false, false }, 4, "coin=100", "3,3")]
    [InlineData(new[] { 3, 0 }, new[] { false, false }, 0, "coin=100", "3,0")]
    [InlineData(new[] { 3, 5 }, new[] { false, false }, 0, "coin=100 glove=1", "3,5")]
    [InlineData(new[] { 3, 5 }, new[] { true, true }, 3, "", "3,5")]
    [InlineData(new[] { 0, 0 }, new[] { false, false }, 20, "coin=100 glove=1", "3,5")]
    public void What_is_left_at_the_end_is_poured_into_the_stages_and_every_full_unclaimed_one_pays(
        int[] counts, bool[] claimed, int pending, string rewards, string after)
    {
        Stages([3, 5], counts, claimed, pending);
        // Two coin entries on one stage must come out as one sum, 60 + 40 = 100.
        Event.stageDataList[0].rewards = [new(ItemID.coin, 60), new(ItemID.coin, 40)];
        Event.stageDataList[1].rewards = [new(ItemID.glove, 1)];
        var paid = Event.CalculateRemainRewards();
        Assert.Equal(rewards, string.Join(' ', paid.Select(reward => $"{reward.Key}={reward.Value}")));
        Assert.Equal(after, string.Join(',', Record.stageSavedDataList.Select(stage => stage.count)));
    }

    /// <summary>
    /// The first record breaks off, the second holds one stage where the event has five, and the
    /// third has a negative token count and no stages.
    /// </summary>
    [Theory]
    [InlineData("{\"expireTime\":")]
    [InlineData("{\"expireTime\":1,\"remainCount\":0,\"stageSavedDataList\":[{\"isRewardClaimed\":false,\"count\":0}]}")]
    [InlineData("{\"expireTime\":1,\"remainCount\":-3,\"stageSavedDataList\":[]}")]
    public void A_record_that_cannot_be_read_or_does_not_fit_the_stages_leaves_the_event_idle(string stored)
    {
        KeyValueStore.SetString("HappyHour_saved_data", stored);
        Event.LoadSavedData();
        Assert.Null(Event.savedData);
        Assert.False(HappyHourUtil.IsSessionPlaying(out var state));
        Assert.Equal(-1, state);
        // A refused record must not block the event, so a new season starts normally after it.
        Event.NewSeason();
        Assert.True(HappyHourUtil.IsSessionPlaying(out _));
    }

    /// <summary>
    /// Opening time is inclusive and closing time exclusive: 15:00:00 is open and 22:00:00 is shut.
    /// </summary>
    [Theory]
    [InlineData(14, 59, 59, false)]
    [InlineData(15, 0, 0, true)]
    [InlineData(21, 59, 59, true)]
    [InlineData(22, 0, 0, false)]
    public void Sessions_open_only_from_three_to_ten_local_time(int hour, int minute, int second, bool open)
    {
        // The difference is negative for the two earliest times, as the game starts at 15:30, and
        // the clock is then moved back.
        game.Clock.Advance(FarAway.Local(2026, 5, 14, hour, minute, second) - game.Clock.GetUtcNow());
        Assert.Equal(open, HappyHourUtil.IsTimeToUnlockThisFunction);
    }

    [Fact]
    public void The_session_runs_through_its_last_second_and_one_a_day_starts()
    {
        Event.NewSeason();
        var start = TimeExtension.UTCNowUnixTimeSecond;
        game.Clock.Advance(TimeSpan.FromSeconds(HappyHourUtil.SessionLengthTime));
        // At exactly the stored end the session still runs; one second later it is over. Moving
        // that comparison by one second breaks this test.
        Assert.True(HappyHourUtil.IsSessionPlaying(out var state) && state == 1);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(HappyHourUtil.IsSessionPlaying(out state) && state == 0);
        Assert.Equal(start + HappyHourUtil.SessionLengthTime, Record.expireTime);

        Event.SessionCompleted();
        Assert.True(Event.IsPlayedOnToday());
        // The next day's opening hour, when the day's one session is available again.
        game.Clock.Advance(FarAway.Local(2026, 5, 15, 15, 0) - game.Clock.GetUtcNow());
        Assert.False(Event.IsPlayedOnToday());
    }

    // Seasons open on the way back from a win.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(150, 0.75)]
    public void The_stage_row_shrinks_to_leave_room_for_a_banner(float banner, float scale) =>
        Assert.Equal(scale, HappyHourContentAdaptiveBannerLayout.ScaleFor(1500, banner), precision: 3);

    private void StartSession()
    {
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Click("Go");
        game.SettleHome();
    }

    /// <summary>
    /// Showing the panel starts the pouring. The wait ends when no tokens are left, or when each
    /// stage has received some, as surplus tokens may stay pending for good. The extra second lets
    /// the last stage and the buttons settle.
    /// </summary>
    private void OpenPanel()
    {
        PopupManager.Instance!.ShowPopup(HappyHourPanel.PopupName);
        game.Until(() => Record.remainCount == 0 || Record.stageSavedDataList.TrueForAll(stage => stage.count > 0));
        game.Run(1);
    }

    /// <summary>
    /// Swaps in a small table and a matching record, in memory only. The arrays are paired by
    /// position and should have the same length, since Zip drops the surplus. The end lies 100
    /// seconds ahead, so the session counts as running.
    /// </summary>
    private static void Stages(int[] required, int[] counts, bool[] claimed, int pending)
    {
        Event.stageDataList = [.. required.Select(count => new HappyHourUtil.StageData { requiredCount = count })];
        Event.savedData = new()
        {
            expireTime = TimeExtension.UTCNowUnixTimeSecond + 100,
            remainCount = pending,
            stageSavedDataList = [.. counts.Zip(claimed).Select(stage => new HappyHourUtil.StageSavedData { count = stage.First, isRewardClaimed = stage.Second })],
        };
    }
}
