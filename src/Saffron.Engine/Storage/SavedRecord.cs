namespace Saffron.Engine.Storage;

/// <summary>
/// A feature's record in the <see cref="KeyValueStore"/>. Damage costs only that record: its text is kept under a side key,
/// a warning is logged and the feature begins afresh.
/// </summary>
public static class SavedRecord
{
    /// <summary>The JSON record under <paramref name="key"/>, or a new one.</summary>
    public static T Load<T>(string key, Func<T, bool>? isSound = null) where T : class, new() => Find(key, isSound) ?? new T();

    /// <summary>The JSON record under <paramref name="key"/>; null if it is absent, blank, damaged or not sound.</summary>
    public static T? Find<T>(string key, Func<T, bool>? isSound = null) where T : class =>
        Parse(key, text => Json.Read<T>(text) is var record && isSound?.Invoke(record) != false ? record : null);

    /// <summary>A record in any other form. <paramref name="parse"/> reports damage by throwing or by returning null.</summary>
    public static T? Parse<T>(string key, Func<string, T?> parse) where T : class
    {
        if (KeyValueStore.HoldsOther<string>(key))
        {
            SetAside(key, "it is not a text");
            return null;
        }
        var text = KeyValueStore.GetString(key);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var reason = "it makes no sense";
        try
        {
            if (parse(text) is { } record)
                return record;
        }
        catch (Exception error)
        {
            reason = error.Message;
        }
        SetAside(key, reason);
        return null;
    }

    public static void Save<T>(string key, T record) => KeyValueStore.SetString(key, Json.Write(record));

    /// <summary>Where the text of a damaged record is kept. Later damage is numbered from 2, so none is overwritten.</summary>
    public static string SideKey(string key) => key + ".damaged";

    /// <summary>Moves the value under <paramref name="key"/>, text or not, to its side key.</summary>
    public static void SetAside(string key, string reason)
    {
        var side = KeyValueStore.MoveAside(key, Enumerable.Range(1, int.MaxValue - 1).Select(copy => copy == 1 ? SideKey(key) : SideKey(key) + copy));
        Log.Warning($"The saved record \"{key}\" is damaged and begins afresh; it is kept as \"{side}\" ({reason}).");
    }
}
