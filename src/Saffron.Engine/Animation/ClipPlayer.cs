namespace Saffron.Engine.Animation;

/// <summary>
/// Plays clips on its object and that object's descendants, one at a time. It is also the animator (a trigger is a
/// <see cref="CrossFade"/> to the clip of that name, a transition is <see cref="Clip.Then"/>), the timeline and the cut-out
/// character; a part that moves by itself, such as blinking eyes, gets a player of its own.
/// A clip that ends holds its last pose, and one that is replaced jumps there first, so nothing is left half squashed.
/// </summary>
public sealed partial class ClipPlayer(params Clip[] clips) : Component
{
    public const float DefaultFade = 0.12f;

    /// <summary>The first is the default clip.</summary>
    [field: Shared]
    public IReadOnlyList<Clip> Clips { get; private set; } = clips;

    /// <summary>Plays the default clip whenever the object is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Runs whatever the time scale is.</summary>
    public bool RealTime { get; set; }

    public float Speed { get; set => field = Math.Max(0, value); } = 1;

    /// <summary>The clip that is playing, or was last.</summary>
    public Clip? Current => run?.Clip;

    public bool IsPlaying => run is { IsDone: false };

    /// <summary>Seconds into the current clip, or into its lap. Setting it shows that pose at once and calls no marks.</summary>
    public float Elapsed { get => (float)time; set => Seek(value); }

    /// <summary>A player that starts its first clip whenever its object is switched on.</summary>
    public static ClipPlayer Playing(params Clip[] clips) => new(clips) { PlayOnEnable = true };

    /// <summary>Adds clips; each replaces a clip of the same name.</summary>
    public ClipPlayer Add(params Clip[] added)
    {
        Clips = [.. Clips.Select(clip => Array.Find(added, other => other.Name == clip.Name) ?? clip).Union(added)];
        return this;
    }

    public bool Has(string name) => Find(name) is not null;

    public bool IsPlayingClip(string name) => IsPlaying && Current!.Name == name;

    /// <summary>In seconds at speed 1. An unknown clip has none, and is an error.</summary>
    public float LengthOf(string name) => Lookup(name)?.Length ?? 0;

    /// <summary>Plays the default clip.</summary>
    public ClipRun Play() => Play(Clips.Count > 0 ? Clips[0].Name : "");

    /// <summary>
    /// Shows the clip's first pose at once and plays on from there, dropping what was playing or queued. On an object that is
    /// switched off it counts as finished, though a loop will start when the object is switched on.
    /// </summary>
    /// <param name="loop">Overrides the clip's own setting.</param>
    public ClipRun Play(string name, bool? loop = null) => Replace(Lookup(name), loop, fade: 0);

    /// <summary>Plays a clip that need not be one of the player's own.</summary>
    public ClipRun Play(Clip clip, bool? loop = null) => Replace(clip, loop, fade: 0);

    /// <summary>Like <see cref="Play(string, bool?)"/>, but eases over from the present pose.</summary>
    public ClipRun CrossFade(string name, float seconds = DefaultFade, bool? loop = null) => Replace(Lookup(name), loop, seconds);

    /// <summary>Plays a clip after those before it, a loop giving way at the end of its lap; at once when nothing plays.</summary>
    /// <param name="startAfter">Seconds from the start of the clip before, in place of its end.</param>
    public ClipRun Queue(string name, bool? loop = null, float? startAfter = null)
    {
        if (!IsPlaying) return Play(name, loop);
        var clip = Lookup(name);
        var queued = new ClipRun(clip, loop ?? clip is { Loops: true }) { StartAfter = startAfter };
        if (clip is not null) (queue ??= new()).Enqueue(queued);
        return queued;
    }

    /// <summary>Stops where it is and drops the queue.</summary>
    public void Stop()
    {
        run?.IsDone = true;
        (fadingOut, loopToResume) = (null, null);
        while (queue?.TryDequeue(out var dropped) == true) dropped.IsDone = true;
    }

    /// <summary>Stops, and puts back all that its clips have changed, as before reusing a pooled object.</summary>
    public void Rewind()
    {
        Stop();
        isCutShort = false;
        channels?.ForEach(static channel => channel.Restore());
    }

    /// <summary>Stops, and shows a clip's pose at a time without calling its marks. Any time past the end gives the last pose.</summary>
    public void Sample(string name, float seconds)
    {
        Stop();
        if (Lookup(name) is not { } clip) return;
        if (bound?.Clip != clip || bound.IsStale) Load(new ClipRun(clip, false) { IsDone = true }, fade: 0);
        isCutShort = false;
        Seek(Math.Min(seconds, clip.Length));
    }

    /// <summary>Describes each track and mark of its clips that has nothing to work on. Works on a template, which it leaves as it is.</summary>
    public List<string> FindFaults()
    {
        var (faults, scratch) = (new List<string>(), Object.CopyInert());
        foreach (var clip in Clips)
        {
            _ = new BoundClip(clip, scratch, [], faults.Add);
            if (clip.Next is { } next && !Has(next)) faults.Add(Unknown(next));
        }
        return faults;
    }

    protected override void OnEnable()
    {
        if (IsPlaying) return;
        if (PlayOnEnable) Play();
        else if (loopToResume is not null) Play(loopToResume, loop: true);
        else if (isCutShort) Settle();
    }

    protected override void OnDisable()
    {
        var loop = IsPlaying && run!.Loops ? run.Clip : null;
        Stop();
        loopToResume = loop;
    }

    private ClipRun Replace(Clip? clip, bool? loop, float fade)
    {
        var started = new ClipRun(clip, loop ?? clip is { Loops: true });
        if (clip is null) return started;
        Stop();
        // A parent's hook may start a clip before this component's own enable hook has run.
        if (Enabled && Object.IsActiveInScene) Start(started, fade);
        else (started.IsDone, loopToResume) = (true, started.Loops ? clip : null);
        return started;
    }

    private Clip? Find(string name)
    {
        for (int i = 0; i < Clips.Count; i++)
            if (Clips[i].Name == name) return Clips[i];
        return null;
    }

    private Clip? Lookup(string name)
    {
        var clip = Find(name);
        if (clip is null) Log.Error(Unknown(name));
        return clip;
    }

    private string Unknown(string name) => $"\"{Object.Path}\" has no clip \"{name}\".";
}
