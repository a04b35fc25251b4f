using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.App.Settings;
using Saffron.Game.App.Timing;
using Saffron.Game.Events.Missions;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Piggy;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Progression.Wheel;

namespace Saffron.Tools;

/// <summary>A player who has played before, for tests and pictures: <c>new ReturningPlayer(cleared: 40) { Coins = 5000 }.Start()</c>.</summary>
/// <param name="cleared">The highest level won.</param>
public sealed record ReturningPlayer(int cleared = 0)
{
    public int Coins { get; init; } = 1000;

    public int Stars { get; init; }

    /// <summary>How many of each of the six boosters.</summary>
    public int Boosters { get; init; }

    public int DaysSinceInstall { get; init; }

    /// <summary>Whether today's check-in, lucky wheel and weekly treasure have had their turn, so that they keep out of a test of something else.</summary>
    public bool SawTodaysPopups { get; init; } = true;

    /// <summary>Whether the piggy bank, once the level opens it, has been made and shown already.</summary>
    public bool HasPiggyBank { get; init; } = true;

    /// <summary>
    /// From the mission's level on, whether a week of it is already under way, at its first goal, and lasts a year: so that the
    /// week's introduction does not take over the home page of a test about something else.
    /// </summary>
    public bool InMission { get; init; } = true;

    /// <summary>Whether the player is in a cook race season that runs for another week, so that its first showing stays away.</summary>
    public bool InCookRace { get; init; }

    /// <summary>Starts straight in the game scene, and returns once the application root is ready.</summary>
    public HeadlessGame Start(HeadlessOptions? options = null)
    {
        options ??= new();
        var game = SaffronGame.StartHeadless(options with { Scene = options.Scene ?? SaffronGame.MainScene, Prepare = Save + options.Prepare });
        game.Until(() => AppManager.IsInitialized);
        return game;
    }

    /// <summary>Writes the records; fits <see cref="HeadlessOptions.Prepare"/>.</summary>
    public void Save()
    {
        var user = new CurrentUser { giftStarCount = Stars, hardwareID = "", [ItemID.coin] = Coins };
        for (var level = 1; level <= cleared; level++)
            user.sessions[level] = new() { bestScore = 1000, totalCount = 1, successedCount = 1 };
        foreach (var booster in (ItemID[])[ItemID.glove, ItemID.firework, ItemID.crossbomb, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow])
            user[booster] = Boosters;
        user.Save();
        TermOfUse.Store(accepted: true);
        StoredTime.Set(SessionRecoder.InstallTimeKey, SessionRecoder.UtcNowTimestamp - DaysSinceInstall * TimeSpan.SecondsPerDay);
        if (SawTodaysPopups)
        {
            StoredTime.Set(DailyRewardPopup.KEY_LAST_TIME, SessionRecoder.UtcNowTimestamp);
            LuckyWheelUtil.RecordDate();
            WeeklyTreasureUtil.RecordDate();
        }
        if (HasPiggyBank && cleared >= PiggyBankUtil.MIN_AVAILABLE_LEVEL)
            SavedRecord.SaveText(PiggyBankUtil.KEY, """{"coin":0}""");
        if (InMission && cleared >= DailyMissionUtil.MIN_AVAILABLE_LEVEL)
            StartMission();
        if (InCookRace)
            SavedRecord.SaveText(MagicRaceCore.SavedDataKey, new RaceSavedData
            {
                expireTime = SessionRecoder.UtcNowTimestamp + 7 * TimeSpan.SecondsPerDay,
                freeBoostersClaimed = true,
            }.ToJson());
    }

    private static void StartMission()
    {
        const int DaysOfIt = 365;
        var goal = DailyMissionData.Weeks[0].datas[0];
        var end = SessionRecoder.UtcNowTimestamp + DaysOfIt * TimeSpan.SecondsPerDay;
        SavedValue.SetString(DailyMissionUtil.KEY_UNLOCK, "True");
        DailyMissionSaveData.CreateNew(0, goal.targetName, goal.targetCount, end).Save();
    }
}
