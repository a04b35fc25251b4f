using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Saffron.Engine.Storage;

/// <summary>Saves in one SQLite file, each write a durable transaction.</summary>
public sealed class SqliteMedium : IStoreMedium
{
    public const string FileName = "saves.sqlite";

    /// <summary>The copy of the saves last found sound, beside them, which outlives their being set aside.</summary>
    public const string CopyName = "saves.last-good.sqlite";

    /// <summary>
    /// The file header's length: SQLite takes a shorter file for an empty database, though one that this game made is never
    /// so short, so such a file is the saves emptied or cut to nothing.
    /// </summary>
    const int HeaderBytes = 100;

    const string LogSuffix = "-wal";

    const int Busy = 5, Locked = 6;

    // The value column has no type, so that each value keeps its own.
    static readonly string[] Versions = ["CREATE TABLE IF NOT EXISTS entries (key PRIMARY KEY, value) WITHOUT ROWID"];

    readonly SqliteConnection connection;
    readonly string path;
    readonly string copyPath;
    readonly Lock copying = new();
    bool disposed;

    /// <exception cref="IOException">The file can be neither opened nor set aside, or a newer game wrote it (<see cref="NewerFileException"/>).</exception>
    public SqliteMedium(string folder)
    {
        path = Path.Combine(folder, FileName);
        copyPath = Path.Combine(folder, CopyName);
        var pattern = FileName + ".damaged-*";
        var before = Directory.GetFileSystemEntries(folder, pattern).ToHashSet();
        // A file that is missing beside a copy has more likely been lost than meant to start over, which deleting the folder is.
        var missing = !Path.Exists(path) && File.Exists(copyPath);
        if (StoredLength(path) < HeaderBytes)
            DamagedFile.SetAside(path, "it is empty or cut short", LogSuffix, "-shm");
        connection = SqliteFile.Open(path, Versions);
        SetAsideAs = Directory.GetFileSystemEntries(folder, pattern).Except(before)
            .Where(entry => !entry.EndsWith(LogSuffix, StringComparison.Ordinal) && !entry.EndsWith("-shm", StringComparison.Ordinal))
            .Select(Path.GetFileName).FirstOrDefault();
        BeganAfresh = missing || SetAsideAs is not null;
        if (missing)
            Log.Warning($"{path} is missing beside its copy {CopyName}.");
    }

