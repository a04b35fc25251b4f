namespace Saffron.Game.Board.Effects;

/// <summary>An effect that flies to a target. Children named "OnAwake" and "OnDeath" are left behind, switched on, at each end.</summary>
public abstract class StrikeEffect : IEffect, ISounded, IAnimated
{
    protected const float ArrivalTolerance = 1e-10f;

    private const string Departure = "OnAwake", Arrival = "OnDeath";
    private const float LiftSpeed = 1.5f;

    public bool isComplete;
    public Action? onReach;

    /// <summary>Runs on arrival, after <see cref="onReach"/>; the effect waits for it.</summary>
    [NotCopied] public IEnumerator? onReachRoutine;

    /// <summary>Nothing falls while it flies.</summary>
    public bool gravityLocker = true;

    /// <summary>Followed while it moves; without one the flight goes to <see cref="targetPosition"/>.</summary>
    public SceneObject? target;

    public Vector3 targetPosition, startPosition;

    public void SetTarget(SceneObject? followed) => target = followed;

    public void SetTarget(Vector3 point) => (target, targetPosition) = (null, point);

    public Vector3 GetTargetPosition() => target.Exists() ? target.Position : targetPosition;

    public override bool IsComplete() => isComplete;

    public override void Launch() => StartRoutine(Logic());

    public virtual IEnumerable<string> GetSoundNames() => [Departure, Arrival];

    public virtual IEnumerable<string> GetAnimationNames() => [Departure, Arrival];

    /// <summary>Where it is after this frame's flight. It has arrived when that is the target.</summary>
    public abstract Vector3 GetNewPosition(Vector3 target);

    public virtual IEnumerator Logic()
    {
        if (gravityLocker)
            ISlotContent.gravityLockers.Add(this);
        try
        {
            Show(Departure);
            startPosition = Object.Position;
            while (!Advance())
                yield return null;
            Show(Arrival);
            onReach?.Invoke();
            if (onReachRoutine is not null)
                yield return onReachRoutine;
        }
        finally
        {
            ISlotContent.gravityLockers.Remove(this);
            // A pooled flight must not keep its last level alive through the counter it flew to.
            (target, onReach) = (null, null);
        }
        yield return Death();
        while (animator?.IsPlaying() == true)
            yield return null;
        isComplete = true;
    }

    public virtual IEnumerator Death()
    {
        yield break;
    }

    private bool Advance()
    {
        targetPosition = GetTargetPosition();
        var position = GetNewPosition(targetPosition);
        var hasArrived = Vector3.DistanceSquared(position, targetPosition) < ArrivalTolerance;
        Object.Position = hasArrived ? position : position + Vector3.UnitY * (LiftSpeed * Time.Delta);
        return hasArrived;
    }

    private void Show(string moment)
    {
        sound?.Play(moment);
        animator?.Play(moment);
        if (Object.Find(moment) is not { } child)
            return;
        child.SetParent(Object.Parent ?? FieldAssistant.main.sceneFolder);
        child.SetActive(true);
    }
}
