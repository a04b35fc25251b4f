using System.Text.Json;
using Saffron.Engine.Storage;

namespace Saffron.Services.Analytics;

/// <summary>
/// Where analytics and crash reports end up: a line of JSON each, in the data folder. A full file replaces the one before it,
/// so the two never hold much more than twice <paramref name="maxBytes"/>.
/// </summary>
public sealed class Journal(string folder, int maxBytes = 1 << 20) : IDisposable
{
    readonly string path = Path.Combine(folder, "journal.jsonl");
    readonly string olderPath = Path.Combine(folder, "journal.older.jsonl");
    FileStream? file;

    public event Action<JournalEntry>? Written;

    /// <summary>Writes an entry to nowhere, so that the first line of a run does not have to work out how entries are written.</summary>
    public static void PrepareWriting() =>
        JsonSerializer.SerializeToUtf8Bytes(new JournalEntry(default, "", "", "", new Dictionary<string, object?> { [""] = "" }), Json.Options);

    public void Write(string service, string kind, string name, IReadOnlyDictionary<string, object?>? values = null)
    {
        var entry = new JournalEntry(WallClock.UtcNow, service, kind, name, values?.ToDictionary() ?? []);
        try
        {
            Append([.. JsonSerializer.SerializeToUtf8Bytes(entry, Json.Options), (byte)'\n']);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            // A lost line must not disturb the game, and logging it could lead straight back here.
        }
        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    void Append(byte[] line)
    {
        file ??= Open();
        if (file.Position + line.Length > maxBytes)
        {
            Dispose();
            DamagedFile.ClearWay(olderPath);
            File.Move(path, olderPath, overwrite: true);
            file = Open();
        }
        file.Write(line);
    }

    FileStream Open()
    {
        DamagedFile.ClearWay(path);
        DropCutLine();
        return new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    /// <summary>Cuts off a last line that a full disk or a kill left without its end, so that the next entry starts a line of its own.</summary>
    void DropCutLine()
    {
        if (!File.Exists(path))
            return;
        using var journal = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        var end = journal.Length;
        var chunk = new byte[4096];
        for (var at = end; at > 0;)
        {
            var start = Math.Max(0, at - chunk.Length);
            journal.Position = start;
            journal.ReadExactly(chunk, 0, (int)(at - start));
            var newline = Array.LastIndexOf(chunk, (byte)'\n', (int)(at - start - 1));
            if (newline >= 0)
            {
                if (start + newline + 1 < end)
                    journal.SetLength(start + newline + 1);
                return;
            }
            at = start;
        }
        journal.SetLength(0);
    }
}
