/*
 * Runs a week of ingredient goals by pairing a JSON progress record with the table of targets for
 * the same week. Install starts a load that waits for the app, reads the record, derives the
 * status and fetches the table if there is a record. StartActivity begins a week, Charge moves
 * pending progress into the current goal, and StartNextGoal appends another. The last goal in the
 * record is the current one, and its position picks its target from the table. Listeners follow
 * changes through PropertyChanged.
 */
using System.ComponentModel;
using System.Text.Json.Nodes;
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Events.IngredientMissions;

/// <summary>
/// Locking is the default value, so it is what StatusType reads until Installing has run.
/// </summary>
public enum GameActivityStatusType { Locking, PendingUnlock, Unlocked, IsOngoing, Expired, NotStartup }

/// <summary>
/// The ingredient mission as a registry activity: a week of goals from a table, and the progress toward them. It keeps its
/// own record, apart from the mission that the home page runs.
/// </summary>
public sealed class IngredientMissionGameActivity : GameActivityAsset, IGameActivity, INeedInstall, INeedUnlock, INotifyPropertyChanged
{
    /// <summary>
    /// The highest week id that StartActivity uses; at 1, week 1 repeats.
    /// </summary>
    public const int ConfigDataTotalCount = 1;

    public const string ActivityName = "IngredientMission";

    private const int LastLockedLevel = 21;

    private GameActivityStatusType _status;

    public IngredientMissionConfigData? ConfigData { get; private set; }

    public IngredientMissionSavedData? SavedData { get; private set; }

    /// <summary>
    /// Besides property names it carries "Goal_TotalCount" and "NewGoal", which match no property
    /// here.
    /// </summary>
    public event PropertyChangedEventHandler? PropertyChanged;

    public string Name => ActivityName;

    /// <summary>
    /// Opens at level 22.
    /// </summary>
    public bool IsAvailable => Player.Instance.GetLatestLevelNumber() > LastLockedLevel;

    /// <summary>Until, not including, the week's last second.</summary>
    public bool IsOngoing => SavedData is { } saved && Now < saved.ExpiredTimestamp;

    public int RemainCount
    {
        get => SavedData?.Remain ?? 0;
        // Dropped when there is no record; otherwise it changes memory only, so Save must follow
        // to keep it.
        set => SavedData?.Remain = value;
    }

    public bool IsUnlocked
    {
        get => SavedValue.GetInt(UnlockedKey) != 0;
        set
        {
            SavedValue.SetInt(UnlockedKey, value ? 1 : 0);
            Notify(nameof(IsUnlocked));
        }
    }

    public GameActivityStatusType StatusType
    {
        get => _status;
        set
        {
            _status = value;
            Notify(nameof(StatusType));
        }
    }

    private static string SavedKey => ActivityName + "_Saved_Data";

    private static string UnlockedKey => ActivityName + "_Unlocked";

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    private JsonObject? CurrentGoal => SavedData?.GoalList?.LastOrDefault() as JsonObject;

    /// <summary>
    /// Three recorded goals pick the table's third entry. Without a record the first is used, and a
    /// missing table or entry gives 0.
    /// </summary>
    private int CurrentTarget => ConfigData?.GoalList?.ElementAtOrDefault(SavedData?.GoalList?.Count - 1 ?? 0)?["totalCount"]?.GetValue<int>() ?? 0;

