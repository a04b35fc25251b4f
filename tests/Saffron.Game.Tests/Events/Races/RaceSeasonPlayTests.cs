using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Events;
using Saffron.Game.Events.Races;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Phases.Popups;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Level.Clear;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Progression.Wheel;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events.Races;

public sealed class RaceSeasonPlayTests
{
    public static TheoryData<string, int, string, long> Races => new()
    {
        { "cook", 40, "2026-05-13T12:00:00", 48 },
        { "sundae", 40, "2026-05-16T09:00:00", 40 },
        { "rainbow", 60, "2026-05-13T12:00:00", 72 },
    };

    private static RankingRace RaceNamed(string name) => name switch
    {
        "cook" => MagicRaceCore.main,
        "sundae" => SundaeRaceUtil.instance,
        _ => RainbowRaceUtil.instance,
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void A_season_is_joined_kept_across_a_restart_ended_and_paid_once(string name, int cleared, string start, long hours)
    {
        using var game = new ReturningPlayer(cleared) { Coins = 0 }.Start(new() { Now = DateTimeOffset.Parse(start + "Z", CultureInfo.InvariantCulture) });
        Player.Instance.SetUserName("Basil");
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);
        // The cook race comes first on the way home; hold it in a season of its own to let the others through.
        if (name != "cook")
            KeepRunning(MagicRaceCore.main);
        if (name == "rainbow")
            KeepRunning(SundaeRaceUtil.instance);
        BackFromAWin(game, () => game.CanClick("Join"));
        game.Click("Join");
        game.Until(() => KeyValueStore.GetString(RaceNamed(name).KeySavedData).Contains("\"freeBoostersClaimed\":true"));
        game.SettleHome();

        for (var level = 0; level < 45; level++)
            RaceNamed(name).savedData.Record(41, 1);
        RaceNamed(name).SaveToLocal();
        game.Restart(TimeSpan.FromHours(hours / 2));
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);
        Assert.Equal(45, RaceNamed(name).savedData.TotalCount);

