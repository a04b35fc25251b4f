using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;

namespace Saffron.Game.Events.HappyHours;

/// <summary>
/// The afternoon session in which every won level earns a token, and tokens fill a row of stages that each pay once.
/// It starts at most once a local day, in the hours of <see cref="IsTimeToUnlockThisFunction"/>.
/// </summary>
public sealed partial class HappyHourUtil : BaseGameEventUtil, IEventLock, ISceneContent
{
    /// <summary>A second short of two hours.</summary>
    public const long SessionLengthTime = 7199;

    public const string DateFormat = "MM/dd/yyyy";

    private const int FirstHour = 15, LastHour = 21;

    public string eventName = "";
    public List<StageData> stageDataList = [];

    /// <summary>Null while no session is recorded.</summary>
    public SavedData? savedData;

    public static HappyHourUtil? Main { get => field.OrNull(); private set; }

    public static readonly Signal onSessionStart = new(), onSessionComplete = new();

    /// <summary>A whole day after install, whatever the level.</summary>
    public static bool IsLevelToUnlockThisFunction => SessionRecoder.instance.OrNull()?.GetDDay() > 0;

    public static bool IsTimeToUnlockThisFunction => WallClock.Now.Hour is >= FirstHour and <= LastHour;

    string ISceneContent.Scene => ConstVariable.GameSceneName;

    private string SavedDataKey => eventName + "_saved_data";

    private string LastSeasonKey => eventName + "_last_season_time";

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    private static string Today => WallClock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    void ISceneContent.AddTo(SceneDraft scene) => scene.Add(this);

    /// <summary>False with -1 while no session is recorded; else 1 up to and including its last second, and 0 after it.</summary>
    public static bool IsSessionPlaying(out int result)
    {
        result = -1;
        if (Main?.savedData is not { expireTime: not 0 } record)
            return false;
        result = record.expireTime >= Now ? 1 : 0;
        return true;
    }

    public void LoadSavedData()
    {
        savedData = SavedRecord.Find<SavedData>(SavedDataKey, IsSound);
        if (savedData is not null && BringIntoRange(savedData) is [_, ..] changed)
        {
            Log.Warning($"The happy hour's record held what the game cannot reach, which is brought back into range: {string.Join(", ", changed)}.");
            Save();
        }
    }

    public void Save()
    {
        if (savedData is not null)
            SavedRecord.Save(SavedDataKey, savedData);
    }

    public void Delete()
    {
        SavedRecord.Delete(SavedDataKey);
        SavedValue.Delete(LastSeasonKey);
    }

    public void NewSeason()
    {
        var start = Now;
        savedData = new() { stageSavedDataList = [.. stageDataList.Select(_ => new StageSavedData())], expireTime = start + SessionLengthTime };
        Save();
        SavedValue.SetString(LastSeasonKey, Today);
    }

    public void Add()
    {
        if (savedData is null)
            return;
        savedData.remainCount++;
        Save();
    }

    public void SessionStarted() => onSessionStart.Invoke();

    /// <summary>Only the record goes: the day's start date stays, so no second session starts today.</summary>
    public void SessionCompleted()
    {
        savedData?.expireTime = 0;
        SavedRecord.Delete(SavedDataKey);
        onSessionComplete.Invoke();
    }

    public bool IsPlayedOnToday() =>
        DateTime.TryParseExact(SavedValue.GetString(LastSeasonKey, ""), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && date.ToString(DateFormat, CultureInfo.InvariantCulture) == Today;

    /// <summary>Whether the pending tokens fill any open stage on their own.</summary>
    public bool IsNewStageToClaim()
    {
        if (savedData is not { } record)
            return false;
        var pending = record.remainCount;
        return Stages(record).Any(stage => !stage.saved.isRewardClaimed && stage.saved.count != stage.data.requiredCount
            && stage.saved.count + pending >= stage.data.requiredCount);
    }

    public bool TryGetCurrentStageSavedData(out StageSavedData? stage)
    {
        stage = savedData is { } record
            ? Stages(record).FirstOrDefault(pair => !pair.saved.isRewardClaimed && pair.saved.count != pair.data.requiredCount).saved
            : null;
        return stage is not null;
    }

    /// <summary>
    /// Moves the pending tokens into the stages and sums what every full, unclaimed stage pays, in stage order. Changes the
    /// record in memory only: the caller ends the session.
    /// </summary>
    public Dictionary<ItemID, int> CalculateRemainRewards()
    {
        var rewards = new Dictionary<ItemID, int>();
        if (savedData is not { } record || record.stageSavedDataList.Count != stageDataList.Count || record.stageSavedDataList.Count == 0
            || record.stageSavedDataList.TrueForAll(stage => stage.isRewardClaimed))
            return rewards;
        // Stages that were full already pay as well, with or without tokens still to move.
        foreach (var (data, saved) in Stages(record))
        {
            var moved = Math.Clamp(data.requiredCount - saved.count, 0, record.remainCount);
            (saved.count, record.remainCount) = (saved.count + moved, record.remainCount - moved);
        }

        foreach (var (data, saved) in Stages(record).Where(stage => stage.saved.count >= stage.data.requiredCount && !stage.saved.isRewardClaimed))
        {
            foreach (var reward in data.rewards)
                rewards[reward.itemID] = rewards.GetValueOrDefault(reward.itemID) + reward.count;
        }

        return rewards;
    }

    public bool CheckSavedDataValidate() => savedData is { expireTime: not 0 };

    /// <summary>Opens the stage row after a win, when the pending tokens fill a stage.</summary>
    public IEnumerator ShowIfExistNewStage()
    {
        if (!IsLevelToUnlockThisFunction || !IsTimeToUnlockThisFunction || !IsSessionPlaying(out var result) || result != 1 || !IsNewStageToClaim())
            yield break;
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(HappyHourPanel.PopupName));
    }

    protected override void OnStart()
    {
        var table = HappyHourTable.Load();
        (eventName, stageDataList) = (table.eventName, table.Stages);
        LoadSavedData();
        Main = this;
    }

    /// <exception cref="InvalidOperationException">The table has fewer stages than the record.</exception>
    private IEnumerable<(StageData data, StageSavedData saved)> Stages(SavedData record)
    {
        if (record.stageSavedDataList.Count > stageDataList.Count)
        {
            var fault = new InvalidOperationException($"The happy hour has {stageDataList.Count} stages, and its record {record.stageSavedDataList.Count}.");
            Log.Error(fault.Message);
            throw fault;
        }

        return stageDataList.Zip(record.stageSavedDataList);
    }

    // A record that the stage row cannot hold begins afresh like a damaged one.
    private bool IsSound(SavedData record) => record.stageSavedDataList.Count == stageDataList.Count && !record.stageSavedDataList.Contains(null!);

    // Counts the game cannot reach, below none or past a stage's need, are brought back to its ends.
    private List<string> BringIntoRange(SavedData record)
    {
        List<string> changed = [];
        IRangedRecord.Clamp(ref record.remainCount, "tokens", changed);
        foreach (var (index, (data, saved)) in stageDataList.Zip(record.stageSavedDataList).Index())
            IRangedRecord.Clamp(ref saved.count, $"stage {index + 1}", changed, most: data.requiredCount);
        return changed;
    }
}
