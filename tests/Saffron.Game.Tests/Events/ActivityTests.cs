/*
 * Checks the weekly ingredient mission and the team treasure: how their state is classified at
 * start-up, when they end and how progress is stored. The mission tests start the game at a fixed
 * local time, and restart it to see what survives in the key-value store. The treasure's end date
 * and user list are tested without a running game.
 */
using System.Text.Json.Nodes;
using Saffron.Engine.Storage;
using Saffron.Game.Events;
using Saffron.Game.Events.IngredientMissions;
using Saffron.Game.Events.TeamTreasures;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class ActivityTests
{
    private static IngredientMissionGameActivity Mission => GameActivityContainer.GetActivity<IngredientMissionGameActivity>()!;

    /// <summary>
    /// Level 21 is locked and 22 is the first that isn't. A stored week counts only if it can be
    /// read and has goals: cut-off JSON and an empty goal list both give NotStartup, as if nothing
    /// were stored.
    /// </summary>
    [Theory]
    [InlineData(21, null, GameActivityStatusType.Locking)]
    [InlineData(22, null, GameActivityStatusType.NotStartup)]
    [InlineData(22, "{\"id\":1,\"expiredTimestamp\":NOW,\"goals\":[{\"totalCount\":3}],\"remain\":0}", GameActivityStatusType.Expired)]
    [InlineData(22, "{\"id\":1,\"expiredTimestamp\":LATER,\"goals\":[{\"totalCount\":3}],\"remain\":0}", GameActivityStatusType.IsOngoing)]
    [InlineData(22, "{\"id\":1,\"goals\":", GameActivityStatusType.NotStartup)]
    [InlineData(22, "{\"id\":1,\"expiredTimestamp\":LATER,\"goals\":[],\"remain\":0}", GameActivityStatusType.NotStartup)]
    public void The_ingredient_activity_classifies_its_week_as_it_installs(int cleared, string? stored, GameActivityStatusType status)
    {
        var start = FarAway.Local(2026, 5, 13, 12, 0);
        using var game = FarAway.StartAt(new ReturningPlayer(cleared), start);
        var now = TimeExtension.UTCNowUnixTimeSecond;
        // Written before the restart, since the status is worked out as the activity installs. NOW
        // becomes two seconds ahead and has to be over when the status is read; LATER is ten
        // minutes ahead.
        if (stored is not null)
            KeyValueStore.SetString("IngredientMission_Saved_Data", stored.Replace("NOW", $"{now + 2}").Replace("LATER", $"{now + 600}"));
        game.Restart();
        game.Until(() => GameActivityContainer.IsInitialized);
        game.Run(1);
        Assert.Equal(status, Mission.StatusType);
    }

    [Fact]
    public void A_week_begun_on_a_wednesday_ends_on_sunday_night_and_its_goals_carry_what_overflows()
    {
        using var game = FarAway.StartAt(new ReturningPlayer(cleared: 30), FarAway.Local(2026, 5, 13, 9, 0));
        game.Until(() => GameActivityContainer.IsInitialized);
        var mission = Mission;
        mission.StartActivity();
        Assert.Equal(FarAway.Local(2026, 5, 17, 23, 59, 59).ToUnixTimeSeconds(), mission.SavedData!.ExpiredTimestamp);
        Assert.Equal(20, mission.ConfigData!.GoalList![0]!["totalCount"]!.GetValue<int>());

        ((JsonObject)mission.SavedData.GoalList![0]!)["totalCount"] = 18;
        mission.RemainCount = 5;
        // Charge adds the 5 waiting to the 18 collected and stores 23, without cutting it to the
        // goal of 20; the 3 above the goal become the new RemainCount. The goal isn't reported
        // complete at 23, so the test sets 20 by hand before moving on.
        mission.Charge();
        Assert.Equal((23, 3, false), (mission.SavedData.GoalList[0]!["totalCount"]!.GetValue<int>(), mission.RemainCount, mission.IsGoalComplete()));
        ((JsonObject)mission.SavedData.GoalList[0]!)["totalCount"] = 20;
        Assert.True(mission.IsGoalComplete());
        mission.StartNextGoal();
        Assert.Equal(2, mission.SavedData.GoalList.Count);

        // Unlocked is the status of the running game only. After a restart the stored week makes
        // it IsOngoing, with both goals kept.
        mission.Unlocking();
        Assert.Equal((true, 1, GameActivityStatusType.Unlocked), (mission.IsUnlocked, KeyValueStore.GetInt("IngredientMission_Unlocked"), mission.StatusType));
        game.Restart();
        game.Until(() => GameActivityContainer.IsInitialized);
        game.Run(1);
        Assert.Equal((GameActivityStatusType.IsOngoing, 2), (Mission.StatusType, Mission.SavedData!.GoalList!.Count));
    }

    /// <summary>
    /// Weeks run from Monday to Sunday. A start on Saturday the 16th or Sunday the 17th therefore
    /// gets Friday the 15th, which is already past, and Monday the 18th is the first to get the
    /// 22nd.
    /// </summary>
    [Theory]
    [InlineData("2026-05-13", "2026-05-15")]
    [InlineData("2026-05-16", "2026-05-15")]
    [InlineData("2026-05-17", "2026-05-15")]
    [InlineData("2026-05-18", "2026-05-22")]
    public void A_team_treasure_ends_on_the_friday_of_its_week_at_eleven_fifty_nine_utc(string started, string friday)
    {
        var start = DateTime.Parse(started, System.Globalization.CultureInfo.InvariantCulture).AddHours(20);
        var end = DateTime.Parse(friday, System.Globalization.CultureInfo.InvariantCulture).AddHours(11).AddMinutes(59);
        Assert.Equal(new DateTimeOffset(end, TimeSpan.Zero).ToUnixTimeSeconds(), GameActivity4TeamTreasure.ExpiryOf(start));
    }

    [Fact]
    public void A_team_member_who_is_asked_for_joins_with_nothing_and_a_player_without_a_team_has_no_treasure()
    {
        var data = new TeamTeasure.Data();
        data.UpdateUser("ana", 7);
        // Asking for ben, who isn't in the data, adds him with 0, which is why the list then holds
        // two users.
        Assert.Equal((7, 0), (data.GetUser("ana"), data.GetUser("ben")));
        Assert.Equal(["ana", "ben"], data.users.Select(user => user.userId));

        using var game = new ReturningPlayer(cleared: 40).Start();
        game.Until(() => GameActivityContainer.IsInitialized);
        // Forty cleared levels are well past the limit of 28 checked below, so it is the missing
        // team that makes the treasure unavailable.
        Assert.Equal(TeamTeasure.Status.Unavailable, GameActivityContainer.GetActivity<GameActivity4TeamTreasure>()!.Status);
        Assert.False(GameActivity4TeamTreasure.CheckLevelCondition(27));
        Assert.True(GameActivity4TeamTreasure.CheckLevelCondition(28));
    }
}
