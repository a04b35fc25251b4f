/*
 * Turns a count into text and the width of a bar. SetGoal looks up the target number by GoalName
 * in the level's design, and SetCounterText subtracts the value it is given from that number. A
 * subclass can serve another goal by changing GoalName alone.
 */
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Level.MiniGames.Fire;

/// <summary>Shows "collected/total" on a bar, to the right of its anchor, which leaves room for a timer.</summary>
public class TargetCounterFireExtinguisher : TargetCounter
{
    private static readonly Vector2 _progressInitializeSize = new(440, 62);

    private UIRect _progressRT = null!;
    private int _maxCount = 60;

    protected virtual string GoalName => MiniGameTemplates.ExtinguisherGoal;

    public override SceneObject Layout(string picture) =>
        Box(0, 0,
            MiniGameProps.Gauge(_progressInitializeSize, Accent.Green, out _progressRT, out _).At(420, 0),
            Outlined("", TextSize.Large).Size(300, 70).Named("Count").At(420, 2).Set<Label>(label => counter = label),
            Picture(picture, 130).Named("Icon").At(160, 0).As(out icon).As(out nodeTarget));

    public LevelGoalInfo? GetLevelGoalInfo() => SessionInfo.current?.design.goals.Find(entry => entry.template?.Name == GoalName);

    public override void SetGoal(ILevelGoal goal)
    {
        base.SetGoal(goal);
        // With no session or no such goal the former number stays, at first 60.
        _maxCount = GetLevelGoalInfo()?[CollectionGoal.targetCount_parameter].Int ?? _maxCount;
        SetCounterText("0");
    }

    public override void SetCounterText(string value)
    {
        // A value of 15 out of 60 gives 45/60 and a bar 440 * 0.75 = 330 wide. The text must be a
        // whole number, since int.Parse throws on anything else.
        var collected = _maxCount - int.Parse(value);
        counter?.Text = $"{collected}/{_maxCount}";
        _progressRT.Size = _progressInitializeSize * new Vector2((float)collected / Math.Max(_maxCount, 1), 1);
    }

    public override void Complete()
    {
        base.Complete();
        SetCounterText($"{_maxCount}");
        nodeTarget.SetActive(false);
    }
}
