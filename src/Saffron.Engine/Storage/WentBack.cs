namespace Saffron.Engine.Storage;

/// <summary>What went back to the saves' copy and is yet to be told of: the saves as a whole, or records of theirs.</summary>
public sealed class WentBack
{
    /// <summary>The records, or <see cref="KeyValueStore.SavesName"/> for the whole file, in the order they went back.</summary>
    public List<string> what = [];

    /// <summary>When the copy they came back from was taken, in UTC; null for a copy that does not say.</summary>
    public DateTime? taken;

    /// <summary>The name that the damaged file is kept under beside the saves; null when it was missing or only a record was damaged.</summary>
    public string? keptAs;
}