    /// <summary>Sunday 23:59:59 local of this week, in Unix seconds.</summary>
    public static long GetExpiredTimestamp() =>
        (WallClock.ToUtc(WallClock.Now.ThisWeekMonday().AddDays(7).AddSeconds(-1)) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// Returns before the load is done, so SavedData and ConfigData may still be null afterwards.
    /// </summary>
    public void Install() => Installing().Forget();

    public void Uninstall() { }

    /// <summary>
    /// The order matters: a running week also has a record, so it must be tested before Expired.
    /// PendingUnlock and Unlocked never result from here, and a call after Unlocking replaces them.
    /// </summary>
    public void UpdateStatus() => StatusType = !IsAvailable ? GameActivityStatusType.Locking
        : IsOngoing ? GameActivityStatusType.IsOngoing
        : SavedData is not null ? GameActivityStatusType.Expired
        : GameActivityStatusType.NotStartup;

    public void StartActivity()
    {
        // Taken from the old record before that is replaced below.
        var id = SavedData is null ? 1 : Math.Min(SavedData.Id + 1, ConfigDataTotalCount);
        LoadConfigData(id);
        SavedData = IngredientMissionSavedData.CreateWithId(id, GetExpiredTimestamp());
        Save();
        StatusType = GameActivityStatusType.IsOngoing;
    }

    /// <summary>A new week begins at once.</summary>
    public void EndActivity()
    {
        // Listeners hear of the expiry while the old record is still in place; the new week then
        // starts with nothing pending.
        StatusType = GameActivityStatusType.Expired;
        StartActivity();
    }

    public void Unlocking()
    {
        IsUnlocked = true;
        // The setter notifies on each assignment, so listeners see both steps.
        StatusType = GameActivityStatusType.PendingUnlock;
        StatusType = GameActivityStatusType.Unlocked;
    }

    public void Save()
    {
        if (SavedData is not null)
            SavedRecord.SaveText(SavedKey, SavedData.data.ToJsonString());
    }

    /// <summary>Moves the pending progress into the current goal; what overflows it stays pending. It does not save.</summary>
    public void Charge()
    {
        if (SavedData is not { } saved || CurrentGoal is not { } goal)
            return;
        var total = (goal["totalCount"]?.GetValue<int>() ?? 0) + saved.Remain;
        goal["totalCount"] = total;
        // With 1 in the goal, 2 pending and a target of 5, the goal becomes 3 and the negative
        // difference is held at 0.
        saved.Remain = Math.Max(0, total - CurrentTarget);
        Notify("Goal_TotalCount");
    }

    public bool IsGoalComplete() => CurrentGoal?["totalCount"]?.GetValue<int>() == CurrentTarget;

    /// <summary>
    /// Compares the number of goals begun with the table's, then checks only the last; earlier
    /// goals are not looked at again.
    /// </summary>
    public bool IsAllGoalsCompleted() =>
        SavedData?.GoalList is { } goals && ConfigData?.GoalList is { } config && goals.Count == config.Count
        && CurrentGoal?["totalCount"]?.GetValue<int>() >= CurrentTarget;

    public void StartNextGoal()
    {
        if (SavedData?.GoalList is not { } goals)
            return;
        // Appending makes this the current goal and moves CurrentTarget on with it; pending
        // progress stays for the next Charge.
        goals.Add(new JsonObject { ["totalCount"] = 0 });
        Notify("NewGoal");
        Save();
    }

    public void LoadConfigData(int id)
    {
        // If no text is found, the table loaded earlier stays in use.
        if (ContentFiles.ReadText($"tables/{ActivityName}/{ActivityName}_Week_{id}.json") is { } text)
            ConfigData = new(JsonNode.Parse(text)!.AsObject());
    }

    private async Task Installing()
    {
        await Frame.Until(() => AppManager.IsInitialized);
        if (IsAvailable)
        {
            SavedData = SavedRecord.Parse(SavedKey, IngredientMissionSavedData.Parse);
            UpdateStatus();
            // Both statuses imply a record, which is why SavedData cannot be null here.
            if (StatusType is GameActivityStatusType.IsOngoing or GameActivityStatusType.Expired)
                LoadConfigData(SavedData!.Id);
        }
        else
        {
            StatusType = GameActivityStatusType.Locking;
        }

        Log.Info($"{nameof(IngredientMissionGameActivity)}: {StatusType}");
    }

    private void Notify(string property) => PropertyChanged?.Invoke(this, new(property));
}
