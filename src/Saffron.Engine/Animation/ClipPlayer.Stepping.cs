/*
 * Moves the playing clip on, one step at a time. A step advances the clocks, poses the object and
 * calls the marks now due; if the run survives those calls, it then picks between a queued clip, a
 * new lap and the end. Every new run goes through Load, which swaps the whole playing state at
 * once. Marks and completion callbacks may play or stop clips themselves, so state is brought up
 * to date before they are called.
 */
namespace Saffron.Engine.Animation;

public sealed partial class ClipPlayer : IAnimating
{
    // A copy of a live object takes the channels along: they know the rest pose, which the copied transforms no longer show.
    private List<Channel>? channels;
    private Clip? loopToResume;
    [NotCopied] private List<BoundClip>? boundClips;
    [NotCopied] private Queue<ClipRun>? queue;
    [NotCopied] private ClipRun? run;
    [NotCopied] private BoundClip? bound, fadingOut;
    /// <summary>
    /// time wraps with each lap, while sinceStart runs on, so a queued clip with StartAfter 2.5
    /// cuts into the third lap of a one-second loop.
    /// </summary>
    [NotCopied] private double time, sinceStart;
    [NotCopied] private float fadeSeconds;
    [NotCopied] private int nextMark;
    /// <summary>
    /// Stays true after Stop, which tells the next Load or OnEnable that a half-finished pose still
    /// has to be settled.
    /// </summary>
    [NotCopied] private bool isCutShort;

    [field: NotCopied]
    bool IAnimating.IsScheduled { get; set; }

    bool IAnimating.IsRunning => IsPlaying;

    void IAnimating.Abort() => Stop();

    void IAnimating.Step()
    {
        var playing = run!;
        float length = playing.Clip!.Length, delta = (RealTime ? Time.UnscaledDelta : Time.Delta) * Speed;
        time += delta;
        sinceStart += delta;
        Pose();
        if (!CallMarks(playing)) return;

        var queued = queue is { Count: > 0 } ? queue.Peek() : null;
        // Comparing with a null StartAfter gives false, so a clip queued for the end waits for the
        // branches below.
        if (sinceStart + AnimationSystem.Tolerance >= queued?.StartAfter) Start(queue!.Dequeue(), DefaultFade);
        else if (time + AnimationSystem.Tolerance < length) return;
        else if (playing.Loops && queued is not { StartAfter: null }) BeginLap(playing, length);
        else if (queued?.StartAfter is null) End(playing);
    }

    private void Start(ClipRun started, float fade)
    {
        Load(started, fade);
        Pose();
        AnimationSystem.Schedule(this);
    }

    private void Load(ClipRun loaded, float fade)
    {
        run?.IsDone = true;
        fadingOut = isCutShort && fade > 0 ? bound : null;
        if (isCutShort && fade == 0) Settle();
        (run, bound, fadeSeconds, time, sinceStart, nextMark, isCutShort) = (loaded, Bind(loaded.Clip!), fade, 0, 0, 0, true);
        fadingOut?.Begin();
        bound.Begin();
    }

    private void Settle()
    {
        isCutShort = false;
        bound!.Settle();
    }

    private void Seek(float seconds)
    {
        if (run?.Clip is not { } clip) return;
        time = run.Loops && clip.Length > 0 ? Maths.Repeat(seconds, clip.Length) : Math.Clamp(seconds, 0, clip.Length);
        (fadingOut, fadeSeconds, nextMark) = (null, 0, 0);
        while (nextMark < clip.Marks.Length && clip.Marks[nextMark].Time < time) nextMark++;
        Pose();
    }

    private void Pose()
    {
        bool hasEnded = time + AnimationSystem.Tolerance >= bound!.Clip.Length;
        // A clip that ends before its fade does still gets full weight: 0.03 s into a 0.12 s fade
        // gives 0.25, but the end gives 1.
        float weight = sinceStart < fadeSeconds && !hasEnded ? (float)sinceStart / fadeSeconds : 1;
        fadingOut?.Settle(weight);
        if (weight == 1) (fadingOut, fadeSeconds) = (null, 0);
        bound.Sample(hasEnded ? bound.Clip.Length : time > 0 ? (float)(time + AnimationSystem.Tolerance) : 0, weight);
    }

    /// <returns>False when a mark, or a hook that the pose set off, stopped or replaced the clip.</returns>
    private bool CallMarks(ClipRun playing)
    {
        var marks = playing.Clip!.Marks;
        while (!playing.IsDone && nextMark < marks.Length && marks[nextMark].Time <= time + AnimationSystem.Tolerance)
        {
            int index = nextMark++;
            if (bound!.MarkTargets[index] is { IsDead: false } target) marks[index].Call(target);
        }
        return !playing.IsDone;
    }

    /// <summary>
    /// The overshoot carries over: a one-second loop at 1.05 resumes at 0.05. The tolerance can
    /// bring it here just short of the end, hence the floor at 0.
    /// </summary>
    private void BeginLap(ClipRun playing, float length)
    {
        (time, nextMark) = (length > 0 ? Math.Max(0, time - length) % length : 0, 0);
        Pose();
        playing.RaiseCompleted();
    }

    private void End(ClipRun ended)
    {
        (ended.IsDone, isCutShort, time) = (true, false, ended.Clip!.Length);
        if (queue is { Count: > 0 }) Start(queue.Dequeue(), DefaultFade);
        else if (ended.Clip.Next is { } next) CrossFade(next);
        // Raised last, so a callback that plays a clip replaces the follow-up just started.
        ended.RaiseCompleted();
    }

    private BoundClip Bind(Clip clip)
    {
        foreach (var known in boundClips ??= [])
            if (known.Clip == clip && !known.IsStale) return known;
        boundClips.RemoveAll(known => known.Clip == clip || !Clips.Contains(known.Clip));
        boundClips.Add(new BoundClip(clip, Object, channels ??= [], Log.ErrorOnce));
        return boundClips[^1];
    }
}
