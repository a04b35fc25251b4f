/*
 * Plays the flow that the home page runs after a won level and checks what it shows and reports.
 * At most one race may open a season in a run of the flow, and the cook race has its turn before
 * the sundae race. AtHome starts a player at a fixed time with the races ready, and WinFlow starts
 * the flow and hands back its task. Tests then step the game, answer the popups and await the task
 * only once it is completed.
 */
using System.Globalization;
using Saffron.Game.Events;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Home;
using Saffron.Game.Level.Clear;
using Saffron.Game.Rules.Boosters;
using Saffron.Tools;

namespace Saffron.Game.Tests.Home;

public sealed class HomeFlowTests
{
    // Inside the sundae race's weekend window, so that a season step past the cook race has something to open.
    private static readonly DateTimeOffset Weekday = DateTimeOffset.Parse("2026-05-13T12:00:00Z", CultureInfo.InvariantCulture);

    /// <summary>
    /// Falls on a Saturday, so that both races can have a season to offer at once.
    /// </summary>
    private static readonly DateTimeOffset SundaeWeekend = DateTimeOffset.Parse("2026-05-16T09:00:00Z", CultureInfo.InvariantCulture);

    /// <summary>
    /// With three levels cleared on a weekday no popup is due, and the flow must say Nothing so
    /// that its caller can go on.
    /// </summary>
    [Fact]
    public async Task A_win_with_nothing_due_shows_nothing_and_says_so()
    {
        using var game = AtHome(cleared: 3, Weekday);
        var flow = WinFlow(game);
        game.Until(() => flow.IsCompleted);
        Assert.Equal(FlowResult.Nothing, await flow);
        Assert.Null(World.Find<BasePopup>());
    }

    [Fact]
    public async Task A_new_cook_race_season_takes_the_return_and_the_sundae_race_waits_for_the_next()
    {
        using var game = AtHome(cleared: 40, SundaeWeekend);
        var flow = WinFlow(game);
        game.Until(() => game.CanClick("Join"));
        game.Click("Join");
        game.Until(() => flow.IsCompleted);

        Assert.Equal(FlowResult.Started, await flow);
        Assert.True(MagicRaceCore.IsSessionPlaying(out var state) && state == 1);
        // The sundae race could have opened too; that it has not shows that joining the first race
        // ended the flow.
        Assert.False(SundaeRaceUtil.IsSessionPlaying(out _));
    }

    /// <summary>
    /// Winding up an old season does not use up the turn to open one: after the ranking and the
    /// reward are claimed, the sundae race still offers its own.
    /// </summary>
    [Fact]
    public async Task A_cook_race_season_wound_up_lets_the_sundae_race_open_its_own()
    {
        using var game = AtHome(cleared: 40, SundaeWeekend);
        var race = MagicRaceCore.main;
        race.NewSeason(joined: true);
        race.savedData.Record(41, 1);
        // One second in the past, so the joined season is over by the time the flow looks at it.
        race.savedData.expireTime = TimeExtension.UTCNowUnixTimeSecond - 1;
        race.SaveToLocal();

        var flow = WinFlow(game);
        game.Until(() => game.CanClick("Claim") && World.Find<RaceRankingPopup>() is not null);
        game.Click("Claim");
        game.Until(() => World.Find<RaceRewardPopup>() is not null && game.CanClick("Claim"));
        game.Click("Claim");
        // The reward popup must be gone first, so that the next click is meant for the new race.
        game.Until(() => World.Find<RaceRewardPopup>() is null && game.CanClick("Join"));
        Assert.False(flow.IsCompleted);
        game.Click("Join");
        game.Until(() => flow.IsCompleted);

        Assert.Equal(FlowResult.Started, await flow);
        Assert.False(MagicRaceCore.IsSessionPlaying(out _));
        Assert.True(SundaeRaceUtil.IsSessionPlaying(out var state) && state == 1);
    }

    [Fact]
    public void A_win_with_no_activities_registered_still_leads_on_to_the_next_level()
    {
        using var game = AtHome(cleared: 3, Weekday);
        GameActivityContainer.Instance!.Object.Destroy();
        // The step lets the destruction take effect, which the next line confirms.
        game.Step();
        Assert.Null(GameActivityContainer.GetActivity<LuckyRaceGameActivity>());

        // The page is switched off while the win is marked, so that switching it on again makes it
        // take up the win as on a return from a level.
        MainScene.Instance!.Object.SetActive(false);
        LevelClearPopupB.Playing = true;
        MainScene.Instance!.Object.SetActive(true);
        game.Until(() => World.Find<BoosterSelector>() is { TakesClicks: true });
    }

    private static HeadlessGame AtHome(int cleared, DateTimeOffset now)
    {
        var game = new ReturningPlayer(cleared) { Coins = 0 }.Start(new() { Now = now });
        // The races get ready some time after the start, and the flow asks all of them, so home is
        // not entered before they are.
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);
        Player.Instance.SetUserName("Basil");
        game.EnterHome().SettleHome();
        return game;
    }

    /// <summary>
    /// The flow moves only as the game is stepped. Awaiting the task straight away would wait for
    /// good, so tests call Until first.
    /// </summary>
    private static Task<FlowResult> WinFlow(HeadlessGame game)
    {
        var flow = MainScene.Instance!.mainFlow.LevelClearFlow();
        game.Step();
        return flow;
    }
}
