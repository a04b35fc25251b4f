namespace Saffron.Game.Board;

public enum HitReason { Unknown, Matching, BombExplosion, PointExplosion, RocketExplosion, Reaction }

/// <summary>Why contents are hit. One context serves a whole match or blast, so elements tell groups apart by identity.</summary>
[Shared]
public sealed class HitContext(HitReason reason, int index = 0)
{
    public HitContext(Slot[] group, HitReason reason, int index = 0) : this(reason, index)
    {
        this.group = group;
        Project.onHitSolution.Invoke(this);
    }

    public HitContext(IEnumerable<Slot> group, HitReason reason, int index = 0) : this(group.ToArray(), reason, index) { }

    public HitContext(Slot slot, HitReason reason, int index = 0) : this(new[] { slot }, reason, index) { }

    /// <summary>The cells hit together.</summary>
    public Slot[]? group { get; }

    public HitReason reason { get; } = reason;

    /// <summary>The dealer's own number, by which a big element picks the part that it loses.</summary>
    public int index { get; set; } = index;
}
