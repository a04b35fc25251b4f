using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// The tree with its ordered queries. The first query by some child builds an ordering of that node's children, and from
/// then on every writer keeps it up to date, so a query costs what it returns.
/// </summary>
internal sealed class TreeStore(CloudFile file)
{
    readonly LeafTable leaves = new(file);

    public Snapshot Read(DataPath path) => leaves.Read(path);

    public Snapshot Read(DataQuery query)
    {
        var ordering = query.OrderBy is { } child ? OrderingOf(query.Parent, child) : null;
        return file.Reading(() =>
        {
            var keys = ordering is null ? KeysByKey(query) : KeysByValue(query, ordering);
            if (query.FromEnd)
                keys.Reverse();
            return new Snapshot(query.Parent.Key, children: keys.ConvertAll(key => leaves.Read(query.Parent.Child(key))));
        });
    }

    /// <summary>Builds an ordering ahead of its first query.</summary>
    public void KeepOrdered(DataPath parent, DataPath child) => OrderingOf(parent, child);

    /// <summary>The caller holds the write lock.</summary>
    public void Write(IReadOnlyList<DataWrite> writes)
    {
        var orderings = AllOrderings();
        foreach (var write in writes)
        {
            leaves.Write(write);
            foreach (var ordering in orderings)
            {
                if (write.Path.Contains(ordering.Parent))
                    PlaceAll(ordering);
                else if (ordering.Parent.Contains(write.Path))
                    Place(ordering, ordering.Parent.KeyToward(write.Path));
            }
        }
    }

    List<string> KeysByKey(DataQuery query) =>
        [.. leaves.Keys(query.Parent, query.From.Value as string, query.To.Value as string, query.FromEnd).Take(query.Limit)];

    List<string> KeysByValue(DataQuery query, Ordering ordering) =>
        file.Rows(row => row.GetString(0),
            $"""
            SELECT key FROM places WHERE ordering = ?1 AND (rank, value) >= (?2, ?3) AND (rank, value) <= (?4, ?5)
            ORDER BY {(query.FromEnd ? "rank DESC, value DESC, key DESC" : "rank, value, key")} LIMIT ?6
            """,
            ordering.Id, query.From.Rank, query.From.Value, query.To.Rank, query.To.Value, query.Limit);

    List<Ordering> AllOrderings() =>
        file.Rows(row => new Ordering(row.GetInt64(0), new(row.GetString(1)), new(row.GetString(2))), "SELECT * FROM orderings");

    Ordering? Find(DataPath parent, DataPath child) => AllOrderings().Find(known => known.Parent == parent && known.Child == child);

    Ordering OrderingOf(DataPath parent, DataPath child) => Find(parent, child) ?? file.Writing(() => Build(parent, child));

    Ordering Build(DataPath parent, DataPath child)
    {
        // Another process may have built it while this one waited for the lock.
        bool isNew = file.Run("INSERT OR IGNORE INTO orderings (parent, child) VALUES (?1, ?2)", parent.Stored, child.Stored) > 0;
        var ordering = Find(parent, child)!;
        if (isNew)
            PlaceAll(ordering);
        return ordering;
    }

    void PlaceAll(Ordering ordering)
    {
        file.Run("DELETE FROM places WHERE ordering = ?1", ordering.Id);
        foreach (string key in leaves.Keys(ordering.Parent))
            Place(ordering, key);
    }

    void Place(Ordering ordering, string key)
    {
        var node = ordering.Parent.Child(key);
        var value = leaves.SortValueOf(new DataPath(node.Stored + ordering.Child.Stored));
        if (value == SortValue.Missing && leaves.SortValueOf(node) == SortValue.Missing)
            file.Run("DELETE FROM places WHERE ordering = ?1 AND key = ?2", ordering.Id, key);
        else
            file.Run("INSERT OR REPLACE INTO places VALUES (?1, ?2, ?3, ?4)", ordering.Id, key, value.Rank, value.Value);
    }

    sealed record Ordering(long Id, DataPath Parent, DataPath Child);
}
