using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Saffron.Engine.Animation;

/// <summary>
/// Keyframed tracks on named children, and marks that call methods. A clip never changes: every call gives a new one, so
/// keep it in a static field and share it.
/// <code>
/// new Clip("Hit").Then("Idle")
///     .On("Lid").MoveY((0, 0), (.1, 30, OutQuad), (.3, 0, OutBounce)).Rotate(Wobble(12, .4))
///     .On("Pot").Scale((0, 1), (.08, 1.15, .85), (.3, 1))
///     .Mark&lt;Pot&gt;(.1, pot => pot.Steam());
/// </code>
/// </summary>
[Shared]
public sealed partial record Clip(string Name)
{
    /// <summary>Seconds up to the last key or mark, or as given to <see cref="Lasting"/> where that is longer.</summary>
    public float Length { get; private init; }

    public bool Loops { get; private init; }

    /// <summary>The clip that follows this one unless another is queued.</summary>
    public string? Next { get; private init; }

    internal ImmutableArray<Track> Tracks { get; private init; } = [];

    /// <summary>In order of time.</summary>
    internal ImmutableArray<Mark> Marks { get; private init; } = [];

    private Cursor At { get; init; } = new("");

    public Clip Named(string name) => this with { Name = name };

    public Clip Loop() => this with { Loops = true };

    /// <summary>Goes on to another clip of the same player at the end, as an animator goes back to its idle state.</summary>
    public Clip Then(string next) => this with { Next = next };

    /// <summary>Holds the last pose until the clip is this long.</summary>
    public Clip Lasting(double seconds) => this with { Length = Math.Max(Length, (float)seconds) };

    /// <summary>
    /// Aims the tracks and marks that follow at a descendant, by its path or just its name, and makes their times count from
    /// <paramref name="after"/>. A new clip aims at the player's own object, which is also the path "".
    /// </summary>
    public Clip On(string path, double after = 0) => this with { At = new Cursor(path, (float)after) };

    /// <summary>Up to the next <see cref="On"/>, keys of position, scale and angle ignore the rest pose.</summary>
    public Clip Absolute() => this with { At = At with { IsAbsolute = true } };

    /// <summary>Lays another clip's tracks and marks into this one, at the object and time of the last <see cref="On"/>.</summary>
    public Clip With(Clip other)
    {
        var tracks = other.Tracks.Select(track => track with { Path = At.Below(track.Path), Delay = At.Delay + track.Delay });
        var marks = other.Marks.Select(mark => mark with { Path = At.Below(mark.Path), Time = At.Delay + mark.Time });
        return Lasting(At.Delay + other.Length) with
        {
            Tracks = Tracks.AddRange(tracks),
            Marks = [.. Marks.Concat(marks).OrderBy(mark => mark.Time)],
        };
    }

    /// <summary>Lays another clip on each of several objects, each a little later than the one before.</summary>
    public Clip Stagger(Clip other, double every, params string[] paths)
    {
        var clip = this;
        for (int i = 0; i < paths.Length; i++)
            clip = clip.On(At.Below(paths[i]), At.Delay + i * every).With(other);
        return clip with { At = At };
    }

    /// <summary>Calls back with the object aimed at whenever playing passes a time.</summary>
    public Clip Mark(double time, Action<SceneObject> call) =>
        With(new Clip("") { Marks = [new Mark("", (float)time, call)], Length = (float)time });

    /// <summary>Calls the nearest <typeparamref name="T"/> on or above the object aimed at whenever playing passes a time.</summary>
    public Clip Mark<T>(double time, Action<T> call) where T : class => Mark(time, target =>
    {
        if (target.GetInParents<T>() is { } receiver) call(receiver);
        else Log.Error($"A clip's mark found no {typeof(T).Name} on or above \"{target.Name}\".");
    });

    /// <summary>Starts a clip on the player of the object aimed at, as a timeline cues its actors.</summary>
    public Clip Cue(double time, string clip) => Mark<ClipPlayer>(time, player => player.Play(clip));

    /// <summary>A clip equals only itself.</summary>
    public bool Equals(Clip? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Name;

    private Clip Animate(Property property, IEnumerable<Keyframe> keys)
    {
        var curve = new Curve([.. keys]);
        var track = new Track(At.Path, property, curve, At.Delay, At.IsAbsolute);
        return Lasting(At.Delay + curve.End) with { Tracks = Tracks.Add(track) };
    }

    private readonly record struct Cursor(string Path, float Delay = 0, bool IsAbsolute = false)
    {
        public string Below(string path) => $"{Path}/{path}".Trim('/');
    }
}
