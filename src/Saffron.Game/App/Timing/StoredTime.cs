using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Timing;

/// <summary>A moment kept in the store as decimal text.</summary>
public static class StoredTime
{
    /// <summary>0 when it is missing, or is not a number and has no copy that is.</summary>
    public static long Get(string key) => long.Parse(SavedValue.GetString(key, IsNumber, "0"), CultureInfo.InvariantCulture);

    private static bool IsNumber(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out _);

    public static void Set(string key, long time) => SavedValue.SetString(key, time.ToString(CultureInfo.InvariantCulture));
}
