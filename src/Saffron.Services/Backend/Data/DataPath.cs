namespace Saffron.Services.Backend.Data;

/// <summary>
/// Where a node lies. Stored as its keys, each ended by a character that sorts below every other, so that a subtree is one
/// range of stored paths and its children come in key order.
/// </summary>
internal readonly record struct DataPath(string Stored)
{
    public const char KeyEnd = '\u0001';
    const char PastKeyEnd = '\u0002';

    public static DataPath Root { get; } = new("");

    public bool IsRoot => Stored.Length == 0;

    public string[] Keys => Stored.Split(KeyEnd, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>How many keys lead down to the node: none for the root.</summary>
    public int Depth => Stored.AsSpan().Count(KeyEnd);

    public string Key => IsRoot ? "" : Keys[^1];

    /// <summary>The least text that sorts after every path in this subtree.</summary>
    public string End => IsRoot ? "\uffff" : Stored[..^1] + PastKeyEnd;

    /// <summary>The root first, this node's parent last.</summary>
    public IEnumerable<DataPath> Ancestors
    {
        get
        {
            for (int length = 0; length < Stored.Length; length = Stored.IndexOf(KeyEnd, length) + 1)
                yield return new(Stored[..length]);
        }
    }

    /// <summary>Goes down a slash-separated path. A blank one is refused: a missing id must not address the whole parent.</summary>
    public DataPath Below(string path)
    {
        string[] keys = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (keys.Length == 0)
            throw new ArgumentException("The path is empty.");
        // Built in one piece: a path of many keys must cost its length, not its length squared.
        foreach (string key in keys)
            Check(key);
        return new(Stored + string.Join(KeyEnd, keys) + KeyEnd);
    }

    public DataPath Child(string key) => new(Stored + Check(key) + KeyEnd);

    static string Check(string key) =>
        key.Length == 0 || key.Contains('/') || key.AsSpan().ContainsAnyInRange('\0', '\u001f')
            ? throw new ArgumentException($"\"{key}\" cannot be a key.")
            : key;

    public bool Contains(DataPath other) => other.Stored.StartsWith(Stored, StringComparison.Ordinal);

    public bool Overlaps(DataPath other) => Contains(other) || other.Contains(this);

    /// <summary>The key of this node's child that <paramref name="descendant"/> is or lies under.</summary>
    public string KeyToward(DataPath descendant) => descendant.Stored[Stored.Length..descendant.Stored.IndexOf(KeyEnd, Stored.Length)];

    public override string ToString() => string.Join('/', Keys);
}
