namespace Saffron.Game.Elements;

/// <summary>Which hits an element takes for one. A hit without a context never repeats another.</summary>
public enum Once
{
    /// <summary>Every hit counts.</summary>
    Never,

    /// <summary>The very same context. A blast makes one for each of its cells, so those all count.</summary>
    PerContext,

    /// <summary>The same context or the same group, where two contexts without a group count as the same group.</summary>
    PerGroup,

    /// <summary>The same context, or the same group when both have one.</summary>
    PerListedGroup,
}

/// <summary>The words of hit filters.</summary>
public static class Hits
{
    extension(HitContext? hit)
    {
        /// <summary>A bomb's own blast, which does not pass to neighbours.</summary>
        public bool IsBlast => hit?.reason == HitReason.BombExplosion;

        /// <summary>A blast, a single-cell strike or a missile.</summary>
        public bool IsExplosion => hit?.reason is HitReason.BombExplosion or HitReason.PointExplosion or HitReason.RocketExplosion;

        public bool Repeats(HitContext? last, Once once) => hit is not null && last is not null && once switch
        {
            Once.PerContext => hit == last,
            Once.PerGroup => hit.group == last.group,
            Once.PerListedGroup => hit == last || (hit.group is not null && hit.group == last.group),
            _ => false,
        };
    }
}
