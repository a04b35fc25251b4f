using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// Runs the tree's operations as jobs of the back-end and keeps its listeners told. Each read, write, transaction and
/// listener is checked against the rules for the account signed in when it was asked for; a refusal fails that call alone.
/// A listener is checked again before each delivery, and one whose right is gone is ended.
/// </summary>
internal sealed class LocalDatabase(LocalBackend backend, CloudFile file, Mailbox mailbox, PushKeys keys, AccessRules rules, Func<string?> signedIn)
    : IDatabase
{
    readonly TreeStore tree = new(file);
    readonly LeafTable leaves = new(file);
    readonly AccountTable accounts = new(file);
    readonly List<(DataListener Listener, Asker By)> listeners = [];
    long seenVersion;

    /// <summary>The same tree with no rules, as the back-end's own servers see it.</summary>
    public IDatabase Server => field ??= new ServerView(this);

    public string NewKey() => keys.Next();

    public Task<Snapshot> Read(DataPath path) => Read(path, signedIn());

    public Task<Snapshot> Read(DataQuery query) => Read(query, signedIn());

    public Task Write(IReadOnlyList<DataWrite> writes) => Write(writes, signedIn());

    public Task<Snapshot> Transact(DataPath path, Func<Snapshot, DataWrite> change) => Transact(path, change, signedIn());

    public IDisposable Listen(DataPath path, DataEvent kind, Action<Snapshot> handler) => Listen(path, kind, handler, signedIn());

    /// <summary>Only for jobs.</summary>
    public void KeepOrdered(string parent, string child) => tree.KeepOrdered(DataPath.Root.Below(parent), DataPath.Root.Below(child));

    /// <summary>Only for jobs: writes as the back-end's own servers do, whatever the fault switch says.</summary>
    public void WriteAsServer(IReadOnlyList<DataWrite> writes)
    {
        file.Writing(() =>
        {
            tree.Write(writes);
            return true;
        });
        Tell(listener => writes.Any(write => write.Path.Overlaps(listener.Path)));
    }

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

    Task<Snapshot> Read(DataPath path, Asker asker) => backend.Run(() =>
    {
        CheckRead(asker, path, null);
        return tree.Read(path);
    });

    Task<Snapshot> Read(DataQuery query, Asker asker) => backend.Run(() =>
    {
        CheckRead(asker, query.Parent, AsSeenByRules(query));
        return tree.Read(query);
    });

    Task Write(IReadOnlyList<DataWrite> writes, Asker asker) => backend.Run(() =>
    {
        var written = file.Writing(() =>
        {
            CheckWrite(asker, writes);
            List<DataWrite> written = [.. writes, .. Follow(asker, writes)];
            tree.Write(written);
            return written;
        });
        Tell(listener => written.Any(write => write.Path.Overlaps(listener.Path)));
        return true;
    });

    Task<Snapshot> Transact(DataPath path, Func<Snapshot, DataWrite> change, Asker asker) => backend.Run(() =>
    {
        var (result, written) = file.Writing(() =>
        {
            CheckRead(asker, path, null);
            var write = change(tree.Read(path));
            CheckWrite(asker, [write]);
            List<DataWrite> written = [write, .. Follow(asker, [write])];
            tree.Write(written);
            return (tree.Read(path), written);
        });
        Tell(listener => written.Any(write => write.Path.Overlaps(listener.Path)));
        return result;
    });

    IDisposable Listen(DataPath path, DataEvent kind, Action<Snapshot> handler, Asker asker)
    {
        var listener = new DataListener(path, kind, handler, mailbox);
        backend.Run(() =>
        {
            CheckRead(asker, path, null);
            listeners.Add((listener, asker));
            listener.Show(tree.Read(path));
            return true;
        }).IgnoreOutage();
        return listener;
    }

    void CheckRead(Asker asker, DataPath path, RuleQuery? query)
    {
        if (!asker.IsServer && rules.RefusedRead(leaves, AuthOf(asker), path, query) is { } rule)
            throw Refusal("read", rule);
    }

    void CheckWrite(Asker asker, IReadOnlyList<DataWrite> writes)
    {
        if (!asker.IsServer && rules.RefusedWrite(leaves, AuthOf(asker), writes) is { } rule)
            throw Refusal("write", rule);
    }

    // What the back-end's own servers make of an allowed write; a refusal of theirs is told as the rules' are.
    List<DataWrite> Follow(Asker asker, IReadOnlyList<DataWrite> writes)
    {
        if (asker.IsServer || asker.Uid is not { } uid)
            return [];
        try
        {
            return ServerFunctions.After(writes, leaves, uid);
        }
        catch (ServiceException refused)
        {
            mailbox.Post(() => Log.Warning($"The back-end refused a write: {refused.Message}"));
            throw;
        }
    }

    RuleAuth? AuthOf(Asker asker) => asker.Uid is { } uid ? new(uid, () => accounts.SocialIdOf(uid)) : null;

    // The log names the rule, never the data, which may be another player's.
    ServiceException Refusal(string kind, string rule)
    {
        mailbox.Post(() => Log.Warning($"The back-end refused a {kind} by the rule at {rule}."));
        return new ServiceException("Permission denied.");
    }

    static RuleQuery AsSeenByRules(DataQuery query) => new(
        query.OrderBy?.ToString(), query.OrderBy is null,
        query.From == query.To ? ValueOf(query.From) : null,
        query.Limit == int.MaxValue || query.FromEnd ? null : query.Limit,
        query.Limit == int.MaxValue || !query.FromEnd ? null : query.Limit);

    static object? ValueOf(SortValue bound) => bound.Rank switch
    {
        1 => (long)bound.Value != 0,
        2 => Convert.ToDouble(bound.Value, System.Globalization.CultureInfo.InvariantCulture),
        3 => bound.Value,
        _ => null,
    };

    void Tell(Func<DataListener, bool> isConcerned)
    {
        listeners.RemoveAll(entry => entry.Listener.IsDetached);
        var concerned = listeners.Where(entry => isConcerned(entry.Listener)).OrderBy(entry => entry.Listener.Kind).ToList();
        if (concerned.Count == 0)
            return;
        var nodes = file.Reading(() =>
        {
            concerned.RemoveAll(entry => !StillHears(entry.Listener, entry.By));
            return concerned.Select(entry => entry.Listener.Path).Distinct().ToDictionary(path => path, tree.Read);
        });
        foreach (var (listener, _) in concerned)
            listener.Show(nodes[listener.Path]);
    }

    // A listener hears only while its asker may still read its node: one who has left a team stops hearing its chat.
    bool StillHears(DataListener listener, Asker asker)
    {
        if (asker.IsServer || rules.RefusedRead(leaves, AuthOf(asker), listener.Path) is not { } rule)
            return true;
        listener.Dispose();
        Refusal("read", rule);
        return false;
    }

    /// <summary>Who a call was asked by: an account, nobody signed in, or the back-end itself.</summary>
    readonly record struct Asker(string? Uid, bool IsServer)
    {
        public static implicit operator Asker(string? uid) => new(uid, false);
    }

    sealed class ServerView(LocalDatabase database) : IDatabase
    {
        static readonly Asker Server = new(null, true);

        public string NewKey() => database.NewKey();
        public Task<Snapshot> Read(DataPath path) => database.Read(path, Server);
        public Task<Snapshot> Read(DataQuery query) => database.Read(query, Server);
        public Task Write(IReadOnlyList<DataWrite> writes) => database.Write(writes, Server);
        public Task<Snapshot> Transact(DataPath path, Func<Snapshot, DataWrite> change) => database.Transact(path, change, Server);
        public IDisposable Listen(DataPath path, DataEvent kind, Action<Snapshot> handler) => database.Listen(path, kind, handler, Server);
    }
}
