using Microsoft.Data.Sqlite;
using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>Accounts and the JSON tree in one SQLite file, shared by every game process that points at its folder.</summary>
public sealed class LocalBackend : LocalService, IBackend, IDisposable
{
    readonly JobThread? thread;
    readonly LocalDatabase database;
    readonly LocalAccounts accounts;
    bool cannotCatchUp;

    /// <param name="inBackground">False does the work inside each call, so that its answer comes on the very next frame.</param>
    /// <param name="rules">The table of who may read and write what, as JSON.</param>
    /// <exception cref="FormatException">The table of rules does not read.</exception>
    public LocalBackend(Mailbox mailbox, string folder, bool inBackground, string rules) : base(mailbox)
    {
        File = new CloudFile(folder, durable: inBackground);
        database = new LocalDatabase(this, File, mailbox, new PushKeys(), AccessRules.Parse(rules), () => accounts?.Current?.Uid);
        accounts = new LocalAccounts(this, mailbox);
        Root = new DataRef(database, DataPath.Root);
        ServerRoot = new DataRef(database.Server, DataPath.Root);
        thread = inBackground ? new JobThread(CatchUp) : null;
    }

    public event Action<string>? MessageTokenReceived;

    public bool IsConnected { get; private set; }
    public IAccounts Accounts => accounts;
    public DataRef Root { get; }

    /// <summary>The root as the back-end's own servers see it, with no rule checked: for tools and tests that set the scene.</summary>
    public DataRef ServerRoot { get; }

    /// <summary>Only for jobs.</summary>
    internal CloudFile File { get; }

    /// <summary>
    /// Books a sale to the account signed in on this device, as a store's server tells the game's: only a sale booked so may
    /// be logged under "orders", once. With nobody signed in there is no one to book it to.
    /// </summary>
    /// <param name="product">The product as the game names it.</param>
    internal void BookSale(string orderId, string product)
    {
        if (accounts.Current?.Uid is not { } buyer)
            return;
        var sale = DataPath.Root.Child("sales").Child(orderId);
        Run(() =>
        {
            database.WriteAsServer([DataJson.Flatten(sale, DataJson.Serialize(new { userId = buyer, product }))]);
            return true;
        }, _ => { }, error => Log.Warning($"The store's sale could not be booked at the back-end: {error.Message}"));
    }

    public async Task<bool> Connect()
    {
        if (!await Run(Open).Succeeds())
            return false;

        if (!IsConnected)
        {
            IsConnected = true;
            accounts.RestoreSoon();
            Post(() => MessageTokenReceived?.Invoke(Guid.NewGuid().ToString("N")));
        }
        return true;
    }

    /// <summary>Call once a frame.</summary>
    public void Update()
    {
        if (thread is null)
            CatchUp();
        accounts.Update();
    }

    public void Dispose()
    {
        thread?.Dispose();
        File.Dispose();
    }

    internal Task<T> Run<T>(Func<T> job) => Begin<T>(reply => Run(job, reply.Send, reply.Fail));

    /// <summary>Runs a job whatever the fault switch says. The two endings run on the job's thread.</summary>
    internal void Run<T>(Func<T> job, Action<T> done, Action<Exception> failed) => InTurn(() =>
    {
        try
        {
            done(job());
        }
        catch (Exception error)
        {
            failed(error);
        }
    });

    // A rejection waits its turn too, or it would overtake the answers to earlier requests.
    protected override void Reject<T>(Reply<T> reply, ServiceException error) => InTurn(() => reply.Fail(error));

    long Open()
    {
        try
        {
            database.Ready();
            return File.Version;
        }
        catch (IOException error)
        {
            // A file out of reach is left as it is; only the features of the cloud wait for it.
            Log.Warning($"The back-end's file cannot be opened, and the game plays on without it: {error.Message}");
            throw;
        }
    }

    void InTurn(Action job)
    {
        if (thread is null)
            job();
        else
            thread.Add(job);
    }

    void CatchUp()
    {
        try
        {
            if (Fault == ServiceFault.None)
                database.CatchUp();
            cannotCatchUp = false;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The next round tries again, and requests report the trouble meanwhile: one line says that it began.
            if (!cannotCatchUp)
                Log.Warning($"The back-end cannot hear of other games' changes, and will try again: {error.Message}");
            cannotCatchUp = true;
        }
    }
}
