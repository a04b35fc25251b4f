namespace Saffron.Engine.Routines;

internal enum ResumePoint { Update, FixedStep, EndOfFrame }

/// <summary>
/// What a routine yields to wait. It may also yield null (one frame), a nested iterator, a <see cref="Routine"/> or a task.
/// Waits hold no progress, so one can be cached and shared.
/// </summary>
public abstract class Wait
{
    public static Wait EndOfFrame { get; } = new PointWait(ResumePoint.EndOfFrame);

    public static Wait FixedStep { get; } = new PointWait(ResumePoint.FixedStep);

    /// <summary>Scaled seconds, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, realTime: false);

    /// <summary>Seconds whatever the time scale, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, realTime: true);

    /// <summary>Tested once a frame; costs no frame when it holds already.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
}

/// <summary>Anything with an end, such as a tween or a scene load: a routine can yield it and a task can await it.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

[Shared]
public sealed class TimeWait(float duration, bool realTime) : Wait
{
    // Absorbs rounding, so that half a second is 30 frames and never 31.
    private const double Tolerance = 1e-5;

    public float Duration => duration;

    internal static double Clock(bool realTime) => realTime ? Time.UnscaledExact : Time.Exact;

    internal static double Deadline(float duration, bool realTime) => Clock(realTime) + duration - Tolerance;

    internal double Begin() => Deadline(duration, realTime);

    internal bool HasReached(double deadline) => Clock(realTime) >= deadline;
}

internal sealed class ConditionWait(Func<bool> condition, bool awaited) : Wait, IWaitable
{
    public bool IsDone => condition() == awaited;
}

[Shared]
internal sealed class PointWait(ResumePoint point) : Wait
{
    public ResumePoint Point => point;
}
