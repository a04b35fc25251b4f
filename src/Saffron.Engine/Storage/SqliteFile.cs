using Microsoft.Data.Sqlite;

namespace Saffron.Engine.Storage;

/// <summary>Opens a database for durable writes. A damaged file is set aside under a dated name, never overwritten.</summary>
public static class SqliteFile
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    static readonly string[] Companions = ["-wal", "-shm"];

    /// <param name="path">The file, made if it is missing.</param>
    /// <param name="schema">Statements that create whatever tables are missing.</param>
    /// <exception cref="IOException">The file is out of reach, which is no reason to give it up.</exception>
    public static SqliteConnection Open(string path, string schema)
    {
        try
        {
            if (TryOpen(path, schema) is { } sound)
                return sound;
            DamagedFile.SetAside(path, Companions);
            return TryOpen(path, schema) ?? throw new IOException($"Cannot create {path}.");
        }
        catch (SqliteException error)
        {
            throw new IOException($"Cannot open {path}: {error.Message}", error);
        }
    }

    static SqliteConnection? TryOpen(string path, string schema)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(settings.ToString());
        var sound = false;
        try
        {
            connection.Open();
            using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
            if (check.ExecuteScalar() is not "ok")
                return null;
            using var setUp = new SqliteCommand($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; {schema}", connection);
            setUp.ExecuteNonQuery();
            sound = true;
            return connection;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return null;
        }
        finally
        {
            if (!sound)
                connection.Dispose();
        }
    }
}
