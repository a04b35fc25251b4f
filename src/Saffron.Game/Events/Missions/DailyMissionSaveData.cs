using Saffron.Engine.Storage;

namespace Saffron.Game.Events.Missions;

/// <summary>The player's week of the ingredient mission, stored under <see cref="DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY"/>.</summary>
public sealed class DailyMissionSaveData : IRangedRecord
{
    /// <summary>The week it belongs to.</summary>
    public int id;

    /// <summary>The current goal, from 0; the number of goals once the last one is claimed.</summary>
    public int index;

    public string targetName = "";

    /// <summary>May pass <see cref="requiredCount"/> until the goal is claimed.</summary>
    public int collectedCount;

    public int requiredCount;

    /// <summary>Every goal claimed, or the week's time ran out on the home page.</summary>
    public bool finished;

    /// <summary>Unix seconds: the week's last second.</summary>
    public long expiredTimestamp;

    /// <summary>The ad view follows this.</summary>
    public static readonly Signal onAdCountChanged = new();

    public static DailyMissionSaveData CreateNew(int id, string name, int requiredCount, long expiredTimestamp) =>
        new() { id = id, targetName = name, requiredCount = requiredCount, expiredTimestamp = expiredTimestamp };

    /// <summary>A record that the mission can go on from; any other begins the feature afresh.</summary>
    public bool IsSound => id >= 0 && index >= 0 && requiredCount > 0 && expiredTimestamp > 0
        && DailyMissionUtil.ConvertTargetName(targetName) != "";

    public IReadOnlyList<string> BringIntoRange()
    {
        List<string> changed = [];
        IRangedRecord.Clamp(ref collectedCount, "collected", changed);
        return changed;
    }

    public string ToJson() => Json.Write(this);

    public void Save() => SavedRecord.SaveText(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY, ToJson());

    public static void ChangeAdCount() => onAdCountChanged.Invoke();
}
