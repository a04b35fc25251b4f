using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;
using Saffron.Services.Backend.Data;
using SQLitePCL;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// One connection to the SQLite file that every game pointing at the same cloud folder shares.
/// It opens at first use, and belongs to one thread at a time.
/// </summary>
/// <param name="durable">False never waits for the disk, at the risk of the file in a power cut.</param>
internal sealed class CloudFile(string folder, bool durable) : IDisposable
{
    public const string FileName = "cloud.db";

    // Texts are big-endian UTF-16 so that SQLite's byte order is the ordinal order of strings, which prefix searches rely on.
    const string Encoding = "PRAGMA encoding = 'UTF-16be';";

    // One step a version, never changed once released: a change of the tables is a new step at the end.
    static readonly string[] Versions =
    [
        """
        CREATE TABLE IF NOT EXISTS leaves (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS orderings (id INTEGER PRIMARY KEY, parent TEXT, child TEXT, UNIQUE (parent, child));
        CREATE TABLE IF NOT EXISTS places (ordering INTEGER, key TEXT, rank INTEGER, value, PRIMARY KEY (ordering, key)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS places_in_order ON places (ordering, rank, value, key);
        CREATE TABLE IF NOT EXISTS accounts (uid TEXT PRIMARY KEY, name TEXT, email TEXT, password TEXT);
        CREATE TABLE IF NOT EXISTS identities (id TEXT PRIMARY KEY, provider INTEGER, name TEXT, email TEXT);
        CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, identity TEXT, nonce TEXT);
        CREATE TABLE IF NOT EXISTS logins (key TEXT PRIMARY KEY, uid TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (id TEXT PRIMARY KEY, uid TEXT NOT NULL, salt TEXT NOT NULL, hash TEXT NOT NULL, expires INTEGER NOT NULL);
        """,
        // Leaves that cannot be read, as they were (the value has no type, so a blob stays one), and when, in ticks.
        $"CREATE TABLE {DamagedLeaves} (path TEXT NOT NULL, json, found INTEGER NOT NULL);",
        // The lists that the back-end's servers keep of the tree, which a file from before them lacks: built from the tree once
        // the file is opened, in the transaction that takes their row away.
        "CREATE TABLE unbuilt_lists (list TEXT PRIMARY KEY); INSERT INTO unbuilt_lists VALUES ('server');",
    ];

    /// <summary>Where a leaf that cannot be read is kept.</summary>
    public const string DamagedLeaves = "damaged_leaves";

    // The provider's own default, which the shared file's writers have always had.
    const int ProviderWait = 30;

    // How long SQLite waits for a lock inside a statement.
    const int LockWait = 5000;

    readonly Dictionary<string, SqliteCommand> commands = [];
    readonly Dictionary<string, object> damaged = [];
    SqliteConnection? connection;

    /// <summary>Changes whenever another connection has written.</summary>
    public long Version => (long)Scalar("PRAGMA data_version")!;

    /// <summary>Whether the back-end's servers are yet to build their lists from the tree, as in a file an older build wrote.</summary>
    public bool ListsUnbuilt => Scalar("SELECT 1 FROM unbuilt_lists") is not null;

    /// <summary>Inside the transaction that builds them.</summary>
    public void ListsBuilt() => Run("DELETE FROM unbuilt_lists");

