using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// The tree as a rule sees it: as it is now, or as the writes under check would leave it. A node reads only the rows under
/// itself, and only when the rule asks and no write replaces it whole, so that a rule costs what it looks at however wide
/// the write.
/// </summary>
internal sealed class RuleTree
{
    static readonly Comparer<(string Path, string Json)> ByPath = Comparer<(string Path, string Json)>.Create(
        (first, second) => string.CompareOrdinal(first.Path, second.Path));

    readonly ReadLog stored;
    readonly IReadOnlyList<DataWrite> writes;
    readonly Dictionary<DataPath, int> lastWriteAt = [];
    readonly (string Path, int Index)[] writesInOrder;
    readonly Dictionary<int, (string Path, string Json)[]> sortedLeaves = [];
    readonly Dictionary<DataPath, List<(DataPath Path, string Json)>> known = [];

    public RuleTree(ReadLog stored, IReadOnlyList<DataWrite> writes)
    {
        (this.stored, this.writes) = (stored, writes);
        foreach (var (index, write) in writes.Index())
            lastWriteAt[write.Path] = index;
        writesInOrder = [.. writes.Select((write, index) => (write.Path.Stored, index)).OrderBy(write => write.Stored, StringComparer.Ordinal)];
    }

    public RuleData At(DataPath path) => new(this, path);

    /// <summary>The tree as one more write would leave it.</summary>
    public RuleTree With(DataWrite write) => new(stored, [.. writes, write]);

    /// <summary>The leaves at and below the node, in no particular order.</summary>
    public List<(DataPath Path, string Json)> LeavesUnder(DataPath node)
    {
        if (known.TryGetValue(node, out var found))
            return found;

        // The last write at or above the node replaces it whole; what is stored counts only when there is none.
        int whole = node.Ancestors.Append(node).Select(at => lastWriteAt.GetValueOrDefault(at, -1)).Max();
        var under = whole >= 0 ? LeavesOf(whole, node) : stored.Leaves(node);

        // A node holds a value or children: a leaf above what is written gives way to it.
        var below = WritesBelow(node).Where(index => index > whole).Order().ToList();
        if (below.Count > 0)
        {
            var state = new SortedSet<(string Path, string Json)>(under, ByPath);
            foreach (var write in below.Select(index => writes[index]))
            {
                state.GetViewBetween((write.Path.Stored, ""), (write.Path.End, "")).Clear();
                if (write.Leaves.Count > 0)
                    state.ExceptWith(write.Path.Ancestors.Select(ancestor => (ancestor.Stored, "")));
                state.UnionWith(write.Leaves.Select(leaf => (leaf.Path.Stored, leaf.Json)));
            }
            under = [.. state];
        }
        return known[node] = under.ConvertAll(leaf => (new DataPath(leaf.Path), leaf.Json));
    }

    // The leaves of one write that lie at or below the node, found by halving.
    List<(string Path, string Json)> LeavesOf(int index, DataPath node)
    {
        if (!sortedLeaves.TryGetValue(index, out var sorted))
            sortedLeaves[index] = sorted = [.. writes[index].Leaves.Select(leaf => (leaf.Path.Stored, leaf.Json)).Order(ByPath)];
        return [.. sorted[Start(sorted, leaf => leaf.Path, node.Stored)..Start(sorted, leaf => leaf.Path, node.End)]];
    }

    // The writes strictly below the node.
    IEnumerable<int> WritesBelow(DataPath node)
    {
        int from = Start(writesInOrder, write => write.Path, node.Stored), to = Start(writesInOrder, write => write.Path, node.End);
        return writesInOrder[from..to].Where(write => write.Path != node.Stored).Select(write => write.Index);
    }

    // The first place whose path sorts at or after the given one.
    static int Start<T>(T[] sorted, Func<T, string> path, string at)
    {
        var (low, high) = (0, sorted.Length);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (string.CompareOrdinal(path(sorted[middle]), at) < 0)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}

/// <summary>One node of a <see cref="RuleTree"/>, with the methods that rules call on it.</summary>
internal sealed class RuleData(RuleTree tree, DataPath path)
{
    public DataPath Path => path;

    public RuleData Child(string below) => tree.At(path.Below(below));

    public RuleData Parent() =>
        path.IsRoot ? throw new RuleException("The root has no parent.") : tree.At(path.Ancestors.Last());

    public bool Exists() => tree.LeavesUnder(path).Count > 0;

    public bool HasChildren() => tree.LeavesUnder(path).Exists(leaf => leaf.Path != path);

    /// <summary>A leaf's text, number (as a double) or flag; null for a missing node, and a node's JSON for one with children.</summary>
    public object? Val()
    {
        var under = tree.LeavesUnder(path);
        if (under.Count == 0)
            return null;
        if (under.Find(leaf => leaf.Path == path).Json is not { } json)
            return RuleValues.Node;
        return DataJson.ParseLeaf(json) is long whole ? (double)whole : DataJson.ParseLeaf(json);
    }

    /// <summary>The keys of the children, for rules that hold for each of them.</summary>
    public IEnumerable<string> ChildKeys() =>
        tree.LeavesUnder(path).Where(leaf => leaf.Path != path).Select(leaf => path.KeyToward(leaf.Path)).Distinct();
}
