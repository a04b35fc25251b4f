using Microsoft.Data.Sqlite;

namespace Saffron.Engine.Storage;

/// <summary>
/// Opens a database for durable writes. A file that is damaged, another program's, or a folder is set aside as a
/// <see cref="DamagedFile"/> and a new one begins.
/// </summary>
public static class SqliteFile
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    static readonly string[] Companions = ["-wal", "-shm"];

    /// <param name="path">The file, made if it is missing.</param>
    /// <param name="schema">Statements that create whatever tables are missing. A table of that name with other columns is foreign.</param>
    /// <param name="settings">Pragmas for the connection, run before anything is read; a new file takes its encoding from them.</param>
    /// <param name="busySeconds">How long a statement waits for another connection's lock.</param>
    /// <exception cref="IOException">The file is out of reach, which is no reason to give it up.</exception>
    public static SqliteConnection Open(string path, string schema, string settings = "PRAGMA synchronous = FULL;", int busySeconds = 1)
    {
        try
        {
            var ours = Tables(schema);
            if (TryOpen(path, schema, settings, busySeconds, ours, out var reason) is { } sound)
                return sound;
            DamagedFile.SetAside(path, reason, Companions);
            return TryOpen(path, schema, settings, busySeconds, ours, out _) ?? throw new IOException($"Cannot create {path}.");
        }
        catch (SqliteException error)
        {
            throw new IOException($"Cannot open {path}: {error.Message}", error);
        }
    }

    static SqliteConnection? TryOpen(string path, string schema, string settings, int busySeconds, Dictionary<string, string> ours, out string reason)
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
            using (var check = new SqliteCommand("PRAGMA quick_check(1)", connection))
            {
                if (check.ExecuteScalar() is not "ok")
                    return null;
            }
            reason = "another program's tables";
            var found = TablesIn(connection);
            if (found.Count > 0 && !found.Keys.Any(ours.ContainsKey) || ours.Any(table => found.GetValueOrDefault(table.Key, table.Value) != table.Value))
                return null;
            Run(connection, $"PRAGMA journal_mode = WAL; {schema}");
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

    /// <summary>The columns of each table that <paramref name="schema"/> makes, as a new file would have them.</summary>
    static Dictionary<string, string> Tables(string schema)
    {
        using var empty = new SqliteConnection("Data Source=:memory:");
        empty.Open();
        Run(empty, schema);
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

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
