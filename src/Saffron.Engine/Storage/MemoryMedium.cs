namespace Saffron.Engine.Storage;

/// <summary>Saves without a disk, for fast headless runs. Opening the same one again stands for a restart.</summary>
public sealed class MemoryMedium : IStoreMedium
{
    readonly Dictionary<string, object> stored = [];
    Dictionary<string, object> copy = [];

    /// <summary>While set, writes fail as they would on a full disk.</summary>
    public bool IsFull { get; set; }

    public bool BeganAfresh { get; private set; }

    public string? SetAsideAs => null;

    public Dictionary<string, object> ReadAll()
    {
        lock (stored)
            return new(stored);
    }

    public void Write(IReadOnlyList<(string Key, object? Value)> changes)
    {
        if (IsFull)
            throw new IOException("There is no room left.");
        lock (stored)
        {
            BeganAfresh = false;
            foreach (var (key, value) in changes)
            {
                if (value is null)
                    stored.Remove(key);
                else
                    stored[key] = value;
            }
        }
    }

    public Action BeginCopy(IReadOnlyCollection<string> unvouched)
    {
        Dictionary<string, object> now;
        lock (stored)
        {
            now = new(stored) { [KeyValueStore.CopyTakenKey] = WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture) };
            foreach (var key in unvouched)
            {
                if (copy.TryGetValue(key, out var kept))
                    now[key] = kept;
            }
        }
        return () =>
        {
            if (IsFull)
                throw new IOException("There is no room left.");
            lock (stored)
                copy = now;
        };
    }

    public Dictionary<string, object> ReadCopy()
    {
        lock (stored)
            return new(copy);
    }

    /// <summary>Loses everything stored, as a damaged file set aside at the next start would, and keeps the copy.</summary>
    public void Lose()
    {
        lock (stored)
        {
            stored.Clear();
            BeganAfresh = true;
        }
    }

    public void Dispose() { }
}
