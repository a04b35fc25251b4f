namespace Saffron.Game.Board.Effects;

/// <summary>Something thrown out of a machine, which becomes a content in the cell where it lands.</summary>
public abstract class EmissionEffect : IEffect
{
    public ILevelGoal? targetGoal;
    public Slot? targetSlot;
    public Bezier bezier = null!;
    public ScaleAnimation scaleAnimation = null!;
    public float startSpeed = 1, speedModifier = 1;
    public Action? onReach;
    public bool completed;

    /// <summary>The opening jump ends at a random offset between these.</summary>
    public Vector2 awakePositionMinOffset, awakePositionMaxOffset;

    public Ease awakeMoveEase = Ease.OutQuad, awakeScaleEase = Ease.OutBack;
    public float awakeDuration;

    /// <summary>The template of what it becomes.</summary>
    protected abstract ISlotContent Cargo { get; }

    protected virtual bool Jumps => true;

    /// <summary>The root of an emission's template: a picture that swells on its way, and the players that move it.</summary>
    public static SceneObject Layout(EmissionEffect effect, SceneObject picture) => new SceneObject().With(picture).Sorted(Pieces.Air).With(
        effect.bezier = new() { killOnComplete = false },
        effect.scaleAnimation = new() { isKillOnComplete = false, easeCurve = new Curve((0, 1), (.5, 1.45), (1, 1)) });

    public void Setup(Slot cell) => targetSlot = cell;

    public override bool IsComplete() => completed;

    public override void Launch() => StartRoutine(Logic());

    /// <summary>Shapes the path to a point and returns the seconds that it takes.</summary>
    protected abstract float SetUpPath(Vector3 start, Vector3 cell);

    private IEnumerator Logic()
    {
        if (targetSlot is { } cell)
        {
            cell.gravity = false;
            if (Jumps)
                yield return Jump();
            bezier.duration = scaleAnimation.duration = SetUpPath(Object.Position, cell.Object.Position);
            bezier.Play();
            scaleAnimation.Play();
            yield return Wait.Seconds(bezier.duration);
            Land(cell);
        }
        completed = true;
    }

    private IEnumerator Jump()
    {
        var (start, min, max) = (Object.Position, awakePositionMinOffset, awakePositionMaxOffset);
        var end = start + new Vector3(Dice.Rules.Range(min.X, max.X), Dice.Rules.Range(min.Y, max.Y), 0);
        for (var time = 0f; time < awakeDuration; time += Time.Delta)
        {
            Object.Position = Maths.Lerp(start, end, awakeMoveEase.Evaluate(time / awakeDuration));
            Object.LocalScale = new(awakeScaleEase.Evaluate(time / awakeDuration));
            yield return null;
        }
        Object.Position = end;
    }

    private void Land(Slot cell)
    {
        cell.GetCurrentContent()?.Hide();
        FieldAssistant.main.CreateNewContent(Cargo, cell);
        onReach?.Invoke();
        cell.gravity = true;
        GetAll<ILevelGoal>().FirstOrDefault()?.ForceUpdateCounters();
    }
}
