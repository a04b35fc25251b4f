namespace Saffron.Engine.Animation;

/// <summary>
/// A tween: a change over time whose ends are known only at run time. It starts by itself, dies with its object, and can be
/// yielded or awaited: <c>await coin.MoveTo(box, .4f).Eased(Ease.InSine).After(.1f);</c> See <see cref="Motions"/>.
/// </summary>
[NotCopied]
public sealed class Motion : IWaitable, IAnimating
{
    private const int Forever = -1;

    private readonly SceneObject? owner;
    private readonly float duration;
    private readonly Func<Action<float>>? begin;
    private readonly (float Start, Motion Motion)[] parts = [];
    private Action<float>? show;
    private Action? completed;
    private Ease ease = Ease.Linear;
    private double elapsed;
    private float delay;
    private int laps = 1, lap;
    private bool yoyo, realTime, isPart;

    /// <param name="begin">Called when the delay is over, to read the start values. Gives what shows an eased progress.</param>
    internal Motion(SceneObject? owner, float seconds, Func<Action<float>>? begin)
    {
        (this.owner, duration, this.begin) = (owner, Math.Max(0, seconds), begin);
        AnimationSystem.Schedule(this);
    }

    private Motion((float Start, Motion Motion)[] parts)
        : this(null, parts.Select(part => part.Start + part.Motion.Length).DefaultIfEmpty().Max(), null)
    {
        this.parts = parts;
        foreach (var (_, part) in parts)
            part.isPart = part.laps != Forever ? true : throw new ArgumentException("An endless motion cannot be part of another.");
    }

    /// <summary>It has completed, was killed, or lost its object.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Seconds from its start to its end, delay and laps included.</summary>
    public float Length => laps == Forever ? float.PositiveInfinity : delay + duration * laps;

    bool IAnimating.IsScheduled { get; set; }

    bool IAnimating.IsRunning => !IsDone && !isPart;

    /// <summary>Runs motions one after another. Each reads its start values when its turn comes.</summary>
    public static Motion Sequence(params Motion[] motions) =>
        new([.. motions.Select((motion, index) => (motions.Take(index).Sum(earlier => earlier.Length), motion))]);

    public static Motion Together(params Motion[] motions) => new([.. motions.Select(motion => (0f, motion))]);

    /// <summary>A gap in a sequence.</summary>
    public static Motion Pause(float seconds) => new(null, seconds, null);

    /// <summary>A call in a sequence.</summary>
    public static Motion Call(Action action) => Pause(0).OnComplete(action);

    public Motion Eased(Ease ease) => Set(ref this.ease, ease);

    public Motion After(float seconds) => Set(ref delay, seconds);

    /// <summary>Plays it so many times in all, or for ever.</summary>
    public Motion Loop(int times = Forever) => Set(ref laps, times > 0 ? times : Forever);

    /// <summary>Like <see cref="Loop"/>, with every second lap running backwards.</summary>
    public Motion Yoyo(int times = Forever) =>
        parts.Length == 0 ? Loop(times).Set(ref yoyo, true) : throw new InvalidOperationException("A sequence cannot run backwards.");

    /// <summary>Runs whatever the time scale is.</summary>
    public Motion InRealTime() => Set(ref realTime, true);

    /// <summary>Not called for a motion that is killed.</summary>
    public Motion OnComplete(Action action) => Set(ref completed, completed + action);

    /// <summary>Ends it where it is.</summary>
    public void Kill()
    {
        IsDone = true;
        foreach (var (_, part) in parts) part.Kill();
    }

    /// <summary>Jumps to the end and completes. An endless motion goes to the end of its lap.</summary>
    public void Complete()
    {
        if (laps == Forever) laps = lap + 1;
        Reach(double.MaxValue);
    }

    public override string ToString() => $"a motion of {owner?.Path ?? "several objects"}";

    internal bool Moves(SceneObject target) => owner == target || Array.Exists(parts, part => part.Motion.Moves(target));

    void IAnimating.Step() => Reach(elapsed += realTime ? Time.UnscaledDelta : Time.Delta);

    void IAnimating.Abort() => Kill();

    private bool HasLostItsObject()
    {
        foreach (var (_, part) in parts)
            if (part.HasLostItsObject()) return true;
        return owner is { IsDead: true };
    }

    private void Reach(double time)
    {
        if (HasLostItsObject()) Kill();
        if (IsDone || time + AnimationSystem.Tolerance < delay) return;
        show ??= begin?.Invoke();

        bool ends = time + AnimationSystem.Tolerance >= Length;
        double progress = ends ? laps : duration > 0 ? Math.Max(0, time - delay) / duration : 0;
        for (int reached = ends ? laps - 1 : (int)progress; lap < reached && !IsDone; lap++)
        {
            Show(1);
            if (!IsDone) RewindParts();
        }
        if (!IsDone) Show((float)(progress - lap));
        if (!ends || IsDone) return;
        IsDone = true;
        completed?.Invoke();
    }

    private void Show(float progress)
    {
        float eased = ease.Evaluate(yoyo && lap % 2 == 1 ? 1 - progress : progress);
        show?.Invoke(eased);
        foreach (var (start, part) in parts) part.Reach(progress >= 1 ? double.MaxValue : eased * duration - start);
    }

    private void RewindParts()
    {
        foreach (var (_, part) in parts)
        {
            (part.IsDone, part.lap) = (false, 0);
            part.RewindParts();
        }
    }

    private Motion Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
