using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Saffron.Engine.Storage;

/// <summary>Saves in one SQLite file, each write a durable transaction.</summary>
public sealed class SqliteMedium : IStoreMedium
{
    public const string FileName = "saves.sqlite";

    /// <summary>The copy of the saves from the last sound start, beside them, which outlives their being set aside.</summary>
    public const string CopyName = "saves.last-good.sqlite";

    // The value column has no type, so that each value keeps its own.
    static readonly string[] Versions = ["CREATE TABLE IF NOT EXISTS entries (key PRIMARY KEY, value) WITHOUT ROWID"];

    readonly SqliteConnection connection;
    readonly string copyPath;

    /// <exception cref="IOException">The file can be neither opened nor set aside, or a newer game wrote it (<see cref="NewerFileException"/>).</exception>
    public SqliteMedium(string folder)
    {
        var setAside = Directory.GetFileSystemEntries(folder, FileName + ".damaged-*").Length;
        connection = SqliteFile.Open(Path.Combine(folder, FileName), Versions);
        BeganAfresh = Directory.GetFileSystemEntries(folder, FileName + ".damaged-*").Length > setAside;
        copyPath = Path.Combine(folder, CopyName);
    }

    public bool BeganAfresh { get; }

    public Dictionary<string, object> ReadAll() => ReadAll(connection);

    public void KeepCopy()
    {
        try
        {
            using var copy = SqliteFile.Open(copyPath, Versions);
            connection.BackupDatabase(copy);
        }
        catch (SqliteException error)
        {
            throw new IOException($"Cannot copy the saves to {copyPath}: {error.Message}", error);
        }
    }

    public Dictionary<string, object> ReadCopy()
    {
        try
        {
            using var copy = SqliteFile.Open(copyPath, Versions);
            return ReadAll(copy);
        }
        catch (SqliteException error)
        {
            throw new IOException($"Cannot read {copyPath}: {error.Message}", error);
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
            using var transaction = connection.BeginTransaction();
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
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Dispose() => connection.Dispose();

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
