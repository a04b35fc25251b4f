using System.Globalization;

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
    static HashSet<string> unread = [];
    static readonly HashSet<string> formOnly = [];
    static bool copyDue, copyOutOfReach;
    static DateTime nextCopy;
    static Task? copying;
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
        unread.Remove(key);
        formOnly.Remove(key);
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
        Put(name, value);
        return name;
    }

    public static void DeleteAll()
    {
        unsaved.UnionWith(values.Keys);
        values.Clear();
        Generation++;
    }

    /// <summary>
    /// For hosts: takes the contents of <paramref name="source"/> and writes to it from now on. Saves that were damaged, emptied
    /// or lost as they opened are taken up again from their copy, when there is one, and the player is to be told what came
    /// back and from when; with none, they are counted among the records lost, so that the player is told.
    /// </summary>
    public static void Open(IStoreMedium source)
    {
        FinishCopy();
        values = source.ReadAll();
        unread = [.. values.Keys];
        formOnly.Clear();
        Generation++;
        unsaved.Clear();
        medium = source;
        (copy, copyDue, nextCopy, copyOutOfReach) = (null, false, DateTime.MinValue, false);
        if (!source.BeganAfresh || values.Count > 0)
            return;
        if (Copy.Keys.Any(key => key != CopyTakenKey))
        {
            values = new(Copy);
            // A note the copy held of an earlier going back was told of already, or is told of now with this one.
            values.Remove(CopyTakenKey);
            values.Remove(SavedRecord.WentBackKey);
            unsaved.UnionWith(values.Keys);
            unread = [.. values.Keys];
            SavedRecord.NoteWentBack(SavesName, CopyTaken, source.SetAsideAs);
            Log.Warning($"The saves were damaged; the game goes on from their copy of {CopyTaken:u} ({values.Count} values).");
        }
        else
        {
            Log.Warning("The saves were damaged and have no copy to go on from: the game begins afresh.");
            SavedRecord.CountLost(SavesName);
        }
    }

    /// <summary>How <see cref="SavedRecord.Lost"/> names the saves as a whole.</summary>
    public const string SavesName = "saves";

    /// <summary>Where a copy of the saves notes when it was taken, in UTC.</summary>
    public const string CopyTakenKey = "saves.copy-taken";

    /// <summary>The least time between two copies, in seconds of the wall clock: a copy is a whole file.</summary>
    const double SecondsBetweenCopies = 3;

    /// <summary>The value that the saves' copy holds under <paramref name="key"/>, if any.</summary>
    public static object? FromCopy(string key) => key == CopyTakenKey ? null : Copy.GetValueOrDefault(key);

    /// <summary>When the saves' copy was taken, in UTC; null when there is none, or it does not say.</summary>
    public static DateTime? CopyTaken =>
        Copy.GetValueOrDefault(CopyTakenKey) is string text && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var taken)
            ? taken.ToUniversalTime()
            : null;

    /// <summary>
    /// Asks for the saves' copy to be taken again, as after a win, a purchase or a claim. It is taken off the frame loop once
    /// this frame's writes are stored, and no sooner than a few seconds after the one before: see <see cref="KeepCopy"/> for
    /// what it is taken from.
    /// </summary>
    public static void KeepCopySoon() => copyDue = true;

    /// <summary>
    /// Keeps what is stored now as the copy that damaged saves, or a damaged record with no good copy of its own, fall back to,
    /// on this thread and at once. A copy is taken only of saves that this run has read whole and found sound, every record
    /// read by its feature or checked by <see cref="SavedRecord.CheckUnread"/>, and only while the file holds all that the game
    /// does: while a write fails, a mend is yet to be stored, or the copy before could not be read, that one is kept instead.
    /// Under a key that no reader that knows it has vouched for, the copy keeps what the copy before held.
    /// </summary>
    public static void KeepCopy()
    {
        Commit();
        if (!CopyMayBeKept())
            return;
        FinishCopy();
        try
        {
            medium!.BeginCopy(Unvouched)();
            copy = null;
        }
        catch (IOException error)
        {
            Log.Warning($"The saves' copy could not be kept: {error.Message}");
        }
    }

    /// <summary>Record keys read from the file that this run has neither read as sound nor written since.</summary>
    internal static IReadOnlyCollection<string> Unread => unread;

    /// <summary>Notes that the value under <paramref name="key"/> has been read and found sound by the reader that knows it.</summary>
    internal static void Vouch(string key)
    {
        unread.Remove(key);
        formOnly.Remove(key);
    }

    /// <summary>
    /// Notes that the value under <paramref name="key"/> reads in the form it has, which is all that can be told without its
    /// feature: valid JSON of another shape passes. Until the feature reads it, the saves' copy keeps what it held there.
    /// </summary>
    internal static void VouchForm(string key)
    {
        if (unread.Remove(key))
            formOnly.Add(key);
    }

    /// <summary>Keys read from the file that no reader that knows them has found sound, nor has the game written since.</summary>
    static HashSet<string> Unvouched => [.. unread, .. formOnly];

    /// <summary>Stores a value of any of the store's types, as a copy holds it; null deletes the key.</summary>
    internal static void Put(string key, object? value)
    {
        if (value is null)
        {
            Delete(key);
            return;
        }
        values[key] = value;
        unsaved.Add(key);
        unread.Remove(key);
        formOnly.Remove(key);
        // What was read of it before is read again.
        Generation++;
    }

    static bool CopyMayBeKept()
    {
        if (medium is null || copyOutOfReach || unsaved.Count > 0 || failing)
            return false;
        // Checking what no feature has read yet may mend it, which is stored before the copy is taken.
        SavedRecord.CheckUnread();
        return unsaved.Count == 0;
    }

    static void KeepDueCopy()
    {
        if (copying is { IsCompleted: true } done)
        {
            if (done.Exception?.InnerException is IOException error)
                Log.Warning($"The saves' copy could not be kept: {error.Message}");
            else if (done.Exception is { } fault)
                Log.Error("Keeping the saves' copy failed.", fault);
            else
                copy = null;
            copying = null;
        }
        if (!copyDue || copying is not null || WallClock.UtcNow < nextCopy || !CopyMayBeKept())
            return;
        (copyDue, nextCopy) = (false, WallClock.UtcNow.AddSeconds(SecondsBetweenCopies));
        TakeCopy(medium!);
    }

    // Apart from the check above, which runs every frame: the closure below would be allocated on entry to its method.
    static void TakeCopy(IStoreMedium saves)
    {
        try
        {
            // Off the loop even the read that holds the saves begins there: it holds one stored frame, if a later one.
            var unvouched = Unvouched;
            if (CopiesInline)
                saves.BeginCopy(unvouched)();
            else
                copying = Task.Run(() => saves.BeginCopy(unvouched)());
            copy = null;
        }
        catch (IOException error)
        {
            Log.Warning($"The saves' copy could not be kept: {error.Message}");
        }
    }

    /// <summary>
    /// Whether a copy is taken on the frame loop, as on the headless host: on its virtual clock work off the loop would be timed
    /// by the machine instead of the game.
    /// </summary>
    public static bool CopiesInline { get; set; }

    /// <summary>Waits for a copy being taken, so that the files are let go of with it whole: for hosts, as they close.</summary>
    public static void FinishCopy()
    {
        try
        {
            copying?.Wait();
        }
        catch (AggregateException error) when (error.InnerException is IOException copyFailed)
        {
            Log.Warning($"The saves' copy could not be kept: {copyFailed.Message}");
        }
        copying = null;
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
                    // What it holds may be all that is left of the saves, so it is not written over this run.
                    Log.Warning($"The saves' copy cannot be read: {error.Message}");
                    copyOutOfReach = true;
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
        unread.Remove(key);
        formOnly.Remove(key);
        if (values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        values[key] = value ?? throw new ArgumentNullException(nameof(value));
        unsaved.Add(key);
    }

    sealed class Committer : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Commit;

        public int Order => int.MaxValue;

        public void Run()
        {
            Commit();
            KeepDueCopy();
        }
    }
}
