using Microsoft.Data.Sqlite;

namespace Saffron.Tools;

/// <summary>What a disk, a hand or another program may do to the saves file while the game is closed.</summary>
public static class SavesDamage
{
    /// <summary>Every kind, each leaving the file unusable as it stands, or gone.</summary>
    public static readonly string[] Kinds =
    [
        "deleted", "0 bytes", "1 byte", "100 bytes", "4,097 bytes", "cut to half", "a header byte", "the page size",
        "a picture", "a text", "another program's tables", "a folder",
    ];

    /// <summary>Damages the closed file at <paramref name="path"/> in one of the <see cref="Kinds"/>.</summary>
    public static void Do(string path, string kind)
    {
        var bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case "deleted": File.Delete(path); break;
            case "0 bytes": File.WriteAllBytes(path, []); break;
            case "1 byte": File.WriteAllBytes(path, bytes[..1]); break;
            case "100 bytes": File.WriteAllBytes(path, bytes[..100]); break;
            case "4,097 bytes": File.WriteAllBytes(path, bytes[..4097]); break;
            case "cut to half": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            // "SQLite format 3" with one letter's case changed, and a page size that is no power of two.
            case "a header byte": bytes[3] ^= 0x20; File.WriteAllBytes(path, bytes); break;
            case "the page size": bytes[16] = 0x03; File.WriteAllBytes(path, bytes); break;
            case "a picture": File.WriteAllBytes(path, [0x89, .. "PNG\r\n"u8, 0x1a, (byte)'\n', .. new byte[5000]]); break;
            case "a text": File.WriteAllText(path, string.Concat(Enumerable.Repeat("my shopping list\n", 400))); break;
            case "another program's tables": Foreign(path, "CREATE TABLE notes (a, b, c)"); break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default: throw new ArgumentException($"No damage is called \"{kind}\".", nameof(kind));
        }
    }

    /// <summary>Puts another program's database, made by <paramref name="tables"/>, in the file's place.</summary>
    public static void Foreign(string path, string tables)
    {
        File.Delete(path);
        using var foreign = new SqliteConnection($"Data Source={path};Pooling=False");
        foreign.Open();
        using var create = new SqliteCommand(tables, foreign);
        create.ExecuteNonQuery();
    }

    /// <summary>Moves what a database's log holds into the file itself, so that the damage is all there is to it.</summary>
    public static void Checkpoint(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", connection);
        checkpoint.ExecuteNonQuery();
    }
}
