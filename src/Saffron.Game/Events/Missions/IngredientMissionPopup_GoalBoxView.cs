namespace Saffron.Game.Events.Missions;

/// <summary>One goal of the week's column: its number, its target and amount, its reward, and a tick once done or a lock until its turn.</summary>
public sealed class IngredientMissionPopup_GoalBoxView : Component
{
    /// <summary>The marker's slab and its number's outline: for a done goal, the current one, and a later one.</summary>
    public static readonly (Accent Slab, Color Outline)[] MarkerLooks =
        [(Accent.Green, Color.Hex(0x09730a)), (Accent.Orange, Color.Hex(0xad4d1f)), (Accent.Wood, Color.Hex(0x774d31))];

    private SceneObject lockObj = null!, checkObj = null!, rewardObj = null!, marker = null!;
    private Image rowSlab = null!;
    private Label idText = null!, amount = null!;
    private Image target = null!;
    private IngredientMission_RewardObject reward = null!;

    public int goalIndex;

    public int GoalIndex => goalIndex;

    /// <summary>0 done, 1 current, 2 later.</summary>
    public int MarkerIndex { get; private set; }

    public SceneObject GetRewardObject() => rewardObj;

    public static SceneObject Row(int index) => Templates.Build<IngredientMissionPopup_GoalBoxView>(view =>
    {
        view.goalIndex = index;
        return ListRow(
            Box(96, 96, Outlined($"{index + 1}", TextSize.Medium).As(out view.idText)).On(Slabs.Pill(Accent.Orange)).As(out view.marker),
            Picture(DailyMissionUtil.Emblem, 96).As(out view.target),
            Caption("", TextSize.Medium).As(out view.amount),
            Spacer(),
            IngredientMission_RewardObject.Box(110).As(out view.rewardObj).As(out view.reward),
            Box(96, 96,
                Picture(Icons.Lock, 80).Named("Lock").As(out view.lockObj),
                Picture(Icons.Check, 88).Named("Check").As(out view.checkObj))).Named($"Goal{index}").As(out view.rowSlab);
    });

    public void Initialize(int currentGoal, DailyMissionGoalData goal)
    {
        target.Sprite = DailyMissionUtil.GetSpriteWithName(goal.targetName);
        amount.Text = $"x{goal.targetCount}";
        reward.Initialize(goal.rewards);
        var done = goalIndex < currentGoal;
        lockObj.SetActive(goalIndex > currentGoal);
        checkObj.SetActive(done);
        rewardObj.SetActive(!done);
        MarkerIndex = goalIndex < currentGoal ? 0 : goalIndex == currentGoal ? 1 : 2;
        // The goal under way stands out in gold.
        rowSlab.Sprite = Slabs.Matte(goalIndex == currentGoal ? Accent.Gold : Accent.Cream);
        var (slab, outline) = MarkerLooks[MarkerIndex];
        marker.Require<Image>().Sprite = Slabs.Pill(slab);
        idText.Style = idText.Style with { OutlineColor = outline };
    }
}
