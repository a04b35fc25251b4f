using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.Level;

namespace Saffron.Game.Events.Missions;

/// <summary>
/// The weekly ingredient mission: a chain of goals, each to collect pieces of one kind in ordinary levels. Pieces count while a
/// level is played, wait in <see cref="CurrentCount"/> until it is won, and move into the record on the home page. The week ends
/// on Sunday at 23:59:59 local time, and the next takes the next week of the table. It opens at level
/// <see cref="MIN_AVAILABLE_LEVEL"/>.
/// </summary>
public sealed partial class DailyMissionUtil : Component
{
    public const string DAILY_MISSION_SAVE_DATA_KEY = "Ingredient_Mission_Saved_Data";
    public const string KEY_UNLOCK = "unlock_daily_mission";
    public const int MIN_AVAILABLE_LEVEL = 22;
    public const string EventId = "ingredient-mission";

    public static Sprite Emblem => "mission/emblem";

    /// <summary>The weeks, in the order they come round.</summary>
    [NotCopied] public List<DailyMissionData> dailyMissionDatas = [];

    /// <summary>Raised at the end of every <see cref="PreInitialize"/>.</summary>
    public readonly Signal onInitialized = new();

    [NotCopied] private DailyMissionData? _currentData;

    public static DailyMissionUtil? main { get => field.OrNull(); private set; }

