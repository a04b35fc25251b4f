using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// The stored leaves that one judgement has read, each node once, so that a commit made after it can tell whether what the
/// judgement rests on still holds.
/// </summary>
internal sealed class ReadLog(LeafTable leaves)
{
    readonly Dictionary<DataPath, List<(string Path, string Json)>> read = [];

    /// <summary>The stored paths and values at and below the node, in order. Not to be changed.</summary>
    public List<(string Path, string Json)> Leaves(DataPath node)
    {
        if (!read.TryGetValue(node, out var rows))
            read[node] = rows = leaves.Leaves(node);
        return rows;
    }

    /// <summary>The node as it was read.</summary>
    public Snapshot Read(DataPath node) => LeafTable.Assemble(node, Leaves(node));

    /// <summary>Whether every node read holds now what it held then.</summary>
    public bool StillHolds() => read.All(node => leaves.Leaves(node.Key).SequenceEqual(node.Value));
}
