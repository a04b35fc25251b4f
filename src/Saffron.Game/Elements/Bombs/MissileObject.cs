namespace Saffron.Game.Elements.Bombs;

/// <summary>A missile's flight: it curls away, locks on once it faces its target, and flies straight in.</summary>
public sealed class MissileObject : Component
{
    /// <summary>Degrees a second; the sign is the way that it curls.</summary>
    public float initialAngleSpeed = 1;
    public Ease angleSpeedEase = Ease.Linear;
    public float initialForwardSpeed = 1;
    public Ease forwardSpeedEase = Ease.Linear;

    /// <summary>How much faster it flies once locked on.</summary>
    public float forwardPowerAF = 1;

    /// <summary>Degrees that it must have turned before it may lock on.</summary>
    public float minRotate = 280;
    public float attackAngle = 40;
    public float focusDistance = 0.01f;

    /// <summary>Also flies on by itself at every fixed step.</summary>
    public bool workOnUpdate = true;
    public SceneObject? target;
    public Action? onReach;

    private float time, totalRotated, forwardSpeed;

    public bool lockOnTarget { get; private set; }

    public bool reachTargetPosition { get; private set; }

    public void Step(float dt)
    {
        if (reachTargetPosition || !target.Exists())
            return;
        var toTarget = (target.Position - Object.Position).XY();
        var bearing = toTarget.Angle() - 90;
        if (lockOnTarget && toTarget.Length() <= focusDistance)
        {
            reachTargetPosition = true;
            onReach?.Invoke();
        }
        else if (lockOnTarget)
        {
            Object.Position = Maths.MoveTowards(Object.Position.XY(), target.Position.XY(), forwardSpeed * dt * forwardPowerAF).WithZ();
            Object.Angle = bearing;
        }
        else
        {
            Curl(dt, bearing);
        }
    }

    protected override void OnEnable() => lockOnTarget = reachTargetPosition = false;

    protected override void OnFixedStep()
    {
        if (workOnUpdate)
            Step(Time.Step);
    }

    private void Curl(float dt, float bearing)
    {
        // A target inside its circle never comes in front of it, so a whole further turn is as good as facing it.
        lockOnTarget = totalRotated >= minRotate
            && (MathF.Abs(Maths.DeltaAngle(Object.Angle, bearing)) < attackAngle / 2 || totalRotated >= minRotate + 360);
        if (lockOnTarget)
            return;
        time += dt;
        var turn = initialAngleSpeed * angleSpeedEase.Evaluate(Maths.Clamp01(time)) * dt;
        forwardSpeed = initialForwardSpeed * forwardSpeedEase.Evaluate(Maths.Clamp01(time));
        Object.Angle += turn;
        Object.Position += (Maths.Direction(Object.Angle + 90) * forwardSpeed * dt).WithZ();
        totalRotated += MathF.Abs(turn);
    }
}
