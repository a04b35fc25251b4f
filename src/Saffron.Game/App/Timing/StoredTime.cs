using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Timing;

/// <summary>A moment kept in the store as decimal text.</summary>
public static class StoredTime
{
    /// <summary>0 when it is missing or is not a number.</summary>
    public static long Get(string key)
    {
        var text = KeyValueStore.GetString(key);
        if (!long.TryParse(text, CultureInfo.InvariantCulture, out var time) && text != "")
            SavedRecord.SetAside(key, "it is not a number");
        return time;
    }

    public static void Set(string key, long time) => KeyValueStore.SetString(key, time.ToString(CultureInfo.InvariantCulture));
}
