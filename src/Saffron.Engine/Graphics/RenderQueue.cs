/*
 * Walks the object tree of all scenes for one camera and leaves a flat, sorted list of renderers.
 * Fill drives it: Visit descends depth first, passing visibility, mask, alpha and canvas state
 * down, and pushes entries on a shared stack. When a sorting group's subtree is done, its entries
 * are sorted, moved aside and replaced by one entry, so the group sorts as a unit among its
 * neighbours. Flatten then expands those entries in place and numbers the levels. Indices and the
 * values read by them hold only until the next Fill.
 */
using System.Runtime.InteropServices;

namespace Saffron.Engine.Graphics;

/// <summary>The renderers that one camera sees, from back to front. Keep one and refill it: that allocates nothing.</summary>
public sealed class RenderQueue
{
    private readonly List<Entry> sorted = [];

    // A stack of the entries of the open sorting groups. A finished group moves its own to `grouped` and leaves one for itself.
    private readonly List<Entry> open = [];
    private readonly List<Entry> grouped = [];

    private Camera camera = null!;
    private int levels;

    public int Count => sorted.Count;

    /// <summary>
    /// Never null here, since Flatten adds only entries that have a renderer and expands the
    /// groups.
    /// </summary>
    public Renderer this[int index] => sorted[index].Renderer!;

    public void Fill(Camera viewer)
    {
        camera = viewer;
        sorted.Clear();
        open.Clear();
        grouped.Clear();

        for (var scene = 0; scene < World.Scenes.Count; scene++)
        {
            var roots = World.Scenes[scene].Roots;
            for (var i = 0; i < roots.Count; i++)
                Visit(roots[i], new Inherited(Seen: (camera.LayerMask & ViewLayer.Default) != 0));
        }
        levels = 0;
        Flatten(SortFrom(0), outermost: true);
    }

    internal SpriteMask? MaskOf(int index) => sorted[index].Mask;

    internal float AlphaOf(int index) => sorted[index].Alpha;

    /// <summary>
    /// The level of an entry, counted from the back. Renderers and sorting groups outside any group that share a layer, an order
    /// and a depth share a level, with all the members of those groups: within it nothing but the hierarchy orders them.
    /// </summary>
    internal int LevelOf(int index) => sorted[index].Level;

    private void Visit(SceneObject visited, Inherited inherited)
    {
        // Skips the whole subtree, so renderers below keep the IsEmbedded value they had.
        if (!visited.IsActive || visited.LocalScale is { X: 0 } or { Y: 0 } or { Z: 0 })
            return;

        SortingGroup? group = null;
        var hasRenderers = false;
        // A first pass over the components, so that a mask, alpha group or sorting group also
        // applies to renderers listed before it on the same object. The changes reach the children
        // but not the siblings, because Inherited is a struct passed by value.
        foreach (var component in visited.Components)
        {
            switch (component)
            {
                case { Enabled: false }:
                    break;
                case Renderer renderer:
                    hasRenderers = true;
                    if (renderer.OwnCamera is { } own)
                        inherited.Seen = own == camera;
                    break;
                case SortingGroup found:
                    group = found;
                    break;
                case ViewLayer layer:
                    inherited.Seen = (camera.LayerMask & layer.Mask) != 0;
                    break;
                case AlphaGroup faded:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25.
                    inherited.Alpha *= Maths.Clamp01(faded.Alpha);
                    break;
                case SpriteMask mask:
                    inherited.Mask = mask;
                    break;
            }
        }

        var first = open.Count;
        inherited.InCanvas &= group == null;
        if (hasRenderers)
            AddRenderers(visited, ref inherited);
        foreach (var child in visited.Children)
            Visit(child, inherited);
        // A group with nothing queued below it leaves no entry.
        if (group != null && open.Count > first)
            CloseGroup(group, visited.Position.Z, first);
    }

    private void AddRenderers(SceneObject visited, ref Inherited inherited)
    {
        foreach (var component in visited.Components)
        {
            if (component is not Renderer { Enabled: true } renderer)
                continue;

            // Set before InCanvas is raised in the next line, and even for renderers that are not
            // queued. The raised flag goes back through the ref to Visit, and so to the children.
            renderer.IsEmbedded = inherited.InCanvas && !renderer.EmbedsRenderers && renderer.Layer == SortingLayer.Default;
            inherited.InCanvas |= renderer.EmbedsRenderers;
            if (!inherited.Seen || renderer.IsEmbedded || !renderer.SortsItself)
                continue;

            var place = new Entry(renderer.Layer.Rank, renderer.Order, visited.Position.Z, open.Count);
            open.Add(place with { Renderer = renderer, Mask = inherited.Mask, Alpha = inherited.Alpha });
        }
    }

    private void CloseGroup(SortingGroup group, float z, int first)
    {
        // Taken before both lists change. With 4 entries in grouped, 5 in open and first at 2, the
        // members are 4..7, and open ends with 3 entries, the group's at index 2.
        var members = grouped.Count..(grouped.Count + open.Count - first);
        grouped.AddRange(SortFrom(first));
        open.RemoveRange(first, open.Count - first);
        open.Add(new(group.Layer.Rank, group.Order, z, first) { Members = members });
    }

    private Span<Entry> SortFrom(int first)
    {
        // The span looks into the list's own storage, so it must be used up before open grows or
        // shrinks.
        var entries = CollectionsMarshal.AsSpan(open)[first..];
        entries.Sort();
        return entries;
    }

    private void Flatten(ReadOnlySpan<Entry> entries, bool outermost = false)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var entry = ref entries[i];
            // Equal keys are adjacent after sorting, so comparing with the previous entry is
            // enough. Depths 5, 5, 2 on one layer and order get levels 1, 1, 2; nested calls keep
            // the level of their outermost group.
            if (outermost && (i == 0 || (entry.Layer, entry.Order, entry.Z) != (entries[i - 1].Layer, entries[i - 1].Order, entries[i - 1].Z)))
                levels++;
            if (entry.Renderer != null)
                sorted.Add(entry with { Level = levels });
            else
                Flatten(CollectionsMarshal.AsSpan(grouped)[entry.Members]);
        }
    }

    private record struct Inherited(bool Seen, bool InCanvas = false, SpriteMask? Mask = null, float Alpha = 1);

    /// <summary>A renderer, or a sorting group with the range of its members.</summary>
    private readonly record struct Entry(int Layer, int Order, float Z, int Sequence) : IComparable<Entry>
    {
        public Renderer? Renderer { get; init; }
        public SpriteMask? Mask { get; init; }
        public float Alpha { get; init; }
        public Range Members { get; init; }
        public int Level { get; init; }

        /// <summary>
        /// Greater Z comes first. Sequence, the entry's index on the stack, settles ties in
        /// hierarchy order, which the unstable sort would not keep by itself.
        /// </summary>
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Sequence - other.Sequence;
    }
}
