namespace Saffron.Game.Core.Utilities;

/// <summary>Grants something at most once in a span of wall-clock time.</summary>
/// <param name="delay">Seconds between two grants.</param>
/// <param name="fromThisMoment">Whether the first access must wait too.</param>
public sealed class DelayedAccess(float delay, bool fromThisMoment = true)
{
    readonly TimeSpan timeSpan = Span(delay);
    DateTime nextTime = fromThisMoment ? WallClock.UtcNow + Span(delay) : default;

    public bool GetAccess()
    {
        if (WallClock.UtcNow < nextTime)
            return false;
        ResetTimer();
        return true;
    }

    public void ResetTimer() => nextTime = WallClock.UtcNow + timeSpan;

    /// <summary>Lets the next access through at once.</summary>
    public void Break() => nextTime = default;

    static TimeSpan Span(float seconds) => TimeSpan.FromMilliseconds(MathF.Round(seconds * 1000));
}
