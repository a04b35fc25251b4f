using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Events.Missions;

/// <summary>One week of the mission: its goals, played in order.</summary>
public sealed class DailyMissionData
{
    public int id;
    public List<DailyMissionGoalData> datas = [];

    public const string TablePath = "tables/ingredient-mission.json";

    [ProcessWide] private static List<DailyMissionData>? loaded;

    /// <summary>The weeks in the order they come round; their ids run from 0.</summary>
    public static List<DailyMissionData> Weeks => loaded ??= ContentFiles.ReadTable<Table>(TablePath).weeks;

    public sealed class Table
    {
        public List<DailyMissionData> weeks = [];
    }
}

/// <summary>Collect <see cref="targetCount"/> pieces of one kind.</summary>
public sealed class DailyMissionGoalData
{
    public string targetName = "";
    public int targetCount;
    public List<DailyMissionGoalRewardData> rewards = [];
}

public sealed class DailyMissionGoalRewardData
{
    public ItemID rewardItem;

    /// <summary>Seconds, for the unlimited boosters and the double coins.</summary>
    public int rewardCount;
}
