namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A firework that chases its spiralling guide to a cell and blasts the three by three cells about it as a missile would. It then
/// keeps its object (and is killed after its lifetime) until the rule waits for a move, and asks it to look for matches. The loss waits while it flies.
/// </summary>
public sealed class EmitFireworkEffect : IEffect, IWaitingBomb
{
    private const float ArrivalDistance = 0.01f;

    /// <summary>Top speed, in scene units a second.</summary>
    public float speed = 1;

    /// <summary>The speed's factor over the first second.</summary>
    public Ease speedCurve = Ease.Linear;

    public Slot? target;
    public SceneObject firework = null!;
    public FireworkPath fireworkPath = null!;
    public bool isCompleted;

    private bool playing;

    public bool Playing => playing;

    public override bool IsComplete() => isCompleted;

    public void SetTarget(Slot cell) => target = cell;

    public override void Launch() => StartRoutine(Logic());

    private IEnumerator Logic()
    {
        // With nowhere to fly it ends at once, holding nothing.
        if (target is not { } cell || !cell.Exists())
        {
            isCompleted = true;
            yield break;
        }
        playing = true;
        animator?.Play("Awake");
        sound?.Play("Awake");
        fireworkPath.Play(cell);
        for (var t = 0f; Vector2.Distance(firework.Position.XY(), cell.Object.Position.XY()) > ArrivalDistance; t += Time.Delta)
        {
            // Each step is clamped to what is left, so that it never circles its target.
            var step = speed * speedCurve.Evaluate(Maths.Clamp01(t)) * Time.Delta;
            var to = fireworkPath.Current;
            firework.Position = Maths.MoveTowards(firework.Position.XY(), to.XY(), step).WithZ();
            if ((to - firework.Position).XY() is { } heading && heading.LengthSquared() > 0)
                firework.Angle = heading.Angle() - 90;
            yield return null;
        }
        Blast(cell);
        playing = false;
        yield return Death();
    }

    private void Blast(Slot cell)
    {
        sound?.Play("Destroying");
        var group = (from x in Enumerable.Range(-1, 3)
                     from y in Enumerable.Range(-1, 3)
                     select Slot.HasActiveSlot(cell.x + x, cell.y + y)).OfType<Slot>().ToArray();
        var context = new HitContext(group, HitReason.RocketExplosion);
        foreach (var hit in group)
            hit.HitAndScore(context);
    }

    private IEnumerator Death()
    {
        Object.LocalScale = Vector3.Zero;
        var session = SessionInfo.current;
        if (session is null)
        {
            isCompleted = true;
            yield break;
        }
        yield return Wait.Until(() => session.rule.GetMode() == PlayingMode.Wait || session.OutOfLimit() || session.rule.TargetIsReached);
        session.rule.SetMode(PlayingMode.Matching);
        isCompleted = true;
    }
}
