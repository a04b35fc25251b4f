namespace Saffron.Engine.Animation;

/// <summary>A clip with its paths looked up under one object, so that sampling it searches and allocates nothing.</summary>
internal sealed class BoundClip
{
    private readonly (Track Track, Channel Channel, bool Leads)[] tracks;
    private readonly List<SceneObject> targets = [];

    /// <param name="channels">The player's channels, which its clips share. Those that are new are added.</param>
    /// <param name="report">Told of every track and mark that has nothing to work on.</param>
    public BoundClip(Clip clip, SceneObject root, List<Channel> channels, Action<string> report)
    {
        Clip = clip;
        var bound = new List<(Track Track, Channel Channel, bool Leads)>();
        foreach (var track in clip.Tracks.OrderBy(track => track.Start))
        {
            if (Find(track.Path) is not { } target) continue;
            if (track.Property.FindOwner(target) is not { } owner)
            {
                report($"Clip \"{clip.Name}\" of \"{root.Name}\" finds no {track.Property.Name} on \"{target.Name}\".");
                continue;
            }
            var channel = channels.Find(known => known.Owner == owner && known.Property == track.Property);
            if (channel is null) channels.Add(channel = new Channel(owner, track.Property));
            bound.Add((track, channel, !bound.Exists(earlier => earlier.Channel == channel)));
        }
        tracks = [.. bound];
        MarkTargets = [.. clip.Marks.Select(mark => Find(mark.Path))];

        SceneObject? Find(string path)
        {
            var target = root.Find(path) ?? FindDeeper(root, path);
            if (target is null) report($"Clip \"{clip.Name}\" of \"{root.Name}\" finds no child \"{path}\".");
            else targets.Add(target);
            return target;
        }
    }

    public Clip Clip { get; }

    /// <summary>For each of the clip's marks, the object it is aimed at.</summary>
    public SceneObject?[] MarkTargets { get; }

    /// <summary>Whether an object it works on has been destroyed, so that its paths may lead elsewhere now.</summary>
    public bool IsStale => targets.Exists(static target => !target.Exists());

    public void Begin()
    {
        foreach (var (_, channel, _) in tracks) channel.Begin();
    }

    /// <summary>Where several tracks work on one channel, the last that has started holds; before any has, the first.</summary>
    public void Sample(float time, float weight = 1)
    {
        foreach (var (track, channel, leads) in tracks)
        {
            if (leads || time >= track.Start) channel.Write(track.Curve.Evaluate(time - track.Delay), track.IsAbsolute, weight);
        }
    }

    /// <summary>Shows the last pose, except for what code has set since this clip last wrote it.</summary>
    public void Settle(float weight = 1)
    {
        foreach (var (track, channel, _) in tracks)
        {
            if (channel.IsAsWritten) channel.Write(track.Curve.Evaluate(track.Curve.End), track.IsAbsolute, weight);
        }
    }

    private static SceneObject? FindDeeper(SceneObject root, string path) =>
        path.Split('/').Aggregate((SceneObject?)root, (parent, name) => parent?.Find(name) ?? parent?.FindBelow(name));
}