        game.Restart(TimeSpan.FromHours(hours / 2 + 1));
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);
        if (name != "cook")
            KeepRunning(MagicRaceCore.main);
        if (name == "rainbow")
            KeepRunning(SundaeRaceUtil.instance);
        BackFromAWin(game, () => game.CanClick("Claim") && World.Find<RaceRankingPopup>() is not null);
        game.Click("Claim");
        game.Until(() => World.Find<RaceRewardPopup>() is not null);
        game.Run(1);
        Assert.True(game.Texts.Contains("# 1"), string.Join(" | ", game.Texts));
        // The days in between have brought their check-ins: only the prize counts here.
        var before = Player.Instance.Coin;
        game.Click("Claim");
        game.Back();
        game.Until(() => World.Find<RaceRewardPopup>() is null);
        game.Step();

        Assert.Equal(before + RaceNamed(name).rewards[0].amount, Player.Instance.Coin);
        Assert.Equal(1, name switch
        {
            "cook" => Player.Instance.GetWinCountWithCookRace(),
            "sundae" => Player.Instance.GetWinCountWithSundaeRace(),
            _ => Player.Instance.GetWinCountWithRainbowRace(),
        });
        Assert.Equal("", KeyValueStore.GetString(RaceNamed(name).KeySavedData));
    }

    [Fact]
    public void A_game_closed_as_the_join_popup_shrinks_away_keeps_the_season_joined()
    {
        using var game = new ReturningPlayer(cleared: 28).Start();
        Player.Instance.SetUserName("Basil");
        game.Until(() => MagicRaceCore.IsInitialized);
        BackFromAWin(game, () => game.CanClick("Join"));
        game.Click("Join");
        game.Step();
        game.Restart(killed: true);
        game.Until(() => MagicRaceCore.IsInitialized);
        Assert.True(MagicRaceCore.IsSessionPlaying(out var state) && state == 1);
        Assert.True(MagicRaceCore.main.savedData.freeBoostersClaimed);
    }

    [Fact]
    public void A_food_truck_heat_is_joined_won_paid_and_followed_by_the_next_after_a_restart()
    {
        using var game = new ReturningPlayer(cleared: 70).Start(new() { Now = new DateTimeOffset(2026, 5, 15, 10, 0, 0, TimeSpan.Zero) });
        game.Until(() => GameActivityContainer.IsInitialized && MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);
        // The ranking races run seasons of their own, so that the home page comes straight to this one.
        foreach (var season in (RankingRace[])[MagicRaceCore.main, SundaeRaceUtil.instance, RainbowRaceUtil.instance])
            KeepRunning(season);
        // So does the delivery race, which the home page would otherwise take first.
        var finished = new FoodTruckRaceSavedData { expiredTimestamp = PhaseRaceActivity.CalculateExpiredTimestamp(), phaseList = [new() { hasClaimed = true }] };
        GameActivityContainer.GetActivity<DeliveryRaceGameActivity>()!.SavedData = finished;
        SavedRecord.Save("DeliveryRace", finished);
        BackFromAWin(game, () => game.CanClick("Join"));
        game.Click("Join");
        BackFromAWin(game, () => World.Find<FoodTruckRaceRankingPopupView>() is not null, enter: false);
        var race = GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>()!;
        Assert.False(race.IsTutorialAvailable);
        game.Step();
        Assert.False(World.Find<FoodTruckRaceButton>()!.Object.IsCollapsed);
        Assert.Equal(PhaseRaceActivity.Field, race.GetCurrentPhase().entityList.Count);

        game.Restart(TimeSpan.FromHours(2));
        game.Until(() => GameActivityContainer.IsInitialized);
        race = GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>()!;
        for (var level = 0; level < 5; level++)
            race.UpdateScore(Player.Instance.GetUserId(), 1, false);
        var bombs = Player.Instance.LineBomb;
        BackFromAWin(game, () => game.CanClick("Claim") && World.Find<FoodTruckRaceFinishPopupView>() is not null);
        game.Click("Claim");
        BackFromAWin(game, () => game.CanClick("Join"), enter: false);
        Assert.Equal(bombs + 1, Player.Instance.LineBomb);
        game.Click("Join");
        game.Until(() => race.PhaseIndex == 2 && race.GetCurrentPhase().goalScore == 7);
        Assert.True(race.SavedData!.phaseList[0].hasClaimed);
    }

    private static void KeepRunning(RankingRace race)
    {
        race.NewSeason(joined: true);
        race.savedData.expireTime += 30 * TimeSpan.SecondsPerDay;
        race.SaveToLocal();
    }

    /// <summary>Comes home from a won level, past the day's wheel and treasure and the piggy bank's news.</summary>
    private static void BackFromAWin(HeadlessGame game, Func<bool> arrived, bool enter = true)
    {
        if (enter)
        {
            LuckyWheelUtil.RecordDate();
            WeeklyTreasureUtil.RecordDate();
            LevelClearPopupB.Playing = true;
            game.EnterHome();
        }
        string[] ways = ["OK", "Close", "NoThanks"];
        for (var popup = 0; popup < 10 && !arrived(); popup++)
        {
            Assert.True(game.TryUntil(() => arrived() || ways.Any(game.CanClick), 60), string.Join(" | ", game.Texts));
            if (!arrived())
                game.Click(ways.First(game.CanClick));
            game.Run(1);
        }
        Assert.True(arrived(), string.Join(" | ", game.Texts));
    }

    [Theory]
    [InlineData("Al", false)]
    [InlineData("  ", false)]
    [InlineData("Alan", true)]
    [InlineData("李明", true)]
    [InlineData("A.", true)]
    public void A_race_name_must_be_more_than_two_latin_letters(string name, bool accepted) =>
        Assert.Equal(accepted, RaceNewSeasonPopup.VerifyUserName(name));
}
