using Saffron.Game.App.Analytics;
using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Events.Missions;

/// <summary>
/// The current goal: its target, a bar that fills as pieces arrive, the week's countdown and the goal's reward box. A full goal is
/// claimed here: the box jumps out, the chest presenter grants its rewards, and the record moves on to the next goal.
/// </summary>
public sealed class DailyMissionProgressView : Component
{
    private const float BeforeChest = 0.4f, AfterChest = 0.5f, JumpSeconds = 0.6f;

    private BS_LimitedTimerText timerText = null!;
    private ProgressBar progress = null!;
    private Label progressText = null!;
    private Image targetIcon = null!;
    private SceneObject boxObj = null!;
    [NotCopied] private SceneObject? _rewardBox;
    [NotCopied] private float shown = -1;

    /// <summary>The bar moves by at most this fraction a frame.</summary>
    public float progressMoveSpeed = 0.05f;

    /// <summary>From the start of a claim, which waits for its turn on the home page, to a moment after the presenter has closed.</summary>
    public static bool RewardOpening { get; private set; }

    public static readonly Signal onRefresh = new(), onBoosterX2Reach = new();

    public static SceneObject View(MainScene page) =>
        Templates.Build<DailyMissionProgressView>(view => Tappable(Slab(Accent.Cream, 720, 148,
            Row(
                Picture(DailyMissionUtil.Emblem, 100).As(out view.targetIcon),
                Column(
                    Bar(Accent.Mission, height: 44).As(out view.progress).As("BarText", out view.progressText),
                    Countdown(width: 300).As(out view.timerText)).Gap(4).Pad(0, 14, 0, 0).Width(400),
                Box(120, 110).Named("Box").As(out view.boxObj)).Gap(14)), page.WhenFree(view.OpenMissionPopup))
            .Named("Progress").With(new AlphaGroup()));

    public static void ForceRefresh() => onRefresh.Invoke();

    public static void ReachBoosterX2()
    {
        ForceRefresh();
        onBoosterX2Reach.Invoke();
    }

    public void Initialize()
    {
        var record = DailyMissionUtil.SaveData!;
        timerText.onExpire = OnExpired;
        timerText.Setup(record.expiredTimestamp);
        InitializeRewardBox();
        if (DailyMissionUtil.IsExpired && DailyMission.Claimer is { } claimer && DailyMissionUtil.main!.IsWaitingCollectReward())
            claimer.StartRoutine(OpenReward(claimer));
        else
            Refresh();
    }

    public void Refresh()
    {
        if (DailyMissionUtil.SaveData is not { } record || DailyMissionUtil.main is not { } mission || record.index >= mission.CurrentData.datas.Count)
            return;
        InitializeProgressBox();
        if (IsCompleted() && !RewardOpening && DailyMission.Claimer is { } claimer)
        {
            Sounds.Play("Goal/Complete");
            claimer.StartRoutine(OpenReward(claimer));
            AnalyticsExtensions.Send("v_live_event_up", ("event_id", DailyMissionUtil.EventId), ("value", record.index));
        }
    }

    public void InitializeProgressBox()
    {
        var record = DailyMissionUtil.SaveData!;
        targetIcon.Sprite = DailyMissionUtil.GetSpriteWithName(record.targetName);
        progressText.Text = $"{Math.Min(record.collectedCount, record.requiredCount)}/{record.requiredCount}";
    }

    public void InitializeRewardBox()
    {
        _rewardBox?.Destroy();
        var rewards = DailyMissionUtil.main!.GetGoalData(DailyMissionUtil.SaveData!.index).rewards;
        _rewardBox = IngredientMission_RewardObject.Box(110).Copy();
        _rewardBox.SetParent(boxObj, keepWorldPlacement: false);
        _rewardBox.Require<IngredientMission_RewardObject>().Initialize(rewards);
    }

    public bool IsCompleted() => DailyMissionUtil.SaveData is { } record && record.collectedCount >= record.requiredCount;

    /// <summary>The plain fraction: more than 1 once the goal is overfull.</summary>
    public static float CalProgressValue() => DailyMissionUtil.SaveData is { } record ? record.collectedCount * 100f / (record.requiredCount * 100f) : 0;

    public float GetProgress() => shown;

    public void SetProgress(float value)
    {
        shown = value;
        progress.SetValue(Math.Min(value, 1));
    }

    public void OnExpired()
    {
        DailyMissionUtil.main?.MissionCompleted();
        timerText.SetText("END");
    }

