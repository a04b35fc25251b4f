/*
 * Plays level 51 to its win with a bot and checks what two live events take from it. The red
 * pieces collected stay in the daily mission's running count until the home page banks them in the
 * saved record, and the chef's gift record gains the level's number.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Events.Missions;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Events;

public sealed class LiveEventsOnWinTests : FarAway.Tests
{
    [Fact]
    public void A_won_level_brings_its_tomatoes_home_into_the_mission_and_stamps_the_chefs_card()
    {
        // The mission's first goal asks for tomatoes, the red pieces.
        using var game = FarAway.Start(new ReturningPlayer(cleared: 50), () => KeyValueStore.SetString("saved_data_chef_gift", "{\"levelList\":[]}"))
            .EnterLevel(LevelGallery.Sketch(51, 25, "R=3"));
        var (bot, session) = (new Bot(1), SessionInfo.current!);
        while (game.TryUntil(() => game.IsBoardOpen || session.IsCompleteTarget()) && !session.IsCompleteTarget())
            game.MakeMove(bot);
        game.Until(() => session.rule.TargetIsReached);
        var counted = DailyMissionUtil.CurrentCount;
        Assert.True(counted >= 3);
        game.Click("TapToSkip", seconds: 20);
        game.Click("LevelClear/Continue", seconds: 90);
        Assert.Equal(counted, DailyMissionUtil.CurrentCount);
        // The count read before the win screens must survive them unchanged; only then does it
        // drop to zero, with the same number now in the saved collectedCount.
        game.Until(() => DailyMissionUtil.CurrentCount == 0 && Stored?.collectedCount == counted, seconds: 60);
        Assert.Equal("{\"levelList\":[51]}", KeyValueStore.GetString("saved_data_chef_gift"));
    }

    private static DailyMissionSaveData? Stored => SavedRecord.Find<DailyMissionSaveData>(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY);
}
