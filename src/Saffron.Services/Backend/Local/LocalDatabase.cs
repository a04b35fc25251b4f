using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// Runs the tree's operations as jobs of the back-end and keeps its listeners told. Each read, write, transaction and
/// listener is checked against the rules for the account signed in when it was asked for; a refusal fails that call alone.
/// A listener is checked again before each delivery, and one whose right is gone is ended. A write is judged outside the
/// write lock, which it takes only to commit, so that no game's write waits on another's rules.
/// </summary>
internal sealed class LocalDatabase(LocalBackend backend, CloudFile file, Mailbox mailbox, PushKeys keys, AccessRules rules, Func<string?> signedIn)
    : IDatabase
{
    // Judgements that another writer may overtake, by changing what they read, before one is made holding the lock.
    const int Attempts = 2;

    readonly TreeStore tree = new(file, rules.Indexed);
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

    /// <summary>
    /// Only for jobs: readies the tree for this build, the orderings that the rules index and, once in a file that an older
    /// build wrote, the lists the back-end's servers keep. The lists are built in one transaction, so that no other game's
    /// write lands on them half built, and each later opening costs a read of one row.
    /// </summary>
    public void Ready()
    {
        tree.KeepIndexed();
        if (!file.ListsUnbuilt)
            return;
        file.Writing(() =>
        {
            // Another game opening the file at the same time may have built them first.
            if (!file.ListsUnbuilt)
                return false;
            tree.Write(ServerFunctions.Lists(leaves));
            tree.Unstage();
            file.ListsBuilt();
            return true;
        });
    }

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
        CheckRead(asker, new ReadLog(leaves), path, null);
        return tree.Read(path);
    });

    Task<Snapshot> Read(DataQuery query, Asker asker) => backend.Run(() =>
    {
        CheckRead(asker, new ReadLog(leaves), query.Parent, AsSeenByRules(query));
        return tree.Read(query);
    });

    Task Write(IReadOnlyList<DataWrite> writes, Asker asker) => backend.Run(() =>
    {
        CheckLimits(asker, writes);
        var (written, _) = Commit(asker, log =>
        {
            CheckWrite(asker, log, writes);
            return writes;
        }, () => true);
        Tell(listener => written.Any(write => write.Path.Overlaps(listener.Path)));
        return true;
    });

    Task<Snapshot> Transact(DataPath path, Func<Snapshot, DataWrite> change, Asker asker) => backend.Run(() =>
    {
        var (written, result) = Commit(asker, log =>
        {
            CheckRead(asker, log, path, null);
            var write = change(log.Read(path));
            CheckLimits(asker, [write]);
            CheckWrite(asker, log, [write]);
            return [write];
        }, () => tree.Read(path));
        Tell(listener => written.Any(write => write.Path.Overlaps(listener.Path)));
        return result;
    });

    /// <summary>
    /// Judges the writes in a read of one moment, then takes the write lock only to commit them, with what the back-end's
    /// servers do after them, and to read <paramref name="result"/>; when another writer has changed what the judgement
    /// read in between, judges again.
    /// </summary>
    (List<DataWrite> Written, T Result) Commit<T>(Asker asker, Func<ReadLog, IReadOnlyList<DataWrite>> judge, Func<T> result)
    {
        try
        {
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                long version = file.Version;
                var log = new ReadLog(leaves);
                var batch = tree.Stage(file.Reading(() => judge(log)));
                var committed = file.Writing(() => file.Version != version && !log.StillHolds() ? null : Apply(asker, batch, result));
                if (committed is { } done)
                    return done;
            }
            return file.Writing(() => Apply(asker, tree.Stage(judge(new ReadLog(leaves))), result))!.Value;
        }
        finally
        {
            tree.Unstage();
        }
    }

    (List<DataWrite>, T)? Apply<T>(Asker asker, LeafBatch batch, Func<T> result)
    {
        var writes = batch.Writes;
        // The servers judge the write under the lock, against what is stored now, before it lands.
        var follow = Follow(asker, writes);
        tree.Write(batch);
        tree.Write(follow);
        return ([.. writes, .. follow], result());
    }

    IDisposable Listen(DataPath path, DataEvent kind, Action<Snapshot> handler, Asker asker)
    {
        var listener = new DataListener(path, kind, handler, mailbox);
        backend.Run(() =>
        {
            CheckRead(asker, new ReadLog(leaves), path, null);
            listeners.Add((listener, asker));
            listener.Show(tree.Read(path));
            return true;
        }).IgnoreOutage();
        return listener;
    }

    void CheckRead(Asker asker, ReadLog log, DataPath path, RuleQuery? query)
    {
        if (!asker.IsServer && rules.RefusedRead(log, AuthOf(asker), path, query) is { } rule)
            throw Refusal("read", rule);
    }

    void CheckWrite(Asker asker, ReadLog log, IReadOnlyList<DataWrite> writes)
    {
        if (!asker.IsServer && rules.RefusedWrite(log, AuthOf(asker), writes) is { } rule)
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

    // The back-end's own servers may write more at once than a game.
    void CheckLimits(Asker asker, IReadOnlyList<DataWrite> writes)
    {
        if (DataLimits.Broken(writes, byGame: !asker.IsServer) is { } broken)
        {
            mailbox.Post(() => Log.Warning($"The back-end refused a write that breaks a limit: {broken}"));
            throw new ServiceException(broken);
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
        if (asker.IsServer || rules.RefusedRead(new ReadLog(leaves), AuthOf(asker), listener.Path) is not { } rule)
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