    /// <summary>None until one is read or made.</summary>
    public static DailyMissionSaveData? SaveData { get; set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>False until the manager has read its record; nothing sets it back.</summary>
    public static bool IsEventTime { get; private set; }

    /// <summary>Pieces counted in the level being played, or just won, that are not in the record yet.</summary>
    public static int CurrentCount { get; set; }

    public static readonly Signal OnUnlockingStarted = new(), OnUnlockingEnded = new(), OnMissionStarted = new(), OnMissionExpired = new(),
        OnMissionAllCompleted = new(), OnGoalCompleted = new(), OnGoalStarted = new(), OnWeekRecorded = new();

    public static bool CanSession() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() >= MIN_AVAILABLE_LEVEL;

    public static bool IsLockThisFunction() => !SavedValue.Has(KEY_UNLOCK);

    public static bool IsLevelToUnlockThisFunction() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() == MIN_AVAILABLE_LEVEL;

    public static bool IsCollecting => CanSession() && IsEventTime && SaveData is { finished: false };

    public static bool IsMissionCompleted => SaveData!.finished;

    public static bool IsExpired => TimeExtension.UTCNowUnixTimeSecond >= SaveData!.expiredTimestamp;

    /// <summary>The cached week, else the record's, else the first. Setting it replaces the cache.</summary>
    public DailyMissionData CurrentData
    {
        get
        {
            if (_currentData is null && SaveData is { } record)
                _currentData = dailyMissionDatas.Find(week => week.id == record.id);
            if (_currentData is null || _currentData.datas.Count == 0)
                _currentData = dailyMissionDatas[0];
            return _currentData;
        }
        set => _currentData = value;
    }

    /// <summary>The current goal's target, or none when the week's goals are all claimed.</summary>
    public DailyMissionGoalData? CurrentGoal => SaveData is { } record && record.index < CurrentData.datas.Count ? CurrentData.datas[record.index] : null;

    public DailyMissionGoalData GetGoalData(int index)
    {
        if (index < 0 || index >= CurrentData.datas.Count)
        {
            var error = new ArgumentOutOfRangeException(nameof(index), index, $"The week {CurrentData.id} has {CurrentData.datas.Count} goals.");
            Log.Error(error);
            throw error;
        }
        return CurrentData.datas[index];
    }

    /// <summary>The current goal's rewards, looked up afresh in the record's week; none when the week is not in the table.</summary>
    public List<(ItemID, int)> GetReward()
    {
        var record = SaveData!;
        var week = dailyMissionDatas.Find(data => data.id == record.id);
        if (week is null || record.index >= week.datas.Count)
            return [];
        return [.. week.datas[record.index].rewards.Select(reward => (reward.rewardItem, reward.rewardCount))];
    }

    public bool IsWaitingCollectReward() => SaveData!.collectedCount >= SaveData.requiredCount;

    public bool CalculateIsFull(int count) => count + SaveData!.collectedCount >= SaveData.requiredCount;

    /// <summary>Returns whether it started something that leads the home page on.</summary>
    public bool CheckMissionStatus()
    {
        if (IsLockThisFunction())
        {
            OnUnlockingStarted.Invoke();
            return true;
        }
        if (SaveData is null)
        {
            StartNewMission();
            return true;
        }
        if (IsExpired)
        {
            MissionExpired();
            return true;
        }
        return false;
    }

    /// <summary>Announces a week. Its record is made when the new-week popup closes.</summary>
    public void StartNewMission()
    {
        OnMissionStarted.Invoke();
        GoalStarted();
    }

    public void MissionExpired()
    {
        Report("v_live_event_end", SaveData!.id.ToString(CultureInfo.InvariantCulture));
        OnMissionExpired.Invoke();
        PreInitialize();
    }

    public int GetNewMissionId()
    {
        var id = SaveData is { } record ? record.id + 1 : 0;
        return id < dailyMissionDatas.Count ? id : 0;
    }

    public DailyMissionData? GetMissionDataWithId(int id) => dailyMissionDatas.Find(week => week.id == id);

    /// <summary>Begins the next week at its first goal, and stores it.</summary>
    public void CreateNewMissionSavedData()
    {
        var id = GetNewMissionId();
        _currentData = GetMissionDataWithId(id);
        var goal = CurrentData.datas[0];
        SaveData = DailyMissionSaveData.CreateNew(id, goal.targetName, goal.targetCount, CalculateExpiredTimestamp());
        SaveData.Save();
        Report("v_live_event_start", id.ToString(CultureInfo.InvariantCulture));
        OnWeekRecorded.Invoke();
    }

    /// <summary>Unix seconds of 23:59:59 local time on this week's Sunday; a week runs from Monday.</summary>
    public static long CalculateExpiredTimestamp()
    {
        var end = WallClock.Now.ThisWeekMonday().AddDays(7).AddSeconds(-1);
        return new DateTimeOffset(WallClock.ToUtc(end), TimeSpan.Zero).ToUnixTimeSeconds();
    }

    /// <summary>Reads the record, once the mission is open and unlocked. A damaged one is set aside and the week begins afresh.</summary>
    public void PreInitialize()
    {
        IsEventTime = true;
        if (CanSession() && !IsLockThisFunction())
        {
            SaveData = SavedRecord.Find<DailyMissionSaveData>(DAILY_MISSION_SAVE_DATA_KEY, record => record.IsSound);
            if (SaveData is not null)
                _ = CurrentData;
        }
        onInitialized.Invoke();
    }

    /// <summary>Moves the pending pieces into the goal, a few a frame so that the widget counts up, and stores the record once.</summary>
    public IEnumerator ProgressCurrentCount()
    {
        var remaining = CurrentCount;
        var step = remaining switch { < 10 => 1, < 50 => 2, _ => 4 };
        while (remaining > 0 && SaveData is { } record)
        {
            var take = Math.Min(step, remaining);
            remaining -= take;
            record.collectedCount += take;
            DailyMissionProgressView.ForceRefresh();
            CurrentCount -= take;
            yield return null;
        }
        SaveData?.Save();
    }

    /// <summary>The pieces pending are put in the record at once, and stored, when the next level starts before they could fly.</summary>
    public static void AddPendingAtOnce()
    {
        if (SaveData is { } record)
        {
            record.collectedCount += CurrentCount;
            record.Save();
        }
        CurrentCount = 0;
        DailyMissionProgressView.ForceRefresh();
    }

    public void MissionCompleted()
    {
        SaveData!.finished = true;
        OnMissionAllCompleted.Invoke();
    }

    public void GoalStarted() => OnGoalStarted.Invoke();

    public void GoalCompleted() => OnGoalCompleted.Invoke();

    public void GetItems() => StartRoutine(ProgressCurrentCount());

    public void Unlock()
    {
        Log.Info("Ingredient Mission: unlocking...");
        SavedValue.SetString(KEY_UNLOCK, "True");
        OnUnlockingEnded.Invoke();
    }

    protected override void OnWake() => dailyMissionDatas = DailyMissionData.Weeks;

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnApplicationQuit() => SaveData?.Save();

    protected override void OnDestroy()
    {
        foreach (var signal in (Signal[])[OnUnlockingStarted, OnUnlockingEnded, OnMissionStarted, OnMissionExpired, OnMissionAllCompleted, OnGoalCompleted, OnGoalStarted,
            OnWeekRecorded])
            signal.Clear();
        if (main == this)
            (main, IsInitialized) = (null, false);
    }

    private static void Report(string name, object value) => AnalyticsExtensions.Send(name, ("event_id", EventId), ("value", value));

    private IEnumerator StartUp()
    {
        _currentData = null;
        yield return Wait.Until(() => GameController.IsInitialized);
        main = this;
        yield return null;
        PreInitialize();
        IsInitialized = true;
    }

    /// <summary>The mission's share of the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new DailyMissionUtil());
    }
}
