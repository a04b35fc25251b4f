using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Events.CoinX2;

/// <summary>How many rewarded ads were watched today, shared by the daily free coins and the ingredient mission's ads.</summary>
public sealed class EventDailyFree5SavedData
{
    public const string Key = "event_daily_free_5", DateFormat = "yyyy-MM-dd";

    private static EventDailyFree5SavedData? data;

    public int count;

    /// <summary>The local day that the count belongs to.</summary>
    public string date = "";

    /// <summary>Today's record. A run that passes midnight starts the new day at 0.</summary>
    public static EventDailyFree5SavedData Data => data is { } record && record.date == Today ? record : data = LoadFromDevice();

    public bool IsCompleted => count >= EventItem_DailyFree5.MAX_COUNT;

    private static string Today => WallClock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The stored record if it is today's; else a fresh one, not yet stored.</summary>
    public static EventDailyFree5SavedData LoadFromDevice() =>
        SavedRecord.Find<EventDailyFree5SavedData>(Key) is { } stored && stored.date == Today ? stored : new() { date = Today };

    public void Save() => SavedRecord.Save(Key, this);

    public void Add()
    {
        count++;
        Save();
    }

    public int GetCount() => count;

    public string ToJson() => Json.Write(this);
}
