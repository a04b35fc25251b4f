namespace Saffron.Engine.Storage;

/// <summary>Saves without a disk, for fast headless runs. Opening the same one again stands for a restart.</summary>
public sealed class MemoryMedium : IStoreMedium
{
    readonly Dictionary<string, object> stored = [];

    /// <summary>While set, writes fail as they would on a full disk.</summary>
    public bool IsFull { get; set; }

    public Dictionary<string, object> ReadAll() => new(stored);

    public void Write(IReadOnlyList<(string Key, object? Value)> changes)
    {
        if (IsFull)
            throw new IOException("There is no room left.");
        foreach (var (key, value) in changes)
        {
            if (value is null)
                stored.Remove(key);
            else
                stored[key] = value;
        }
    }

    public void Dispose() { }
}
