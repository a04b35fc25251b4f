namespace Saffron.Services.Backend.Data;

/// <summary>What <see cref="DataRef"/> and <see cref="DataQuery"/> ask of a database.</summary>
internal interface IDatabase
{
    string NewKey();

    Task<Snapshot> Read(DataPath path);

    Task<Snapshot> Read(DataQuery query);

    /// <summary>All of the writes happen, or none.</summary>
    Task Write(IReadOnlyList<DataWrite> writes);

    Task<Snapshot> Transact(DataPath path, Func<Snapshot, DataWrite> change);

    IDisposable Listen(DataPath path, DataEvent kind, Action<Snapshot> handler);
}
