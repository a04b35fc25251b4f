namespace Saffron.Engine.Storage;

/// <summary>
/// The saved game: texts, integers and floats by key. A read sees a write at once, and everything written in one frame
/// is stored together at that frame's end, so there is nothing to flush. A value read as another type is absent.
/// </summary>
public static class KeyValueStore
{
    const int FramesBetweenRetries = 60;

    static readonly HashSet<string> unsaved = [];
    static Dictionary<string, object> values = [];
    static IStoreMedium? medium;
    static Dictionary<string, object>? copy;
    static bool failing;
    static int framesUntilRetry;

    /// <summary>From a failed write until one succeeds: what was set meanwhile would not survive a kill.</summary>
    public static bool IsFailing => failing;

    /// <summary>A snapshot of the keys, in ordinal order.</summary>
    public static IReadOnlyList<string> Keys => [.. values.Keys.Order(StringComparer.Ordinal)];

    public static bool Has(string key) => values.ContainsKey(key);

    /// <summary>The value under the key, whatever its type; null when absent.</summary>
    internal static object? Raw(string key) => values.GetValueOrDefault(key);

    /// <summary>Counts the times the whole store was taken anew (opened, or emptied), for readers that keep what they checked.</summary>
    internal static int Generation { get; private set; }

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key)
    {
        if (values.Remove(key))
            unsaved.Add(key);
    }

    /// <summary>Whether the key holds a value of another type than <typeparamref name="T"/>, which reads as absent.</summary>
    public static bool HoldsOther<T>(string key) => values.TryGetValue(key, out var value) && value is not T;

    /// <summary>
    /// Moves the value under <paramref name="key"/>, whatever its type, to the first of <paramref name="names"/> that is free or
    /// holds the same value already.
    /// </summary>
    /// <returns>The name it was moved to.</returns>
    public static string MoveAside(string key, IEnumerable<string> names)
    {
        var value = values[key];
        var name = names.First(name => values.GetValueOrDefault(name) is null || values[name].Equals(value));
        Delete(key);
        values[name] = value;
        unsaved.Add(name);
        return name;
    }

    public static void DeleteAll()
    {
        unsaved.UnionWith(values.Keys);
        values.Clear();
        Generation++;
    }

    /// <summary>
    /// For hosts: takes the contents of <paramref name="source"/> and writes to it from now on. Saves that were damaged and set
    /// aside as they opened are taken up again from their copy of the last sound start, when there is one; with none, they
    /// are counted among the records lost, so that the player is told.
    /// </summary>
    public static void Open(IStoreMedium source)
    {
        values = source.ReadAll();
        Generation++;
        unsaved.Clear();
        medium = source;
        copy = null;
        if (!source.BeganAfresh || values.Count > 0)
            return;
        if (Copy.Count > 0)
        {
            values = new(Copy);
            unsaved.UnionWith(values.Keys);
            Log.Warning($"The saves were damaged; the game goes on from their copy of the last sound start ({values.Count} values).");
        }
        else
        {
            Log.Warning("The saves were damaged and have no copy to go on from: the game begins afresh.");
            SavedRecord.CountLost(SavesName);
        }
    }

    /// <summary>How <see cref="SavedRecord.Lost"/> names the saves as a whole.</summary>
    public const string SavesName = "saves";

    /// <summary>The value that the copy of the last sound start holds under <paramref name="key"/>, if any.</summary>
    public static object? FromCopy(string key) => Copy.GetValueOrDefault(key);

    /// <summary>
    /// Keeps what is stored now as the copy that damaged saves, or a damaged record with no good copy of its own, fall back to.
    /// Call it once a start has read the records and found them sound. While the saves on disk are behind what the game holds
    /// (a write that failed, or saves taken up again from the copy and not yet written), the copy before is kept instead.
    /// </summary>
    public static void KeepCopy()
    {
        Commit();
        if (unsaved.Count > 0)
            return;
        try
        {
            medium?.KeepCopy();
            copy = null;
        }
        catch (IOException error)
        {
            Log.Warning($"The saves' copy could not be kept: {error.Message}");
        }
    }

    static Dictionary<string, object> Copy
    {
        get
        {
            if (copy is null)
            {
                try
                {
                    copy = medium?.ReadCopy() ?? [];
                }
                catch (IOException error)
                {
                    Log.Warning($"The saves' copy cannot be read: {error.Message}");
                    copy = [];
                }
            }
            return copy;
        }
    }

    static void Commit()
    {
        // No frame follows a pause or a quit, so those never wait for the next retry.
        if (unsaved.Count == 0 || (failing && FrameLoop.IsStepping && --framesUntilRetry > 0))
            return;
        try
        {
            medium?.Write([.. unsaved.Select(static key => (key, values.GetValueOrDefault(key)))]);
            unsaved.Clear();
            failing = false;
        }
        catch (IOException error)
        {
            if (!failing)
                Log.Error($"The game could not be saved and will try again: {error.Message}");
            failing = true;
            framesUntilRetry = FramesBetweenRetries;
        }
    }

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        values[key] = value ?? throw new ArgumentNullException(nameof(value));
        unsaved.Add(key);
    }

    sealed class Committer : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Commit;

        public int Order => int.MaxValue;

        public void Run() => Commit();
    }
}
