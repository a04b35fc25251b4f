using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Saffron.Engine.Storage;

/// <summary>
/// Opens a database for durable writes, at the newest version of its tables. A file that is damaged, another program's, or a
/// folder is set aside as a <see cref="DamagedFile"/> and a new one begins; one of an older version is brought up to date in
/// place, and one of a newer version is left as it is.
/// </summary>
/// <remarks>
/// A file's version is SQLite's <c>user_version</c>. Files written before it was kept have 0 there and hold version 1's tables.
/// </remarks>
public static class SqliteFile
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    static readonly string[] Companions = ["-wal", "-shm"];

    /// <param name="path">The file, made if it is missing.</param>
    /// <param name="versions">
    /// One step a version, each run once and never changed once released: the first creates version 1's tables (or, in a file
    /// of no version, those it lacks), each later one takes the file from the version before to its own. A table of one of
    /// these names with other columns than the file's version gives it is another program's.
    /// </param>
    /// <param name="settings">Pragmas for the connection, run before anything is read; a new file takes its encoding from them.</param>
    /// <param name="busySeconds">How long a statement waits for another connection's lock.</param>
    /// <param name="journal">The journal mode: a log beside the file for one that is written as the game runs, none for a copy.</param>
    /// <exception cref="NewerFileException">A newer game wrote the file, which stays as it was.</exception>
    /// <exception cref="IOException">The file is out of reach, which is no reason to give it up.</exception>
    public static SqliteConnection Open(string path, IReadOnlyList<string> versions, string settings = "PRAGMA synchronous = FULL;", int busySeconds = 1,
        string journal = "WAL")
    {
        try
        {
            if (TryOpen(path, versions, settings, busySeconds, journal, out var reason) is { } sound)
                return sound;
            DamagedFile.SetAside(path, reason, Companions);
            return TryOpen(path, versions, settings, busySeconds, journal, out _) ?? throw new IOException($"Cannot create {path}.");
        }
        catch (SqliteException error)
        {
            throw new IOException($"Cannot open {path}: {error.Message}", error);
        }
    }

    static SqliteConnection? TryOpen(string path, IReadOnlyList<string> versions, string settings, int busySeconds, string journal, out string reason)
    {
        reason = "a folder where a file belongs";
        if (Companions.Prepend("").Any(suffix => Directory.Exists(path + suffix)))
            return null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = busySeconds }.ToString());
        var sound = false;
        try
        {
            connection.Open();
            Run(connection, settings);
            reason = "it fails its check";
            if (Scalar(connection, "PRAGMA quick_check(1)") is not "ok")
                return null;
            reason = "another program's tables";
            var version = VersionOf(connection);
            var found = TablesIn(connection);
            if (version > versions.Count)
            {
                // Only a file that shares a table with this game's is a newer game's; the rest is another program's.
                return found.Count > 0 && !found.Keys.Any(Tables(versions, versions.Count).ContainsKey)
                    ? null
                    : throw new NewerFileException(path, version, versions.Count);
            }
            // A file of no version may lack tables that came later, which its first step makes; one with a version has them all.
            var ours = Tables(versions, Math.Max(version, 1));
            if (found.Count > 0 && !found.Keys.Any(ours.ContainsKey)
                || ours.Any(table => found.TryGetValue(table.Key, out var columns) ? columns != table.Value : version > 0))
                return null;
            Run(connection, $"PRAGMA journal_mode = {journal}");
            BringUpToDate(connection, versions);
            sound = true;
            return connection;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            reason = error.Message;
            return null;
        }
        finally
        {
            if (!sound)
                connection.Dispose();
        }
    }

    // Under the write lock, so that of two games opening one old file only the first takes it a step further.
    static void BringUpToDate(SqliteConnection connection, IReadOnlyList<string> versions)
    {
        if (VersionOf(connection) == versions.Count)
            return;
        using var transaction = connection.BeginTransaction(deferred: false);
        using var command = new SqliteCommand("", connection, transaction);
        command.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        for (; version < versions.Count; version++)
        {
            command.CommandText = versions[version];
            command.ExecuteNonQuery();
        }
        command.CommandText = string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {versions.Count}");
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    static int VersionOf(SqliteConnection connection) => Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);

    /// <summary>The columns of each table at <paramref name="version"/>, as a file made by these steps has them.</summary>
    static Dictionary<string, string> Tables(IReadOnlyList<string> versions, int version)
    {
        using var empty = new SqliteConnection("Data Source=:memory:");
        empty.Open();
        foreach (var step in versions.Take(version))
            Run(empty, step);
        return TablesIn(empty);
    }

    static Dictionary<string, string> TablesIn(SqliteConnection connection)
    {
        const string Columns = """
            SELECT t.name, group_concat(c.name, ',') FROM sqlite_schema t, pragma_table_info(t.name) c
            WHERE t.type = 'table' AND t.name NOT LIKE 'sqlite!_%' ESCAPE '!' GROUP BY t.name
            """;
        using var command = new SqliteCommand(Columns, connection);
        using var rows = command.ExecuteReader();
        var tables = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (rows.Read())
            tables[rows.GetString(0)] = rows.GetString(1);
        return tables;
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
