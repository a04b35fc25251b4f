using System.Globalization;
using System.Text;

namespace Saffron.Engine.Storage;

/// <summary>
/// A value kept on its own (a count, a flag, a day) through the same layer as the <see cref="SavedRecord"/>s: each write
/// stores the value and its last good copy, each with its check value, in one frame. A value that fails its check, is empty
/// or is of another type goes on from its last good copy, or else from the saves' copy of the last sound start; with neither
/// it is counted in <see cref="SavedRecord.Lost"/> and reads as absent. A value that an older game stored alone, with no check
/// value and no copy, is taken as it stands and given both.
/// </summary>
/// <remarks>
/// What a key holds is stored in its own type, under its own name, as before; only the keys beside it are new, so an older
/// game still reads it.
/// </remarks>
public static class SavedValue
{
    // What was read and found sound, so that a value read every frame is checked once; emptied whenever the store is taken anew.
    static readonly Dictionary<string, object> sound = [];
    static int soundSince = -1;

    /// <summary>Whether the key holds a sound value, or one that its copies make good.</summary>
    public static bool Has(string key) => Read(key, typeof(object)) is not null;

    public static string GetString(string key, string fallback = "") => Read(key, typeof(string)) as string ?? fallback;

    /// <summary>A text with a form of its own (a number, a day): one that <paramref name="isSound"/> refuses is damage like any other.</summary>
    public static string GetString(string key, Func<string, bool> isSound, string fallback = "") =>
        Read(key, typeof(string), value => isSound((string)value)) as string ?? fallback;

    /// <summary>
    /// Whether the key holds a blank text, which the game never stores, for the few readers to whom a blank mark means something
    /// of its own. Every other read takes a blank text as damage.
    /// </summary>
    public static bool HoldsBlank(string key) => KeyValueStore.Raw(key) is string text && string.IsNullOrWhiteSpace(text);

    public static int GetInt(string key, int fallback = 0) => Read(key, typeof(int)) is int value ? value : fallback;

    /// <summary>A count that the game keeps between <paramref name="least"/> and <paramref name="most"/>: one stored outside is brought back in.</summary>
    public static int GetInt(string key, int fallback, int least, int most)
    {
        var value = GetInt(key, fallback);
        if (value >= least && value <= most)
            return value;
        var ranged = Math.Clamp(value, least, most);
        Log.Warning($"The saved value \"{key}\" held {value}, which the game cannot reach, and is brought back to {ranged}.");
        Keep(key, ranged);
        return ranged;
    }

    public static float GetFloat(string key, float fallback = 0) => Read(key, typeof(float)) is float value ? value : fallback;

    /// <summary>Stores the text; a blank one deletes the key, since a blank value reads as damage.</summary>
    public static void SetString(string key, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
            Delete(key);
        else
            Keep(key, value);
    }

    public static void SetInt(string key, int value) => Keep(key, value);

    public static void SetFloat(string key, float value) => Keep(key, value);

    /// <summary>Deletes the value, its last good copy and their check values.</summary>
    public static void Delete(string key)
    {
        sound.Remove(key);
        SavedRecord.Delete(key);
    }

    /// <summary>The check value stored beside a value: a hash of its type and its invariant text.</summary>
    public static string CheckOf(object value)
    {
        var text = value switch
        {
            int number => "i" + number.ToString(CultureInfo.InvariantCulture),
            float number => "f" + number.ToString("R", CultureInfo.InvariantCulture),
            string words => "s" + words,
            _ => throw new ArgumentException($"A {value.GetType().Name} is no value the store keeps.", nameof(value)),
        };
        // 32-bit FNV-1a: stable across runs and machines, unlike string.GetHashCode.
        var hash = 2166136261;
        foreach (var octet in Encoding.UTF8.GetBytes(text))
            hash = (hash ^ octet) * 16777619;
        return hash.ToString(CultureInfo.InvariantCulture);
    }

