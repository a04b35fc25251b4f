using Saffron.Engine.Storage;
using Saffron.Game.Events;
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Pass;

/// <summary>
/// The season pass: thirty days of stages that crowns from won levels fill, each with a free reward and one for holders of
/// the pass. The record is written on every change, so that a purchase or a claim survives a crash.
/// </summary>
public sealed class ChefPassUtil : Component, IEventLock
{
    public const string key_saved_data = "chef_pass", KeyUnlock = "unlock_chef_pass";
    public const int MIN_AVAILABLE_LEVEL = 25, UnlockLevel = MIN_AVAILABLE_LEVEL;

    /// <summary>Milliseconds that the home flow leaves the bottom button for its unlock.</summary>
    public const int UnlockTime = 1500;

    public const long SeasonSeconds = 30 * 24 * 60 * 60;

    public ChefPassSeasonData seasonData = new();

    /// <summary>Null while no season has begun.</summary>
    [NotCopied] public ChefPassSavedData? savedData;

    public static ChefPassUtil? Main { get => field.OrNull(); private set; }

    /// <summary>A stage's bar moved: its index, the crowns it needs, those it holds, and the bar from 0 to 1.</summary>
    public static Signal<int, int, int, float> onStageChanged { get; } = new();

    public static Signal<int> onStageCompleted { get; } = new();

    public static Signal onSeasonCompleted { get; } = new();

    public static Signal onSeasonStarted { get; } = new();

    public static bool ChefPassActivated => Main?.savedData?.chefPass == true;

    public static bool IsLevelToUnlockThisFunction => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() == MIN_AVAILABLE_LEVEL;

    public static bool IsLockThisFunction => !SavedValue.Has(KeyUnlock);

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    public static bool CanChefPass() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() >= MIN_AVAILABLE_LEVEL;

    public static bool IsSavedDataValid() => Main?.savedData is { expireTime: not 0, savedStages.Count: > 0 };

    public static bool IsSessionPlaying() => CanChefPass() && IsSavedDataValid() && !Main!.IsExpired();

    /// <summary>Crowns can still be won: the level-clear screen shows the pass's token.</summary>
    public static bool IsCollectionAvailable() => IsSessionPlaying() && !Main!.IsSeasonRewardAllReached();

    public static int CalculateCrownCount(int level)
    {
        var bought = ChefPassActivated;
        return Player.GetLevelDifficulty(level) switch
        {
            LevelDifficulty.Normal => bought ? 2 : 1,
            LevelDifficulty.Hard => bought ? 6 : 3,
            LevelDifficulty.SuperHard => bought ? 10 : 5,
            _ => 1,
        };
    }

    public static void StageChanged(int index, int targetCount, int totalCount, float progress) =>
        onStageChanged.Invoke(index, targetCount, totalCount, progress);

    public static void StageCompleted(int index) => onStageCompleted.Invoke(index);

    public static void CompleteSeason() => onSeasonCompleted.Invoke();

    /// <summary>Books the crowns of a won level. They wait until the pass's popup moves them into stages.</summary>
    public void AddCrowns(int level)
    {
        if (!CanChefPass() || savedData is null)
            return;
        savedData.remainCount += CalculateCrownCount(level);
        SaveOnLocal();
    }

    /// <summary>The three bombs that come with a bought pass.</summary>
    public static readonly ItemID[] Bonus = [ItemID.simplebomb, ItemID.linebomb, ItemID.rainbow];

    /// <summary>
    /// Records a bought pass and pays its bombs in the same frame, once; it also counts for the stages that were full before.
    /// Its thanks only shows them, so a game killed before they are claimed there keeps them.
    /// </summary>
    public void Activate()
    {
        if (savedData is null || savedData.chefPass)
            return;
        savedData.chefPass = true;
        SaveOnLocal();
        foreach (var bomb in Bonus)
            Player.Instance.AddAmount(bomb, 1);
    }

    public bool IsExpired() => savedData is not { expireTime: > 0 } record || Now >= record.expireTime;

