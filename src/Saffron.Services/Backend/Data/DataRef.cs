namespace Saffron.Services.Backend.Data;

/// <summary>
/// A place in the back-end's JSON tree. Values are anything that serialises to JSON (public fields included) and are taken
/// as they are at the call. Nulls and empty containers are not stored.
/// </summary>
public sealed class DataRef
{
    readonly IDatabase database;
    readonly DataPath path;

    internal DataRef(IDatabase database, DataPath path) => (this.database, this.path) = (database, path);

    public string Key => path.Key;

    /// <summary>Whether the back-end takes the text as a key, such as an id from outside that a path is to be made of.</summary>
    public static bool IsKey(string? text) => text is not null && Local.DataLimits.KeyFault(text) is null;

    /// <summary>The node down a slash-separated path.</summary>
    /// <exception cref="ArgumentException">The path is empty or holds control characters.</exception>
    public DataRef Child(string below) => new(database, path.Below(below));

    /// <summary>A child under a new unique key that sorts after those made earlier. Nothing is written yet.</summary>
    public DataRef Push() => Child(database.NewKey());

    public Task<Snapshot> Get() => database.Read(path);

    /// <summary>Replaces the node as a whole.</summary>
    public Task Set(object? value) => SetJson(DataJson.Serialize(value));

    /// <summary>Replaces the node as a whole with parsed JSON text.</summary>
    public Task SetJson(string json) => database.Write([DataJson.Flatten(path, json)]);

    /// <summary>Replaces each named child in one step and leaves the others. A name may be a slash-separated path.</summary>
    public Task Update(IReadOnlyDictionary<string, object?> children) =>
        database.Write([.. children.Select(child => DataJson.Flatten(path.Below(child.Key), DataJson.Serialize(child.Value)))]);

    public Task Remove() => Set(null);

    /// <summary>
    /// Replaces the node with what <paramref name="change"/> makes of it, with no other writer in between, and answers the
    /// result. The function may run off the main thread: it must not touch the game's state.
    /// </summary>
    public Task<Snapshot> Transact(Func<Snapshot, object?> change) =>
        database.Transact(path, current => DataJson.Flatten(path, DataJson.Serialize(change(current))));

    /// <summary>
    /// Calls <paramref name="handler"/> until the result is disposed. A writer hears its own write before the write's task ends.
    /// </summary>
    public IDisposable Listen(DataEvent kind, Action<Snapshot> handler) => database.Listen(path, kind, handler);

    /// <summary>Children that lack the value come first, then false, true, numbers, texts and nodes; equals go by key.</summary>
    public DataQuery OrderByChild(string child) => new(database, path, DataPath.Root.Below(child));

    public DataQuery OrderByKey() => new(database, path, null);

    public override string ToString() => path.ToString();
}
