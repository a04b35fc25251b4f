using Microsoft.Data.Sqlite;
using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>The JSON tree as one row for each leaf. Every operation touches only the range of rows under its node.</summary>
internal sealed class LeafTable(CloudFile file)
{
    LeafBatch? staged;

    public Snapshot Read(DataPath path) => Assemble(path, Leaves(path));

    /// <summary>The node made of its leaves, as <see cref="Leaves"/> gives them.</summary>
    public static Snapshot Assemble(DataPath path, List<(string Path, string Json)> leaves)
    {
        int next = 0;
        return leaves.Count == 0 ? new Snapshot(path.Key) : Assemble(path.Key, path.Stored.Length, leaves, ref next);
    }

    /// <summary>The stored paths and values at and below the node, in order.</summary>
    public List<(string Path, string Json)> Leaves(DataPath path) =>
        Readable(file.Rows(AsStored,
            "SELECT path, json FROM leaves WHERE path >= ?1 AND path < ?2 ORDER BY path", path.Stored, path.End));

    /// <summary>Readies a batch for <see cref="Write"/>, best before the write lock is taken.</summary>
    public LeafBatch Stage(LeafBatch batch)
    {
        if (batch.IsApart)
            file.Stage(batch.Leaves);
        staged = batch;
        return batch;
    }

    /// <summary>Lets go of the batch staged last, best once the write lock is given up.</summary>
    public void Unstage()
    {
        if (staged?.IsApart == true)
            file.Unstage();
        staged = null;
    }

    /// <summary>One write after another, as if each were alone.</summary>
    public void Write(LeafBatch batch)
    {
        if (staged != batch)
            Stage(batch);
        if (!batch.IsApart)
        {
            foreach (var write in batch.Writes)
                Write(write);
            return;
        }
        // Writes of which none lies under another can go in any order, and in the order of the file's index they go fastest.
        // Under a node that holds nothing yet there is nothing to clear.
        foreach (var (parent, ranges) in batch.RangesByParent)
        {
            if (file.Scalar("SELECT 1 FROM leaves WHERE path >= ?1 AND path < ?2 LIMIT 1", parent.Stored, parent.End) is not null)
                file.RunEach("DELETE FROM leaves WHERE path >= ?1 AND path < ?2", ranges);
        }
        foreach (string above in batch.Above)
            file.Run("DELETE FROM leaves WHERE path = ?1", above);
        file.Run(CloudFile.Staged);
    }

    void Write(DataWrite write)
    {
        file.Run("DELETE FROM leaves WHERE path >= ?1 AND path < ?2", write.Path.Stored, write.Path.End);
        if (write.Leaves.Count == 0)
            return;

        // A node holds a value or children, never both.
        foreach (var ancestor in write.Path.Ancestors)
            file.Run("DELETE FROM leaves WHERE path = ?1", ancestor.Stored);
        foreach (var (path, json) in write.Leaves)
            file.Run("INSERT OR REPLACE INTO leaves VALUES (?1, ?2)", path.Stored, json);
    }

    /// <summary>Where the node stands in an ordered query.</summary>
    public SortValue SortValueOf(DataPath path) =>
        file.Rows(AsStored, "SELECT path, json FROM leaves WHERE path >= ?1 AND path < ?2 ORDER BY path LIMIT 1", path.Stored, path.End) switch
        {
            [var leaf] when leaf.Path != path.Stored => SortValue.Node,
            [var leaf] when Readable([leaf]) is [var value] => SortValue.Of(DataJson.ParseLeaf(value.Json)),
            _ => SortValue.Missing,
        };

    /// <summary>The keys of a node's children between two inclusive bounds, found by hopping from child to child.</summary>
    public IEnumerable<string> Keys(DataPath parent, string? first = null, string? last = null, bool descending = false)
    {
        string from = parent.Stored + first + DataPath.KeyEnd;
        string to = last is null ? parent.End : new DataPath(parent.Stored + last + DataPath.KeyEnd).End;
        string sql = $"SELECT path FROM leaves WHERE path >= ?1 AND path < ?2 ORDER BY path {(descending ? "DESC" : "ASC")} LIMIT 1";
        while (file.Scalar(sql, from, to) is string leaf)
        {
            string key = parent.KeyToward(new DataPath(leaf));
            yield return key;
            if (descending)
                to = parent.Child(key).Stored;
            else
                from = parent.Child(key).End;
        }
    }

    static (string Path, object Stored) AsStored(SqliteDataReader row) => (row.GetString(0), row.GetValue(1));

