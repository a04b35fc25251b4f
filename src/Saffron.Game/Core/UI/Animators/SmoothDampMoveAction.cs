namespace Saffron.Game.Core.UI.Animators;

/// <summary>Draws its object to a place, or after a moving target, as a critically damped spring would.</summary>
public sealed class SmoothDampMoveAction : IAction
{
    private const float ShortestSmoothing = 1e-4f;

    /// <summary>About how many frames it lags behind: larger is slower.</summary>
    public float speed;

    /// <summary>How near counts as there, and how far the target must move to be aimed at anew.</summary>
    public float deviationFactor = 0.01f;

    private SceneObject? target;
    private Vector3 targetPosition, velocity;

    public void SetTarget(SceneObject target) => (this.target, targetPosition) = (target, target.Position);

    public void SetTargetPosition(Vector3 position) => targetPosition = position;

    public bool IsCompleted() => Vector3.Distance(Object.Position, targetPosition) < deviationFactor;

    public override void OnActionStartBefore() => UpdateTargetPosition();

    public override void ResetStateParameters()
    {
        target = null;
        base.ResetStateParameters();
    }

    public override void Complete()
    {
        velocity = Vector3.Zero;
        base.Complete();
    }

    protected override void Logic()
    {
        if (!IsStarted()) return;
        UpdateTargetPosition();
        if (IsCompleted())
        {
            Complete();
            return;
        }
        var spring = SpringUtils.Derive(Time.Delta, angularFrequency: 2 / Math.Max(ShortestSmoothing, speed * Time.Delta), dampingRatio: 1);
        (Object.Position, velocity) = spring.Step(Object.Position, velocity, targetPosition);
    }

    private void UpdateTargetPosition()
    {
        if (target.Exists() && Vector3.Distance(target.Position, targetPosition) > deviationFactor) targetPosition = target.Position;
    }
}