    public bool IsSeasonCompleted() =>
        savedData is { } record && record.savedStages.Count == seasonData.Count && record.savedStages.TrueForAll(stage => stage.IsEnough);

    public bool IsSeasonRewardAllReached()
    {
        if (savedData is not { } record || record.savedStages.Count < seasonData.Count)
            return false;
        return record.savedStages.Take(seasonData.Count).All(stage => stage.status4Free == ChefPassSavedStage.Claimed
            && (!record.chefPass || stage.status4ChefPass == ChefPassSavedStage.Claimed));
    }

    /// <summary>The crowns waiting would fill the current stage, or it is full already. The bottom button's badge.</summary>
    public bool IsNewStageToClaim() =>
        savedData is { Current: { } current } record && current.totalCount + record.remainCount >= current.targetCount;

    /// <summary>Adds the stage after a full one, or the first. Stage 1 waits until the popup has revealed stage 0.</summary>
    public bool NextStageIfAvailable()
    {
        if (savedData is not { } record)
            return false;
        int next;
        if (record.Current is not { } current)
            next = 0;
        else if (record.savedStages.Count == 1 && current.status4Free == ChefPassSavedStage.Locked || !current.IsEnough)
            return false;
        else
            next = current.index + 1;
        if (next >= seasonData.Count)
            return false;

        var target = seasonData.rewards[next].targetCount;
        record.savedStages.Add(new ChefPassSavedStage(next, target));
        SaveOnLocal();
        StageChanged(next, target, 0, 0);
        return true;
    }

    public void NewSeason()
    {
        onSeasonStarted.Invoke();
        savedData = new ChefPassSavedData(season: 0, Now + SeasonSeconds);
        NextStageIfAvailable();
        SaveOnLocal();
    }

    /// <summary>After a win: opens the popup when the crowns waiting can fill a stage.</summary>
    public IEnumerator ShowChefPassIfExistNewStage()
    {
        if (!CanChefPass() || !IsSavedDataValid() || !IsSessionPlaying() || !IsNewStageToClaim())
            yield break;
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup("ChefPass"));
    }

    public void SaveOnLocal()
    {
        if (savedData is not null)
            SavedRecord.SaveText(key_saved_data, GetSavedDataJsonString());
    }

    public string GetSavedDataJsonString() => savedData is null ? "" : Json.Write(savedData);

    public void ClearSavedData()
    {
        SavedRecord.Delete(key_saved_data);
        savedData = null;
    }

    public static string GetPassLocalizationString() => Phrases.Get("chef_pass");

    /// <summary>A record that names no stage of the table, or stages out of order, begins afresh.</summary>
    public void LoadSavedDataFromLocal()
    {
        savedData = SavedRecord.Find<ChefPassSavedData>(key_saved_data, IsSound);
        if (savedData is null)
            return;
        if (savedData.savedStages is [var first, _, ..])
        {
            if (first.status4Free == ChefPassSavedStage.Locked)
                first.status4Free = ChefPassSavedStage.Claimable;
            if (savedData.chefPass && first.status4ChefPass == ChefPassSavedStage.Locked)
                first.status4ChefPass = ChefPassSavedStage.Claimable;
        }

        NextStageIfAvailable();
    }

    protected override void OnConstruct() => Main = this;

    protected override void OnWake()
    {
        seasonData = ChefPassSeasonData.Load();
        LoadSavedDataFromLocal();
    }

    protected override void OnEnable() => IAPManager.OnPurchasedProductEvent.Add(OnPurchased);

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnPurchased);

    private void OnPurchased(ProductID product)
    {
        if (product == ProductID.ChefPass)
            Activate();
    }

    private bool IsSound(ChefPassSavedData record)
    {
        for (var i = 0; i < record.savedStages.Count; i++)
        {
            if (record.savedStages[i] is not { } stage || stage.index != i || i >= seasonData.Count)
                return false;
        }

        return true;
    }

    /// <summary>The manager's place in the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new ChefPassUtil());
    }
}
