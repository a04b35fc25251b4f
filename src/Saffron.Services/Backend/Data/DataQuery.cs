namespace Saffron.Services.Backend.Data;

/// <summary>A range of a node's children in some order. Each step makes a new query; bounds are inclusive.</summary>
public sealed record DataQuery
{
    readonly IDatabase database;

    internal DataQuery(IDatabase database, DataPath parent, DataPath? orderBy) =>
        (this.database, Parent, OrderBy) = (database, parent, orderBy);

    internal DataPath Parent { get; }

    /// <summary>The path, inside each child, of the value to order by; null orders by key.</summary>
    internal DataPath? OrderBy { get; }

    internal SortValue From { get; private init; } = SortValue.Missing;
    internal SortValue To { get; private init; } = SortValue.Node;
    internal int Limit { get; private init; } = int.MaxValue;
    internal bool FromEnd { get; private init; }

    public DataQuery StartAt(object? value) => this with { From = Bound(value) };

    public DataQuery EndAt(object? value) => this with { To = Bound(value) };

    public DataQuery EqualTo(object? value) => StartAt(value).EndAt(value);

    public DataQuery LimitToFirst(int count) => this with { Limit = Math.Max(count, 0), FromEnd = false };

    /// <summary>The answer is still in ascending order.</summary>
    public DataQuery LimitToLast(int count) => this with { Limit = Math.Max(count, 0), FromEnd = true };

    /// <summary>The parent with only the matching children, in the query's order.</summary>
    public Task<Snapshot> Get() => database.Read(this);

    SortValue Bound(object? value) =>
        OrderBy is null && value is not string ? throw new ArgumentException("Keys are texts.") : SortValue.Of(value);
}
