using Saffron.Engine.Storage;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Level.Clear;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Progression.Wheel;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events.Races;

public sealed class RaceSeasonPlayTests
{
    [Fact]
    public void A_cook_season_is_joined_kept_across_a_restart_ended_and_paid_once()
    {
        using var game = new ReturningPlayer(cleared: 40) { Coins = 0 }.Start();
        Player.Instance.SetUserName("Basil");
        game.Until(() => MagicRaceCore.IsInitialized);
        BackFromAWin(game, () => game.CanClick("Join"));
        game.Click("Join");
        game.Until(() => KeyValueStore.GetString("magic_race_saved_data").Contains("\"freeBoostersClaimed\":true"));
        game.SettleHome();

        for (var level = 0; level < 45; level++)
            MagicRaceCore.main.savedData.Record(41, 1);
        MagicRaceCore.main.SaveToLocal();
        game.Restart(TimeSpan.FromHours(20));
        game.Until(() => MagicRaceCore.IsInitialized);
        Assert.Equal(45, MagicRaceCore.main.savedData.TotalCount);

        game.Restart(TimeSpan.FromHours(29));
        game.Until(() => MagicRaceCore.IsInitialized);
        BackFromAWin(game, () => game.CanClick("Claim") && World.Find<MagicRaceRanking>() is not null);
        game.Click("Claim");
        game.Until(() => World.Find<MagicRaceReward>() is not null);
        game.Run(1);
        Assert.True(game.Texts.Contains("# 1"), string.Join(" | ", game.Texts));
        game.Click("Claim");
        game.Back();
        game.Until(() => World.Find<MagicRaceReward>() is null);
        game.Step();

        Assert.Equal(MagicRaceCore.main.rewards[0].amount, Player.Instance.Coin);
        Assert.Equal(1, Player.Instance.GetWinCountWithCookRace());
        Assert.Equal("", KeyValueStore.GetString("magic_race_saved_data"));
    }

    /// <summary>Comes home from a won level, past the day's wheel and treasure and the piggy bank's news.</summary>
    private static void BackFromAWin(HeadlessGame game, Func<bool> arrived)
    {
        LuckyWheelUtil.RecordDate();
        WeeklyTreasureUtil.RecordDate();
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        string[] ways = ["OK", "Close", "NoThanks"];
        for (var popup = 0; popup < 10 && !arrived(); popup++)
        {
            game.Until(() => arrived() || ways.Any(game.CanClick), 60);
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