    public void OnGoalStarted()
    {
        if (DailyMissionUtil.SaveData is not { } record || DailyMissionUtil.main is not { } mission || record.index >= mission.CurrentData.datas.Count)
            return;
        InitializeProgressBox();
        InitializeRewardBox();
    }

    public void HandleBoosterX2Reached() => targetIcon.Object.ScaleTo(1.2f, 0.15f);

    public void OpenMissionPopup() => PopupManager.Instance?.ShowPopup(IngredientMissionPopupView.PopupName);

    /// <summary>The claim of a full goal. It runs on the widget, which outlives this view when the week ends meanwhile.</summary>
    public IEnumerator OpenReward(DailyMission claimer)
    {
        if (RewardOpening)
            yield break;
        RewardOpening = true;
        try
        {
            // The home page gives the chest its turn among its popups.
            yield return Wait.Until(() => MainScene.MissionMayClaim);
            if (DailyMissionUtil.SaveData is null || !DailyMissionUtil.main!.IsWaitingCollectReward())
                yield break;
            PlayBoxJumpIn();
            SetBoxVisible(false);
            yield return Wait.Seconds(BeforeChest);
            // The goal is booked in the frame that pays it, so that a game killed as the rewards fly in does not pay it again.
            Routine? claim = null;
            BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.WithoutBox, skipOpening: true, DailyMissionUtil.main!.GetReward(),
                onSaved: () => claim = claimer.StartRoutine(OnRewardClaimed()));
            yield return Wait.While(() => BoosterGiftBoxInMain.Playing);
            if (claim is not null)
                yield return claim;
            SetBoxVisible(true);
            yield return Wait.Seconds(AfterChest);
        }
        finally
        {
            RewardOpening = false;
        }
    }

    /// <summary>Moves the record to the next goal, carrying over what the claimed one had in excess, one a frame.</summary>
    public IEnumerator OnRewardClaimed()
    {
        var mission = DailyMissionUtil.main!;
        var record = DailyMissionUtil.SaveData!;
        var week = mission.CurrentData;
        record.index++;
        if (DailyMissionUtil.IsExpired)
        {
            // The ended week counts nothing more: a claimed goal must not read as the next one full, paid again after a reload.
            record.collectedCount = 0;
            record.Save();
            // The next week is announced once the chest has gone.
            yield return Wait.While(() => BoosterGiftBoxInMain.Playing);
            mission.StartNewMission();
            ForceRefresh();
            yield break;
        }
        if (record.index >= week.datas.Count)
        {
            mission.MissionCompleted();
            record.Save();
            yield break;
        }
        var goal = week.datas[record.index];
        var excess = record.collectedCount - record.requiredCount;
        // Stored at once with its excess, so that a game closed while the excess counts up neither pays the goal again nor loses it.
        (record.collectedCount, record.targetName, record.requiredCount) = (excess, goal.targetName, goal.targetCount);
        record.Save();
        record.collectedCount = 0;
        mission.GoalStarted();
        ForceRefresh();
        for (; excess > 0; excess--)
        {
            record.collectedCount++;
            ForceRefresh();
            yield return null;
        }
        record.Save();
    }

    public void PlayBoxJumpIn()
    {
        if (PopupManager.Instance?.GetDynamicPopupContainer().Object is not { } layer)
            return;
        var flying = boxObj.Copy();
        flying.SetParent(layer, keepWorldPlacement: false);
        flying.Position = boxObj.Position;
        flying.LocalScale = Vector3.One;
        flying.ScaleTo(1.8f, JumpSeconds);
        flying.JumpTo(Vector3.Zero, height: 1.5f, JumpSeconds).OnComplete(flying.Destroy);
    }

    public void SetBoxVisible(bool visible) => boxObj.SetActive(visible);

    protected override void OnEnable()
    {
        MainScene.Instance?.mainFlow.dailyMissionTargetIcon = targetIcon.Object;
        onRefresh.Add(Refresh);
        onBoosterX2Reach.Add(HandleBoosterX2Reached);
        DailyMissionUtil.OnGoalStarted.Add(OnGoalStarted);
    }

    protected override void OnDisable()
    {
        onRefresh.Remove(Refresh);
        onBoosterX2Reach.Remove(HandleBoosterX2Reached);
        DailyMissionUtil.OnGoalStarted.Remove(OnGoalStarted);
    }

    protected override void OnUpdate()
    {
        if (DailyMissionUtil.SaveData is null)
            return;
        var target = CalProgressValue();
        var current = GetProgress();
        if (target != current)
            SetProgress(Math.Abs(target - current) <= progressMoveSpeed ? target : current + Math.Sign(target - current) * progressMoveSpeed);
    }
}
