namespace Saffron.Engine.Storage;

/// <summary>Saves without a disk, for fast headless runs. Opening the same one again stands for a restart.</summary>
public sealed class MemoryMedium : IStoreMedium
{
    readonly Dictionary<string, object> stored = [];
    Dictionary<string, object> copy = [];

    /// <summary>While set, writes fail as they would on a full disk.</summary>
    public bool IsFull { get; set; }

    public bool BeganAfresh { get; private set; }

    public Dictionary<string, object> ReadAll() => new(stored);

    public void Write(IReadOnlyList<(string Key, object? Value)> changes)
    {
        if (IsFull)
            throw new IOException("There is no room left.");
        BeganAfresh = false;
        foreach (var (key, value) in changes)
        {
            if (value is null)
                stored.Remove(key);
            else
                stored[key] = value;
        }
    }

    public void KeepCopy()
    {
        if (IsFull)
            throw new IOException("There is no room left.");
        copy = new(stored);
    }

    public Dictionary<string, object> ReadCopy() => new(copy);

    /// <summary>Loses everything stored, as a damaged file set aside at the next start would, and keeps the copy.</summary>
    public void Lose()
    {
        stored.Clear();
        BeganAfresh = true;
    }

    public void Dispose() { }
}
