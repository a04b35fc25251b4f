namespace Saffron.Engine.Animation;

/// <summary>One playing of a clip. Yield or await it: it is done once the clip has ended, or was replaced or stopped.</summary>
[NotCopied]
public sealed class ClipRun : IWaitable
{
    private Action? completed;

    internal ClipRun(Clip? clip, bool loops) => (Clip, Loops, IsDone) = (clip, loops, clip is null);

    /// <summary>Null when the player knew no such clip.</summary>
    public Clip? Clip { get; }

    public bool Loops { get; }

    public bool IsDone { get; internal set; }

    /// <summary>For a queued clip: seconds after the start of the one before at which it takes over; else at that one's end.</summary>
    internal float? StartAfter { get; init; }

    /// <summary>Called when the clip reaches its end, a loop on every lap, and at once for an unknown clip; not when it is cut short.</summary>
    public ClipRun OnComplete(Action action)
    {
        if (Clip is null) action();
        else completed += action;
        return this;
    }

    internal void RaiseCompleted() => completed?.Invoke();
}
