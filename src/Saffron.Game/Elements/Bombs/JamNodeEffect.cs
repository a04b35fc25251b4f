namespace Saffron.Game.Elements.Bombs;

/// <summary>A homing missile. It may carry a bomb, which goes off where it lands.</summary>
public sealed class JamNodeEffect : IEffect, IWaitingBomb
{
    private const float AwakeSeconds = 0.12f, AfterlifeSeconds = 1;

    /// <summary>The visible body.</summary>
    public SceneObject firework = null!;
    public SpriteRenderer? cargo;
    public MissileObject missileObject = null!;
    public IEffect? destroyEffect;

    /// <summary>Seconds without locking on after which it takes another target.</summary>
    public float timeOutOnCheckMissile = 5;
    public Action? onReach;

    private IChip? bombReference;
    private ItemColor color = ItemColor.Uncolored;
    private bool isCompleted;

    public Slot? Target { get; private set; }

    public bool Playing { get; private set; }

    /// <summary>With no target it picks one as it starts. Its target leaves <see cref="RocketChip.stack"/> when it is done with it.</summary>
    public void Setup(Slot? target, IChip? bomb, ItemColor color)
    {
        (Target, bombReference, this.color) = (target, bomb, color);
        cargo?.Sprite = bomb?.Object.Find(Pieces.IconName)?.Get<SpriteRenderer>()?.Sprite;
    }

    public override bool IsComplete() => isCompleted;

    public override void Launch() => StartRoutine(Logic());

    private static Slot? AnyTarget() => RocketChip.RefindTargets(true).Keys.GetRandom();

    private IEnumerator Logic()
    {
        Target ??= AnyTarget();
        if (Target is not null)
        {
            Playing = true;
            yield return Fly(Target);
            yield return Arrive(Target);
            Playing = false;
            yield return WakeTheRule();
        }
        isCompleted = true;
    }

    private IEnumerator Fly(Slot first)
    {
        sound?.Play("Awake");
        animator?.Play("Awake");
        missileObject.target = first.Object;
        if (Object.Position.X >= first.x)
            missileObject.initialAngleSpeed *= -1;
        yield return Yielder.GetSeconds(AwakeSeconds);
        StartRoutine(WatchLockOn());
        while (!missileObject.reachTargetPosition)
        {
            missileObject.Step(Time.Delta);
            yield return null;
        }
    }

    private IEnumerator WatchLockOn()
    {
        yield return Yielder.GetSeconds(timeOutOnCheckMissile);
        while (!missileObject.lockOnTarget && AnyTarget() is { } other)
        {
            RocketChip.OnTargetKilled(Target!);
            (Target, missileObject.target) = (other, other.Object);
            yield return Yielder.GetSeconds(timeOutOnCheckMissile);
        }
    }

    private IEnumerator Arrive(Slot cell)
    {
        sound?.Play("Destroying");
        firework.LocalScale = Vector3.Zero;
        if (destroyEffect is not null)
            Fx.PlayAt(destroyEffect, cell.Object.Position);
        onReach?.Invoke();
        RocketChip.OnTargetKilled(cell);
        if (RocketChip.IsIngredientChip(cell.chip))
            yield break;

        cell.HitAndScore(new(cell, HitReason.RocketExplosion));
        // A deep level may have scrolled the cell out of play, where the bomb would lie unexploded for ever.
        if (bombReference is not null && cell.isActiveSlot)
            SetOff(Content.Emit(bombReference), cell);
        ISlotContent.gravityLockers.Add(this);
        yield return Yielder.GetSeconds(Project.main.goalVariableAsset.chipDestroyDuration);
        ISlotContent.gravityLockers.Remove(this);
    }

    // The bomb stands in the cell without being its chip.
    private void SetOff(IChip bomb, Slot cell)
    {
        bomb.Object.SetParent(cell.Object, keepWorldPlacement: false);
        bomb.slot = cell;
        ISlotContent.Repaint(bomb, color);
        bomb.Hit(null);
    }

    // The missile may land after its move has been dealt with, and what it did must still be looked at.
    private IEnumerator WakeTheRule()
    {
        var session = SessionInfo.current!;
        yield return Wait.Until(() => session.rule.GetMode() == PlayingMode.Wait || session.OutOfLimit() || session.rule.TargetIsReached);
        session.rule.SetMode(PlayingMode.Matching);
        yield return Yielder.GetSeconds(AfterlifeSeconds);
    }
}
