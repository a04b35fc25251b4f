using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>Runs the tree's operations as jobs of the back-end and keeps its listeners told.</summary>
internal sealed class LocalDatabase(LocalBackend backend, CloudFile file, Mailbox mailbox, PushKeys keys) : IDatabase
{
    readonly TreeStore tree = new(file);
    readonly List<DataListener> listeners = [];
    long seenVersion;

    public string NewKey() => keys.Next();

    public Task<Snapshot> Read(DataPath path) => backend.Run(() => tree.Read(path));

    public Task<Snapshot> Read(DataQuery query) => backend.Run(() => tree.Read(query));

    public Task Write(IReadOnlyList<DataWrite> writes) => backend.Run(() =>
    {
        file.Writing(() =>
        {
            tree.Write(writes);
            return true;
        });
        Tell(listener => writes.Any(write => write.Path.Overlaps(listener.Path)));
        return true;
    });

    public Task<Snapshot> Transact(DataPath path, Func<Snapshot, DataWrite> change) => backend.Run(() =>
    {
        var result = file.Writing(() =>
        {
            tree.Write([change(tree.Read(path))]);
            return tree.Read(path);
        });
        Tell(listener => path.Overlaps(listener.Path));
        return result;
    });

    public IDisposable Listen(DataPath path, DataEvent kind, Action<Snapshot> handler)
    {
        var listener = new DataListener(path, kind, handler, mailbox);
        backend.Run(() =>
        {
            listeners.Add(listener);
            listener.Show(tree.Read(path));
            return true;
        }).IgnoreOutage();
        return listener;
    }

    /// <summary>Only for jobs.</summary>
    public void KeepOrdered(string parent, string child) => tree.KeepOrdered(DataPath.Root.Below(parent), DataPath.Root.Below(child));

    /// <summary>Tells the listeners what other processes have written.</summary>
    public void CatchUp()
    {
        if (listeners.Count == 0)
            return;
        long version = file.Version;
        if (version == seenVersion)
            return;
        Tell(_ => true);
        seenVersion = version;
    }

    void Tell(Func<DataListener, bool> isConcerned)
    {
        listeners.RemoveAll(listener => listener.IsDetached);
        var concerned = listeners.Where(isConcerned).OrderBy(listener => listener.Kind).ToList();
        if (concerned.Count == 0)
            return;
        var nodes = file.Reading(() => concerned.Select(listener => listener.Path).Distinct().ToDictionary(path => path, tree.Read));
        foreach (var listener in concerned)
            listener.Show(nodes[listener.Path]);
    }
}