    // The length of the file that the path leads to, through any link; none for a link that leads to no file, which the open
    // then refuses with its own words, since setting the link aside would mend nothing.
    static long? StoredLength(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            return null;
        if (info.LinkTarget is null)
            return info.Length;
        try
        {
            return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } target ? target.Length : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public bool BeganAfresh { get; }

    public string? SetAsideAs { get; }

    public Dictionary<string, object> ReadAll() => ReadAll(connection);

    /// <summary>
    /// Holds the saves as they are now in a read of their own, which the game's later writes do not change, and returns the
    /// work that copies that read: it replaces the copy before in one move, so that a kill midway leaves that one whole.
    /// </summary>
    public Action BeginCopy(IReadOnlyCollection<string> unvouched)
    {
        var source = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 5 }.ToString());
        SqliteTransaction held;
        try
        {
            source.Open();
            held = source.BeginTransaction(deferred: true);
            using var read = new SqliteCommand("SELECT count(*) FROM entries", source, held);
            read.ExecuteScalar();
        }
        catch (SqliteException error)
        {
            source.Dispose();
            throw new IOException($"Cannot read the saves to copy them: {error.Message}", error);
        }
        var taken = WallClock.UtcNow;
        return () =>
        {
            try
            {
                Copy(source, taken, unvouched);
            }
            finally
            {
                held.Dispose();
                source.Dispose();
            }
        };
    }

    void Copy(SqliteConnection source, DateTime taken, IReadOnlyCollection<string> unvouched)
    {
        lock (copying)
        {
            if (disposed)
                return;
            var taking = copyPath + ".new";
            try
            {
                foreach (var suffix in new[] { "", LogSuffix, "-shm", "-journal" })
                    File.Delete(taking + suffix);
                using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = taking, Pooling = false }.ToString()))
                {
                    copy.Open();
                    source.BackupDatabase(copy);
                    Run(copy, "PRAGMA journal_mode = DELETE");
                    KeepFromCopyBefore(copy, unvouched);
                    using var stamp = new SqliteCommand("REPLACE INTO entries VALUES ($key, $value)", copy);
                    stamp.Parameters.AddWithValue("$key", KeyValueStore.CopyTakenKey);
                    stamp.Parameters.AddWithValue("$value", taken.ToString("O", CultureInfo.InvariantCulture));
                    stamp.ExecuteNonQuery();
                }
                // A copy read in an older way may have left a log of its own, which must not be laid over the new one.
                foreach (var suffix in new[] { LogSuffix, "-shm" })
                    File.Delete(copyPath + suffix);
                if (Directory.Exists(copyPath))
                    DamagedFile.SetAside(copyPath, "a folder where a file belongs");
                File.Move(taking, copyPath, overwrite: true);
            }
            catch (Exception error) when (error is SqliteException or UnauthorizedAccessException or IOException)
            {
                // On a full disk a half-taken copy would hold on to the room that the saves need.
                foreach (var suffix in new[] { "", "-journal" })
                    File.Delete(taking + suffix);
                throw new IOException($"Cannot copy the saves to {copyPath}: {error.Message}", error);
            }
        }
    }

    /// <summary>Writes into the copy being taken what the copy before holds under each of <paramref name="keys"/>.</summary>
    void KeepFromCopyBefore(SqliteConnection copy, IReadOnlyCollection<string> keys)
    {
        if (keys.Count == 0 || !File.Exists(copyPath))
            return;
        try
        {
            using var before = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copyPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            before.Open();
            var kept = ReadAll(before);
            using var transaction = copy.BeginTransaction();
            foreach (var key in keys)
            {
                if (!kept.TryGetValue(key, out var value))
                    continue;
                using var keep = new SqliteCommand("REPLACE INTO entries VALUES ($key, $value)", copy, transaction);
                keep.Parameters.AddWithValue("$key", ToColumn(key));
                keep.Parameters.AddWithValue("$value", ToColumn(value));
                keep.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException)
        {
            // A copy before that cannot be read holds nothing to keep.
        }
    }

    public Dictionary<string, object> ReadCopy()
    {
        try
        {
            using var copy = SqliteFile.Open(copyPath, Versions, journal: "DELETE");
            return ReadAll(copy);
        }
        catch (SqliteException error)
        {
            throw new IOException($"Cannot read {copyPath}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Checks that the saves' log is still where the file has it. Deleted while the game runs, the log goes on growing where no
    /// later start finds it; then what it holds is moved into the file, and a new log begins.
    /// </summary>
    void KeepLog()
    {
        if (File.Exists(path + LogSuffix))
            return;
        Run(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        Log.Warning($"The saves' log {FileName}{LogSuffix} was removed while the game ran; what it held is kept in {FileName}.");
        try
        {
            Run(connection, "PRAGMA journal_mode = DELETE; PRAGMA journal_mode = WAL");
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Busy or Locked)
        {
            // A copy being taken reads the saves: the file holds what the log did, and the next write begins the log again.
        }
    }

    static Dictionary<string, object> ReadAll(SqliteConnection connection)
    {
        using var command = new SqliteCommand("SELECT key, value FROM entries", connection);
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, object>();
        while (rows.Read())
        {
            if (FromColumn(rows.GetValue(0)) is string key)
                values[key] = FromColumn(rows.GetValue(1));
        }
        return values;
    }

    public void Write(IReadOnlyList<(string Key, object? Value)> changes)
    {
        try
        {
            using (var transaction = connection.BeginTransaction())
            {
                foreach (var (key, value) in changes)
                {
                    var sql = value is null ? "DELETE FROM entries WHERE key = $key" : "REPLACE INTO entries VALUES ($key, $value)";
                    using var command = new SqliteCommand(sql, connection, transaction);
                    command.Parameters.AddWithValue("$key", ToColumn(key));
                    if (value is not null)
                        command.Parameters.AddWithValue("$value", ToColumn(value));
                    command.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            KeepLog();
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Dispose()
    {
        // A copy being taken finishes first, so that the next start finds it whole.
        lock (copying)
        {
            disposed = true;
            connection.Dispose();
        }
    }

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    // UTF-8 cannot carry half a surrogate pair and SQLite's text ends at a zero, so such text is stored as its raw UTF-16.
    static object ToColumn(object value) => value switch
    {
        string text when text.Any(c => c == '\0' || char.IsSurrogate(c)) => MemoryMarshal.AsBytes(text.AsSpan()).ToArray(),
        float.NaN => DBNull.Value,
        _ => value,
    };

    static object FromColumn(object column) => column switch
    {
        byte[] raw => new string(MemoryMarshal.Cast<byte, char>(raw)),
        long number => (int)number,
        double number => (float)number,
        DBNull => float.NaN,
        _ => column,
    };
}
