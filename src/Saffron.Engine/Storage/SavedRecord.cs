namespace Saffron.Engine.Storage;

/// <summary>
/// A feature's record in the <see cref="KeyValueStore"/>. Each save also writes the record as its last good copy, under
/// <see cref="LastGoodKey"/>, in the same frame and so in the same transaction: damage to the one stored text leaves the other.
/// A damaged record (one that fails its check, does not read, or is empty) is kept under a side key with a warning and falls
/// back to its last good copy, or else to its version in the saves' copy, which is older and so noted in
/// <see cref="WentBackSince"/>; only when none of them can be read does the feature begin afresh, and the record is counted in
/// <see cref="Lost"/>.
/// </summary>
public static class SavedRecord
{
    /// <summary>
    /// Where the records in <see cref="Lost"/> are noted, one a line. The note is stored with the damaged record's move to its
    /// side key, in the same frame, so that a game closed before the player was told still tells them at its next start.
    /// </summary>
    public const string LostKey = "saves.lost";

    static bool damageMet;
    static readonly HashSet<string> wentBack = [];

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
    public static T? Parse<T>(string key, Func<string, T?> parse, Func<string, string>? checkSum = null) where T : class =>
        Parse(key, parse, checkSum, KeyValueStore.Vouch);

    static T? Parse<T>(string key, Func<string, T?> parse, Func<string, string>? checkSum, Action<string> vouch) where T : class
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
            Vouch(key, vouch);
            return record;
        }
        damageMet = true;
        var side = MoveAside(key);
        foreach (var (text, check, where, older) in Copies(key))
        {
            if (TryParse(text, check, parse, checkSum, out var record, out _))
            {
                Log.Warning($"The saved record \"{key}\" is damaged ({reason}) and is kept as \"{side}\"; it goes on from {where}.");
                KeyValueStore.SetString(key, text);
                if (checkSum is not null)
                    KeyValueStore.SetString(CheckKey(key), check);
                if (older)
                {
                    wentBack.Add(key);
                    NoteWentBack(key, KeyValueStore.CopyTaken, null);
                }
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
        foreach (var (text, check, _, _) in Copies(key))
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

    /// <summary>Where <see cref="WentBackSince"/> is noted, stored with what came back so that a game closed before it told still tells.</summary>
    public const string WentBackKey = "saves.went-back";

    /// <summary>What went back to the saves' copy since the player was last told; null when nothing did.</summary>
    public static WentBack? WentBackSince => Json.TryRead<WentBack>(KeyValueStore.GetString(WentBackKey), out var note) && note.what is [_, ..] ? note : null;

    /// <summary>Notes that <paramref name="what"/> went back to the saves' copy of <paramref name="taken"/>, to be told once.</summary>
    public static void NoteWentBack(string what, DateTime? taken, string? keptAs)
    {
        var note = WentBackSince ?? new WentBack { taken = taken };
        if (!note.what.Contains(what))
            note.what.Add(what);
        note.keptAs ??= keptAs;
        KeyValueStore.SetString(WentBackKey, Json.Write(note));
    }

    /// <summary>Forgets what went back, once the player has been told.</summary>
    public static void ClearWentBack() => KeyValueStore.Delete(WentBackKey);

    /// <summary>
    /// Sends the records that <paramref name="leader"/> pays into after it, so that nothing is paid twice or runs ahead: when it
    /// went back to the saves' copy this run they take that copy's versions too, and when it began afresh so do they.
    /// </summary>
    public static void GoBackTogether(string leader, IEnumerable<string> followers)
    {
        var afresh = Lost.Contains(leader);
        if (!afresh && !wentBack.Contains(leader))
            return;
        foreach (var key in followers)
        {
            if (afresh)
            {
                if (KeyValueStore.Has(key))
                {
                    Log.Warning($"The saved record \"{key}\" begins afresh with \"{leader}\"; it is kept as \"{MoveAside(key)}\".");
                    CountLost(key);
                }
                continue;
            }
            string[] stored = [key, LastGoodKey(key), CheckKey(key), CheckKey(LastGoodKey(key))];
            if (stored.All(each => Equals(KeyValueStore.Raw(each), KeyValueStore.FromCopy(each))))
                continue;
            foreach (var each in stored)
                KeyValueStore.Put(each, KeyValueStore.FromCopy(each));
            wentBack.Add(key);
            NoteWentBack(key, KeyValueStore.CopyTaken, null);
            Log.Warning($"The saved record \"{key}\" goes back to the saves' copy with \"{leader}\".");
        }
    }

    /// <summary>
    /// Reads every record that no feature has read this run as well as the record layer can without the feature: a text that
    /// has a record's form (JSON or XML) must read as such. One that does not, and that a copy holds sound, is mended from its
    /// copies as a feature's read would, so that a copy of the saves taken now holds nothing spoilt that a copy before held sound.
    /// </summary>
    public static void CheckUnread()
    {
        var records = KeyValueStore.Unread.Select(key => key.EndsWith(LastGoodSuffix, StringComparison.Ordinal) ? key[..^LastGoodSuffix.Length] : key)
            .Distinct().Where(IsUncheckedRecord).ToList();
        foreach (var key in records)
        {
            // With nothing to mend it from, a copy taken now loses nothing, and its feature meets it as it stands.
            if (!(KeyValueStore.Raw(key) is string stored && Reads(stored)) && GoodCopy(key, HasItsForm) is null)
            {
                Vouch(key, KeyValueStore.VouchForm);
                continue;
            }
            if (Parse(key, HasItsForm, null, KeyValueStore.VouchForm) is { } text && KeyValueStore.Raw(LastGoodKey(key)) is string good && good != text && !Reads(good))
            {
                Log.Warning($"The last good copy of the saved record \"{key}\" is damaged and is made again from the record.");
                KeyValueStore.SetString(LastGoodKey(key), text);
            }
            Vouch(key, KeyValueStore.VouchForm);
        }

        static bool Reads(string text) => TryParse(text, "", HasItsForm, null, out _, out _);
    }

    /// <summary>
    /// Whether the key holds a record in a form of its own, JSON or XML, with no check value: a <see cref="SavedValue"/> and a
    /// checked record are checked by the reads that know their check.
    /// </summary>
    static bool IsUncheckedRecord(string key) =>
        !KeyValueStore.Has(CheckKey(key))
        && new[] { key, LastGoodKey(key) }.Any(each => KeyValueStore.Raw(each) is string text && text.TrimStart() is ['{' or '[' or '<', ..]);

    /// <summary>The text, if it reads in the form it begins with; a feature's own reader knows more. A record's text of no form is damage.</summary>
    static string? HasItsForm(string text)
    {
        switch (text.TrimStart())
        {
            case ['{' or '[', ..]:
                using (System.Text.Json.JsonDocument.Parse(text))
                    return text;
            case ['<', ..]:
                _ = System.Xml.Linq.XElement.Parse(text);
                return text;
            default:
                return null;
        }
    }

    internal static void Vouch(string key) => Vouch(key, KeyValueStore.Vouch);

    static void Vouch(string key, Action<string> vouch)
    {
        foreach (var each in new[] { key, LastGoodKey(key) })
        {
            vouch(each);
            vouch(CheckKey(each));
        }
    }

    public static void Save<T>(string key, T record) => SaveText(key, Json.Write(record));

    /// <summary>Stores a record already in its stored form, and its last good copy. A blank text deletes the record.</summary>
    public static void SaveText(string key, string text) => Keep(key, text, null);

    /// <summary>Stores the text and its last good copy, each with its check value under its <see cref="CheckKey"/>.</summary>
    public static void SaveChecked(string key, string text, Func<string, string> checkSum) => Keep(key, text, checkSum);

    /// <summary>Where the last good copy of a record is kept.</summary>
    public static string LastGoodKey(string key) => key + LastGoodSuffix;

    const string LastGoodSuffix = ".last-good";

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

    // Whatever a win, a purchase or a claim books is saved here, so the saves' copy is taken again after each.
    static void Keep(string key, string text, Func<string, string>? checkSum)
    {
        KeyValueStore.KeepCopySoon();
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

    /// <summary>
    /// The other copies of a record, newest first: its last good copy, then the record and its copy in the saves' copy, which
    /// are older than the saves.
    /// </summary>
    static IEnumerable<(string Text, string Check, string Where, bool Older)> Copies(string key)
    {
        var good = LastGoodKey(key);
        if (!KeyValueStore.HoldsOther<string>(good) && KeyValueStore.GetString(good) is { Length: > 0 } text)
            yield return (text, KeyValueStore.GetString(CheckKey(good)), "its last good copy", false);
        foreach (var (each, where) in new[] { (key, "the saves' copy"), (good, "its last good copy in the saves' copy") })
        {
            if (KeyValueStore.FromCopy(each) is string { Length: > 0 } kept)
                yield return (kept, KeyValueStore.FromCopy(CheckKey(each)) as string ?? "", where, true);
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
