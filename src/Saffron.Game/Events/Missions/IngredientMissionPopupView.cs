namespace Saffron.Game.Events.Missions;

/// <summary>The week at a glance: its goals in a column, done ones ticked and later ones locked, and the current goal's progress.</summary>
[PopupTemplate(PopupName)]
public sealed class IngredientMissionPopupView : Popup
{
    public const string PopupName = "IngredientMissionPopup";

    /// <summary>Goals a week may hold.</summary>
    public const int MaxGoals = 5;

    private BS_LimitedTimerText timerText = null!;
    private ProgressBar progressImage = null!;
    private Label progressText = null!;
    private Image targetIconImage = null!;
    private SceneObject rewardBoxRoot = null!;
    [NotCopied] private SceneObject? rewardCopy;

    protected override string? SubView => "IngredientMissionView";

    public List<IngredientMissionPopup_GoalBoxView> GoalBoxes => Object.GetAllInChildren<IngredientMissionPopup_GoalBoxView>(includeInactive: true);

    public void OnExpired() => timerText.SetText("END");

    protected override SceneObject Layout() =>
        Dialog(Phrase("daily_mission/title"), Dismiss, Accent.Mission,
            // What to collect, how far it has come, and at the far end what the goal pays.
            Inset(Row(
                Picture(DailyMissionUtil.Emblem, 150).As(out targetIconImage),
                Column(
                    Caption(Phrase("daily_mission/collect")),
                    Bar(Accent.Mission, height: 64).As(out progressImage).As("BarText", out progressText),
                    // The clock stands taller than its pill: the gap keeps it off the bar.
                    Countdown(width: 300).As(out timerText)).Gap(24).Width(380),
                Box(130, 150).Named("Reward").As(out rewardBoxRoot)).Gap(16)),
            Column([.. Enumerable.Range(0, MaxGoals).Select(IngredientMissionPopup_GoalBoxView.Row)]).Gap(10));

    protected override void OnShow()
    {
        if (DailyMissionUtil.SaveData is not { } record || DailyMissionUtil.main is not { } mission)
            return;
        var week = mission.CurrentData;
        var currentGoal = record.index;
        var goalBoxViews = GoalBoxes;
        foreach (var box in goalBoxViews)
        {
            var inWeek = box.GoalIndex < week.datas.Count;
            box.Object.SetActive(inWeek);
            if (inWeek)
                box.Initialize(currentGoal, week.datas[box.GoalIndex]);
        }

        timerText.onExpire = OnExpired;
        timerText.Setup(record.expiredTimestamp);
        progressImage.SetValue(Math.Min(1, (float)record.collectedCount / record.requiredCount));
        progressText.Text = $"{record.collectedCount}/{record.requiredCount}";
        targetIconImage.Sprite = DailyMissionUtil.GetSpriteWithName(record.targetName);
        rewardCopy?.Destroy();
        rewardCopy = null;
        if (goalBoxViews.Find(box => box.GoalIndex == currentGoal) is { } current)
        {
            rewardCopy = current.GetRewardObject().Copy();
            rewardCopy.SetParent(rewardBoxRoot, keepWorldPlacement: false);
            rewardCopy.LocalScale = new(1.2f);
            rewardCopy.SetActive(true);
        }
    }
}
