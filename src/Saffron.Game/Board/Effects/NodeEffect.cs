namespace Saffron.Game.Board.Effects;

/// <summary>A flight of fixed time: its speed is in flights a second, however far it goes.</summary>
public class NodeEffect : SwervingEffect
{
    public TrailRenderer? trail;

    /// <summary>The share of the flight still to go.</summary>
    protected float time = 1;

    public override void Initialize()
    {
        trail = Get<TrailRenderer>();
        trail?.Clear();
        (isStarted, isComplete, time) = (false, false, 1);
        base.Initialize();
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        time = MathF.Max(0, time - Time.Delta * Speed);
        return Maths.Lerp(target + offset * time, startPosition, time);
    }

    public override IEnumerator Death()
    {
        if (trail.Exists())
            yield return Yielder.GetSeconds(trail.Seconds);
    }

    /// <summary>The flight may be taken over by an owner while it is under way.</summary>
    protected override IEnumerator KillTimer()
    {
        while (!IsComplete())
            yield return null;
        if (killAfterLifetime)
            Kill();
    }
}
