namespace Saffron.Engine.Graphics.Particles;

/// <summary>
/// Joins the emitters of one camera's queue that show one picture with one blend, at one level of the queue and under one mask,
/// into a single draw where the last of them stands: a big mix sets off dozens of effects at once, and each would otherwise cost
/// a draw for each of its sprays. The sprays of an effect keep their order, since the newest effect's come last; nothing but the
/// hierarchy orders the renderers of a level, and the particles of the earlier emitters come over what stands between them and
/// the last. Keep one and refill it: that allocates nothing.
/// </summary>
internal sealed class ParticleJoins
{
    // As many renderers as the busiest frames of a big mix have, so that they allocate nothing.
    private const int PreparedEntries = 1024;

    private readonly Dictionary<(int Level, SpriteMask? Mask, Sprite Sprite, Blend Blend), int> lastOfJoin = [];

    // For each entry of the queue: the next one of its join, or -1; the first of its join if it is the last of two or more, or
    // -1; and whether a later one draws it.
    private int[] next = new int[PreparedEntries];
    private int[] first = new int[PreparedEntries];
    private bool[] joined = new bool[PreparedEntries];

    public void Plan(RenderQueue queue)
    {
        lastOfJoin.Clear();
        if (next.Length < queue.Count)
            (next, first, joined) = (new int[queue.Count * 2], new int[queue.Count * 2], new bool[queue.Count * 2]);
        for (var i = 0; i < queue.Count; i++)
        {
            (next[i], first[i], joined[i]) = (-1, -1, false);
            if (queue[i] is not ParticleEmitter emitter || !emitter.Joins(out var sprite, out var blend))
                continue;
            var join = (queue.LevelOf(i), queue.MaskOf(i), sprite, blend);
            if (lastOfJoin.TryGetValue(join, out var last))
                (next[last], joined[last], first[i], first[last]) = (i, true, first[last] >= 0 ? first[last] : last, -1);
            lastOfJoin[join] = i;
        }
    }

    /// <summary>Whether an entry is drawn by a later one of its join.</summary>
    public bool IsJoined(int index) => joined[index];

    /// <summary>Whether an entry ends a join of more than itself, and draws it.</summary>
    public bool Ends(int index) => first[index] >= 0;

    /// <summary>Draws the join that an entry ends, each emitter with the alpha that the queue gives it.</summary>
    public void Draw(RenderQueue queue, int last, DrawContext context)
    {
        ((ParticleEmitter)queue[last]).Joins(out var sprite, out var blend);
        ParticleBatch.Begin();
        for (var i = first[last]; i >= 0; i = next[i])
            ((ParticleEmitter)queue[i]).AddOnPixels(context, queue.AlphaOf(i));
        ParticleBatch.DrawOnPixels(context, sprite!, blend);
    }
}