    /// <summary>Arguments fill <c>?1</c>, <c>?2</c> and so on.</summary>
    public int Run(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteNonQuery();

    public object? Scalar(string sql, params ReadOnlySpan<object?> arguments) => Prepare(sql, arguments).ExecuteScalar();

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Prepare(sql, arguments).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// Runs one statement of two arguments once for each row, straight on the file: the provider's own round trip costs a
    /// few microseconds a row, which a write of thousands of leaves would spend holding the write lock.
    /// </summary>
    public void RunEach(string sql, IEnumerable<(string First, string Second)> rows)
    {
        var handle = (connection ??= Open()).Handle!;
        Check(handle, raw.sqlite3_prepare_v2(handle, sql, out var statement));
        using (statement)
        {
            foreach (var (first, second) in rows)
            {
                raw.sqlite3_bind_text16(statement, 1, first);
                raw.sqlite3_bind_text16(statement, 2, second);
                int result = raw.sqlite3_step(statement);
                raw.sqlite3_reset(statement);
                if (result != raw.SQLITE_DONE)
                    Check(handle, result);
            }
        }
    }

    /// <summary>
    /// Keeps leaves, in the order of the file's index, in a table of this connection's own, which no other game sees and whose
    /// writing takes no lock of the file: so that thousands of leaves go into the tree by one statement, <see cref="Staged"/>,
    /// while the write lock is held. What an earlier call kept goes. Inside a transaction, it is part of it.
    /// </summary>
    public void Stage(IEnumerable<(string Path, string Json)> leaves)
    {
        bool Keep()
        {
            Run("CREATE TEMP TABLE IF NOT EXISTS staged (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID");
            Run("DELETE FROM temp.staged");
            RunEach("INSERT INTO temp.staged VALUES (?1, ?2)", leaves);
            return true;
        }
        if (raw.sqlite3_get_autocommit((connection ??= Open()).Handle) == 0)
            Keep();
        else
            InTransaction(() => Run("BEGIN"), Keep);
    }

    /// <summary>The statement that copies what <see cref="Stage"/> kept into the tree.</summary>
    public const string Staged = "INSERT INTO leaves SELECT path, json FROM temp.staged";

    /// <summary>Lets go of what <see cref="Stage"/> kept, which may be megabytes.</summary>
    public void Unstage() => Run("DELETE FROM temp.staged");

    /// <summary>Everything read inside sees the same moment.</summary>
    public T Reading<T>(Func<T> work) => InTransaction(() => Run("BEGIN"), work);

    /// <summary>Waits for other writers, then keeps them out until the work is committed or undone.</summary>
    public T Writing<T>(Func<T> work) => InTransaction(BeginWriting, work);

    /// <summary>
    /// Moves leaves whose stored values cannot be read, as they were, to <see cref="DamagedLeaves"/>: at once, or once the
    /// transaction under way has ended. The caller leaves them out meanwhile, so that the rest of the tree reads on.
    /// </summary>
    /// <param name="leaves">Stored paths, with their values as the file holds them, text or not.</param>
    public void SetAside(IEnumerable<(string Path, object Stored)> leaves)
    {
        foreach (var (path, stored) in leaves)
            damaged.TryAdd(path, stored);
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection!.Handle) != 0)
            KeepDamaged();
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        commands.Clear();
        connection?.Dispose();
        connection = null;
    }

    T InTransaction<T>(Action begin, Func<T> work)
    {
        begin();
        try
        {
            var result = work();
            Run("COMMIT");
            return result;
        }
        catch
        {
            // Some errors have undone the transaction already.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection!.Handle) == 0)
                Run("ROLLBACK");
            throw;
        }
        finally
        {
            KeepDamaged();
        }
    }

    // A leaf that a write has replaced since it was found is still kept; one kept already is not kept twice.
    void KeepDamaged()
    {
        if (damaged.Count == 0)
            return;
        var found = damaged.ToList();
        damaged.Clear();
        try
        {
            Writing(() =>
            {
                foreach (var (path, stored) in found)
                {
                    Run($"INSERT INTO {DamagedLeaves} SELECT ?1, ?2, ?3 WHERE NOT EXISTS (SELECT 1 FROM {DamagedLeaves} WHERE path = ?1 AND json IS ?2)",
                        path, stored, WallClock.UtcNow.Ticks);
                    Run("DELETE FROM leaves WHERE path = ?1 AND json IS ?2", path, stored);
                }
                return true;
            });
        }
        catch (SqliteException)
        {
            // The file cannot be written now: the leaves are found again at their next read.
            return;
        }
        var paths = string.Join(", ", found.Take(3).Select(leaf => $"\"{Shown(new DataPath(leaf.Key))}\""));
        Log.Warning($"The cloud file held {found.Count} value(s) that cannot be read, at {paths}{(found.Count > 3 ? " and elsewhere" : "")}: "
            + $"they are left out, and kept as they were in its table {DamagedLeaves}.");
    }

    // SQLite naps longer and longer while it waits for a lock, up to a tenth of a second, which a write that follows another's
    // commit would wait on top: the lock is asked for again each millisecond instead.
    void BeginWriting()
    {
        var handle = (connection ??= Open()).Handle!;
        raw.sqlite3_busy_timeout(handle, 0);
        try
        {
            var waiting = Stopwatch.StartNew();
            int result;
            while ((result = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE")) == raw.SQLITE_BUSY && waiting.Elapsed.TotalSeconds < ProviderWait)
                Thread.Sleep(1);
            Check(handle, result);
        }
        finally
        {
            raw.sqlite3_busy_timeout(handle, LockWait);
        }
    }

    static void Check(sqlite3 handle, int result)
    {
        if (result != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(handle).utf8_to_string(), result);
    }

    // A path of thousands of keys, as an older build may have stored, is named by its start.
    static string Shown(DataPath path)
    {
        const int Keys = 8;
        return path.Depth <= Keys ? path.ToString() : string.Join('/', path.Keys.Take(Keys)) + $"/… ({path.Depth} keys)";
    }

    SqliteCommand Prepare(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            commands[sql] = command = new SqliteCommand(sql, connection ??= Open());
            for (int number = 1; number <= arguments.Length; number++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"?{number}" });
        }
        for (int i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }

    // SQLite's own wait for a lock starts at a millisecond; the provider's naps for 150. A damaged file is set aside there.
    SqliteConnection Open() => SqliteFile.Open(
        Path.Combine(DamagedFile.Folder(folder), FileName), Versions,
        $"PRAGMA busy_timeout = {LockWait}; PRAGMA temp_store = MEMORY; {Encoding} PRAGMA synchronous = {(durable ? "NORMAL" : "OFF")};", busySeconds: ProviderWait);
}
