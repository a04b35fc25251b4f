using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// The tree with its ordered queries. The rules name the children that queries order by; for each, an ordering of its node's
/// children is kept up to date by every writer, so a query costs what it returns. A query by any other child sorts what it
/// reads and stores nothing.
/// </summary>
internal sealed class TreeStore(CloudFile file, IReadOnlyCollection<(DataPath Parent, DataPath Child)> indexed)
{
    readonly LeafTable leaves = new(file);

    public Snapshot Read(DataPath path) => leaves.Read(path);

    public Snapshot Read(DataQuery query) => file.Reading(() =>
    {
        var keys = query.OrderBy is not { } child ? KeysByKey(query)
            : indexed.Contains((query.Parent, child)) && Find(query.Parent, child) is { } ordering ? KeysByValue(query, ordering)
            : KeysBySorting(query, child);
        if (query.FromEnd)
            keys.Reverse();
        return new Snapshot(query.Parent.Key, children: keys.ConvertAll(key => leaves.Read(query.Parent.Child(key))));
    });

    /// <summary>
    /// Builds the orderings that the rules index and drops every other, such as those that queries of older builds left behind.
    /// </summary>
    public void KeepIndexed() => file.Writing(() =>
    {
        foreach (var stale in AllOrderings().Where(ordering => !indexed.Contains((ordering.Parent, ordering.Child))))
        {
            file.Run("DELETE FROM places WHERE ordering = ?1", stale.Id);
            file.Run("DELETE FROM orderings WHERE id = ?1", stale.Id);
        }
        foreach (var (parent, child) in indexed)
        {
            if (file.Run("INSERT OR IGNORE INTO orderings (parent, child) VALUES (?1, ?2)", parent.Stored, child.Stored) > 0)
                PlaceAll(Find(parent, child)!);
        }
        return true;
    });

    /// <summary>Readies writes for <see cref="Write(LeafBatch)"/>, best before the write lock is taken.</summary>
    public LeafBatch Stage(IReadOnlyList<DataWrite> writes) => leaves.Stage(new LeafBatch(writes));

    /// <inheritdoc cref="LeafTable.Unstage"/>
    public void Unstage() => leaves.Unstage();

    /// <summary>The caller holds the write lock.</summary>
    public void Write(IReadOnlyList<DataWrite> writes) => Write(Stage(writes));

    /// <inheritdoc cref="Write(IReadOnlyList{DataWrite})"/>
    public void Write(LeafBatch batch)
    {
        leaves.Write(batch);
        foreach (var ordering in AllOrderings())
        {
            if (batch.Replaces(ordering.Parent))
                PlaceAll(ordering);
            else
                batch.ChildrenWritten(ordering.Parent).ToList().ForEach(key => Place(ordering, key));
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

    // In the order and bounds of KeysByValue, from what the children hold now.
    List<string> KeysBySorting(DataQuery query, DataPath child)
    {
        var inBounds = leaves.Keys(query.Parent)
            .Select(key => (Key: key, Value: leaves.SortValueOf(new DataPath(query.Parent.Child(key).Stored + child.Stored))))
            .Where(place => SortValue.Compare(place.Value, query.From) >= 0 && SortValue.Compare(place.Value, query.To) <= 0);
        var ordered = query.FromEnd
            ? inBounds.OrderByDescending(place => place.Value, SortValue.Order).ThenByDescending(place => place.Key, StringComparer.Ordinal)
            : inBounds.OrderBy(place => place.Value, SortValue.Order).ThenBy(place => place.Key, StringComparer.Ordinal);
        return [.. ordered.Take(query.Limit).Select(place => place.Key)];
    }

    List<Ordering> AllOrderings() =>
        file.Rows(row => new Ordering(row.GetInt64(0), new(row.GetString(1)), new(row.GetString(2))), "SELECT * FROM orderings");

    Ordering? Find(DataPath parent, DataPath child) => AllOrderings().Find(known => known.Parent == parent && known.Child == child);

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