    static object? Read(string key, Type type, Func<object, bool>? isSound = null)
    {
        if (soundSince != KeyValueStore.Generation)
        {
            sound.Clear();
            soundSince = KeyValueStore.Generation;
        }
        if (KeyValueStore.Raw(key) is not { } value)
            return null;
        if (sound.TryGetValue(key, out var known) && known.Equals(value) && IsOf(value, type) && isSound?.Invoke(value) != false)
            return value;
        var good = SavedRecord.LastGoodKey(key);
        string reason;
        if (!IsOf(value, type))
        {
            reason = value is string text && string.IsNullOrWhiteSpace(text) ? "it is empty" : $"it is not a {Kind(type)}";
        }
        else if (isSound?.Invoke(value) == false)
        {
            reason = $"\"{value}\" makes no sense";
        }
        else if (KeyValueStore.Raw(SavedRecord.CheckKey(key)) is null && KeyValueStore.Raw(good) is null)
        {
            // Stored alone by an older game: kept as it stands, and given its copy and check values from now on.
            Keep(key, value);
            return value;
        }
        else if (!Passes(value, KeyValueStore.Raw(SavedRecord.CheckKey(key))))
        {
            reason = "it fails its check";
        }
        else
        {
            sound[key] = value;
            SavedRecord.Vouch(key);
            return value;
        }
        SavedRecord.NoteDamage();
        var side = SavedRecord.MoveAside(key);
        foreach (var (copy, where) in Copies(key, type).Where(copy => isSound?.Invoke(copy.Value) != false))
        {
            Log.Warning($"The saved value \"{key}\" is damaged ({reason}) and is kept as \"{side}\"; it goes on from {where}.");
            Keep(key, copy);
            return copy;
        }
        Log.Warning($"The saved value \"{key}\" is damaged ({reason}) and begins afresh; it is kept as \"{side}\".");
        SavedRecord.Delete(key);
        SavedRecord.CountLost(key);
        return null;
    }

    /// <summary>The other copies of a value that pass their check, newest first: its last good copy, then its versions in the saves' copy.</summary>
    static IEnumerable<(object Value, string Where)> Copies(string key, Type type)
    {
        var good = SavedRecord.LastGoodKey(key);
        if (KeyValueStore.Raw(good) is { } last && IsOf(last, type) && Passes(last, KeyValueStore.Raw(SavedRecord.CheckKey(good))))
            yield return (last, "its last good copy");
        if (KeyValueStore.FromCopy(key) is { } kept && IsOf(kept, type)
            && (Passes(kept, KeyValueStore.FromCopy(SavedRecord.CheckKey(key))) || KeyValueStore.FromCopy(SavedRecord.CheckKey(key)) is null && KeyValueStore.FromCopy(good) is null))
            yield return (kept, "the saves' copy of the last sound start");
        if (KeyValueStore.FromCopy(good) is { } keptGood && IsOf(keptGood, type) && Passes(keptGood, KeyValueStore.FromCopy(SavedRecord.CheckKey(good))))
            yield return (keptGood, "its last good copy in the saves' copy");
    }

    static bool IsOf(object value, Type type) =>
        (type == typeof(object) || value.GetType() == type) && (value is int or float || value is string text && !string.IsNullOrWhiteSpace(text));

    static bool Passes(object value, object? check) => check is string text && text == CheckOf(value);

    static string Kind(Type type) => type == typeof(string) ? "text" : type == typeof(int) ? "whole number" : "number";

    static void Keep(string key, object value)
    {
        KeyValueStore.KeepCopySoon();
        foreach (var each in new[] { key, SavedRecord.LastGoodKey(key) })
        {
            Store(each, value);
            Store(SavedRecord.CheckKey(each), CheckOf(value));
        }
        sound[key] = value;
    }

    static void Store(string key, object value)
    {
        switch (value)
        {
            case int number:
                KeyValueStore.SetInt(key, number);
                break;
            case float number:
                KeyValueStore.SetFloat(key, number);
                break;
            default:
                KeyValueStore.SetString(key, (string)value);
                break;
        }
    }
}
