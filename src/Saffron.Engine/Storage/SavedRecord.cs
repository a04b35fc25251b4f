namespace Saffron.Engine.Storage;

/// <summary>
/// A feature's record in the <see cref="KeyValueStore"/>. Each save also writes the record as its last good copy, under
/// <see cref="LastGoodKey"/>, in the same frame and so in the same transaction: damage to the one stored text leaves the other.
/// A damaged record (one that fails its check, does not read, or is empty) is kept under a side key with a warning and falls
/// back to its last good copy, or else to its version in the
/// saves' copy of the last sound start; only when none of them can be read does the feature begin afresh, and the record is
/// counted in <see cref="Lost"/>.
/// </summary>
public static class SavedRecord
{
    /// <summary>
    /// Where the records in <see cref="Lost"/> are noted, one a line. The note is stored with the damaged record's move to its
    /// side key, in the same frame, so that a game closed before the player was told still tells them at its next start.
    /// </summary>
    public const string LostKey = "saves.lost";

    static bool damageMet;

    /// <summary>The records that were damaged with no good copy left and that the player has not been told of, in the order they were met.</summary>
    public static IReadOnlyList<string> Lost => KeyValueStore.GetString(LostKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Whether any record of this run was damaged, whether or not a copy made up for it, or a loss is still to be told.</summary>
    public static bool DamageMet => damageMet || Lost.Count > 0;

    /// <summary>Whether anything is stored under the record's key, sound or not: a record that is there but damaged is no first start.</summary>
    public static bool Has(string key) => KeyValueStore.Has(key);

    /// <summary>The JSON record under <paramref name="key"/>, or a new one.</summary>
    public static T Load<T>(string key, Func<T, bool>? isSound = null) where T : class, new() => Find(key, isSound) ?? new T();

    /// <summary>
    /// The JSON record under <paramref name="key"/>; null if it is absent, or damaged with no good copy. A record that is
    /// <see cref="IRangedRecord"/> has what the game cannot reach brought back into range, and is stored so.
    /// </summary>
    public static T? Find<T>(string key, Func<T, bool>? isSound = null) where T : class
    {
        var found = Parse(key, text => Json.Read<T>(text) is var record && isSound?.Invoke(record) != false ? record : null);
        if (found is IRangedRecord ranged && ranged.BringIntoRange() is [_, ..] changed)
        {
            Log.Warning($"The saved record \"{key}\" held what the game cannot reach, which is brought back into range: {string.Join(", ", changed)}.");
            Save(key, found);
        }
        return found;
    }

    /// <summary>
    /// A record in any other form. <paramref name="parse"/> reports damage by returning null or by throwing what
    /// <see cref="Damage.Caused"/> knows; any other exception is a fault in the code and goes through.
    /// </summary>
    /// <param name="checkSum">
    /// For a record stored with its check value (<see cref="SaveChecked"/>): the check value of a text, which must equal the one
    /// stored under <see cref="CheckKey"/> of its key.
    /// </param>
    public static T? Parse<T>(string key, Func<string, T?> parse, Func<string, string>? checkSum = null) where T : class
    {
        string reason;
        if (KeyValueStore.HoldsOther<string>(key))
        {
            reason = "it is not a text";
        }
        else if (!KeyValueStore.Has(key))
        {
            return null;
        }
        else if (KeyValueStore.GetString(key) is var text && string.IsNullOrWhiteSpace(text))
        {
            // Nothing stores a blank record (saving one deletes it), so a blank one was emptied by damage.
            reason = "it is empty";
        }
        else if (TryParse(text, KeyValueStore.GetString(CheckKey(key)), parse, checkSum, out var record, out reason))
        {
            return record;
        }
        damageMet = true;
        var side = MoveAside(key);
        foreach (var (text, check, where) in Copies(key))
        {
            if (TryParse(text, check, parse, checkSum, out var record, out _))
            {
                Log.Warning($"The saved record \"{key}\" is damaged ({reason}) and is kept as \"{side}\"; it goes on from {where}.");
                KeyValueStore.SetString(key, text);
                if (checkSum is not null)
                    KeyValueStore.SetString(CheckKey(key), check);
                return record;
            }
        }
        Log.Warning($"The saved record \"{key}\" is damaged ({reason}) and begins afresh; it is kept as \"{side}\".");
        CountLost(key);
        return null;
    }

    /// <summary>The newest good copy of the record under <paramref name="key"/> other than itself, for a record that mends a damaged part from it.</summary>
    public static T? GoodCopy<T>(string key, Func<string, T?> parse, Func<string, string>? checkSum = null) where T : class
    {
        foreach (var (text, check, _) in Copies(key))
        {
            if (TryParse(text, check, parse, checkSum, out var record, out _))
                return record;
        }
        return null;
    }

    /// <summary>Counts the record among <see cref="Lost"/>: part of it was damaged and had no good copy to be mended from.</summary>
    public static void CountLost(string key)
    {
        damageMet = true;
        if (!Lost.Contains(key))
            KeyValueStore.SetString(LostKey, string.Join('\n', [.. Lost, key]));
    }

    /// <summary>Forgets what was lost, once the player has been told.</summary>
    public static void ClearLost() => KeyValueStore.Delete(LostKey);

    public static void Save<T>(string key, T record) => SaveText(key, Json.Write(record));

    /// <summary>Stores a record already in its stored form, and its last good copy. A blank text deletes the record.</summary>
    public static void SaveText(string key, string text) => Keep(key, text, null);

    /// <summary>Stores the text and its last good copy, each with its check value under its <see cref="CheckKey"/>.</summary>
    public static void SaveChecked(string key, string text, Func<string, string> checkSum) => Keep(key, text, checkSum);

    /// <summary>Where the last good copy of a record is kept.</summary>
    public static string LastGoodKey(string key) => key + ".last-good";

    /// <summary>Where the check value of a record's text is kept.</summary>
    public static string CheckKey(string key) => key + "@";

    /// <summary>Deletes the record, its last good copy and their check values.</summary>
    public static void Delete(string key)
    {
        foreach (var each in new[] { key, LastGoodKey(key) })
        {
            KeyValueStore.Delete(each);
            KeyValueStore.Delete(CheckKey(each));
        }
    }

    /// <summary>Where the text of a damaged record is kept. Later damage is numbered from 2, so none is overwritten.</summary>
    public static string SideKey(string key) => key + ".damaged";

    internal static void NoteDamage() => damageMet = true;

    internal static string MoveAside(string key) =>
        KeyValueStore.MoveAside(key, Enumerable.Range(1, int.MaxValue - 1).Select(copy => copy == 1 ? SideKey(key) : SideKey(key) + copy));

    static void Keep(string key, string text, Func<string, string>? checkSum)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Delete(key);
            return;
        }
        var check = checkSum?.Invoke(text);
        foreach (var each in new[] { key, LastGoodKey(key) })
        {
            KeyValueStore.SetString(each, text);
            if (check is not null)
                KeyValueStore.SetString(CheckKey(each), check);
        }
    }

    /// <summary>The other copies of a record, newest first: its last good copy, then the record and its copy in the saves' copy.</summary>
    static IEnumerable<(string Text, string Check, string Where)> Copies(string key)
    {
        var good = LastGoodKey(key);
        if (!KeyValueStore.HoldsOther<string>(good) && KeyValueStore.GetString(good) is { Length: > 0 } text)
            yield return (text, KeyValueStore.GetString(CheckKey(good)), "its last good copy");
        foreach (var (each, where) in new[] { (key, "the saves' copy of the last sound start"), (good, "its last good copy in the saves' copy") })
        {
            if (KeyValueStore.FromCopy(each) is string { Length: > 0 } kept)
                yield return (kept, KeyValueStore.FromCopy(CheckKey(each)) as string ?? "", where);
        }
    }

    static bool TryParse<T>(string text, string check, Func<string, T?> parse, Func<string, string>? checkSum, out T? record, out string reason)
        where T : class
    {
        record = null;
        if (checkSum is not null && check != checkSum(text))
        {
            reason = "it fails its check";
            return false;
        }
        reason = "it makes no sense";
        try
        {
            record = parse(text);
        }
        catch (Exception error) when (Damage.Caused(error))
        {
            reason = error.Message;
        }
        return record is not null;
    }
}
