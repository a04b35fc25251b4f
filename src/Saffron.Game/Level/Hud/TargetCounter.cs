namespace Saffron.Game.Level.Hud;

[NotRunning]
public class TargetCounter : Component
{
    public SceneObject nodeTarget = null!;
    public ILevelGoal? mode;
    public bool complete;

    private string shown = "";

    /// <summary>The counter's template, around the picture of what it counts.</summary>
    public virtual SceneObject Layout(string icon) => nodeTarget = new SceneObject();

    public virtual void SetGoal(ILevelGoal goal) => mode = goal;

    public virtual void ShowValue(string value) => shown = value;

    public virtual int GetCounterValue() => int.TryParse(shown, out var value) ? value : -1;

    public virtual void Complete()
    {
        complete = true;
        Project.onGoalCompleted.Invoke();
    }
}

[NotRunning]
public class TargetCounterTimer : TargetCounter;

[NotRunning]
public class TargetCounterColor : TargetCounter
{
    public ItemColor color { get; set; }
}