    // A value that the tree never writes (rubbish, a blob, half a text, a leaf deeper than any write may reach, as an older
    // build stored) is left out and set aside, so that the rest reads on and no reader goes down one call a level.
    List<(string Path, string Json)> Readable(List<(string Path, object Stored)> rows)
    {
        var readable = new List<(string Path, string Json)>(rows.Count);
        List<(string Path, object Stored)>? damaged = null;
        foreach (var row in rows)
        {
            if (row.Stored is string json && DataJson.IsLeaf(json) && new DataPath(row.Path).Depth <= DataLimits.Depth)
                readable.Add((row.Path, json));
            else
                (damaged ??= []).Add(row);
        }
        if (damaged is not null)
            file.SetAside(damaged);
        return readable;
    }

    // The leaves are sorted, so those of one node lie side by side and share the first `depth` characters of their paths.
    static Snapshot Assemble(string key, int depth, List<(string Path, string Json)> leaves, ref int next)
    {
        string first = leaves[next].Path;
        if (first.Length == depth)
            return new Snapshot(key, leaves[next++].Json);

        var children = new List<Snapshot>();
        while (next < leaves.Count && leaves[next].Path.AsSpan().StartsWith(first.AsSpan(0, depth)))
        {
            int keyEnd = leaves[next].Path.IndexOf(DataPath.KeyEnd, depth);
            children.Add(Assemble(leaves[next].Path[depth..keyEnd], keyEnd + 1, leaves, ref next));
        }
        return new Snapshot(key, children: children);
    }
}

/// <summary>
/// Writes made ready for the file before the write lock is taken, so that holding it costs only the file's own work: when
/// none lies under another, their ranges and leaves in the order of the file's index, and the leaves above them that give
/// way, for a node holds a value or children, never both.
/// </summary>
internal sealed class LeafBatch
{
    public LeafBatch(IReadOnlyList<DataWrite> writes)
    {
        Writes = writes;
        var inOrder = writes.OrderBy(write => write.Path.Stored, StringComparer.Ordinal).ToList();
        paths = [.. inOrder.Select(write => write.Path.Stored)];
        written = [.. paths];
        // In sorted order a node's subtree follows it, so a write under another comes right after it or after one under it.
        IsApart = !inOrder.Exists(write => write.Path.IsRoot) && !inOrder.Zip(inOrder.Skip(1)).Any(pair => pair.First.Path.Contains(pair.Second.Path));
        if (!IsApart)
            return;
        RangesByParent = [.. inOrder.Where(write => !write.Path.IsRoot).GroupBy(write => write.Path.Ancestors.Last())
            .Select(siblings => (siblings.Key, siblings.Select(write => (write.Path.Stored, write.Path.End)).ToList()))];
        Above = [.. inOrder.Where(write => write.Leaves.Count > 0 && !write.Path.IsRoot).Select(write => write.Path.Ancestors.Last()).Distinct()
            .SelectMany(parent => parent.Ancestors.Append(parent)).Select(above => above.Stored).Distinct()];
        Leaves = [.. inOrder.SelectMany(write => write.Leaves).Select(leaf => (leaf.Path.Stored, leaf.Json))];
        Leaves.Sort((first, second) => string.CompareOrdinal(first.Path, second.Path));
    }

    readonly string[] paths;
    readonly HashSet<string> written;

    public IReadOnlyList<DataWrite> Writes { get; }

    public bool IsApart { get; }

    /// <summary>Whether a write replaces the node, or a node above it.</summary>
    public bool Replaces(DataPath node) => node.Ancestors.Append(node).Any(at => written.Contains(at.Stored));

    /// <summary>The keys of the node's children that writes lie in or below, each once.</summary>
    public IEnumerable<string> ChildrenWritten(DataPath node)
    {
        // The paths below the node lie side by side in sorted order, those under one child together.
        int found = Array.BinarySearch(paths, node.Stored, StringComparer.Ordinal);
        int next = found >= 0 ? found + 1 : ~found;
        for (string? last = null; next < paths.Length && paths[next].StartsWith(node.Stored, StringComparison.Ordinal); next++)
        {
            string key = node.KeyToward(new DataPath(paths[next]));
            if (key != last)
                yield return last = key;
        }
    }

    /// <summary>The ranges to clear, a list for each parent of written nodes.</summary>
    public List<(DataPath Parent, List<(string Start, string End)> Ranges)> RangesByParent { get; } = [];

    public List<string> Above { get; } = [];

    public List<(string Path, string Json)> Leaves { get; } = [];
}
