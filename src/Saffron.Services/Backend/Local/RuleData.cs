using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// The tree as a rule sees it: as it is now, or as the writes under check would leave it. A node reads only the rows under
/// itself, and only when the rule asks, so that a rule costs what it looks at.
/// </summary>
internal sealed class RuleTree(LeafTable leaves, IReadOnlyList<DataWrite> writes)
{
    readonly Dictionary<DataPath, List<(DataPath Path, string Json)>> known = [];

    public RuleData At(DataPath path) => new(this, path);

    /// <summary>The tree as one more write would leave it.</summary>
    public RuleTree With(DataWrite write) => new(leaves, [.. writes, write]);

    /// <summary>The leaves at and below the node, in no particular order.</summary>
    public List<(DataPath Path, string Json)> LeavesUnder(DataPath node)
    {
        if (known.TryGetValue(node, out var found))
            return found;
        var under = leaves.Leaves(node).ConvertAll(leaf => (Path: new DataPath(leaf.Path), leaf.Json));
        foreach (var write in writes)
        {
            if (write.Path.Contains(node))
            {
                under = [.. write.Leaves.Where(leaf => node.Contains(leaf.Path))];
            }
            else if (node.Contains(write.Path))
            {
                // A node holds a value or children: a leaf above what is written gives way to it.
                under.RemoveAll(leaf => write.Leaves.Count > 0 ? leaf.Path.Overlaps(write.Path) : write.Path.Contains(leaf.Path));
                under.AddRange(write.Leaves);
            }
        }
        return known[node] = under;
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
