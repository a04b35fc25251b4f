namespace Saffron.Game.App.Timing;

/// <summary>A UTC clock that is anchored once and then runs on by itself, whatever is done to the device's clock.</summary>
public static class ServerTimeHelper
{
    private static (DateTime Utc, long Timestamp)? anchor;

    public static DateTime UtcNow
    {
        get
        {
            var (utc, timestamp) = anchor ??= (WallClock.UtcNow, WallClock.Source.GetTimestamp());
            return utc + WallClock.Source.GetElapsedTime(timestamp);
        }
    }

    public static long UtcNowWithSeconds => UtcNow.TotalSeconds();

    public static long TimeZoneOffsetSeconds => (long)WallClock.Zone.GetUtcOffset(UtcNow).TotalSeconds;

    /// <param name="serverEpochTime">Unix milliseconds.</param>
    public static void SetServerEpochTime(double serverEpochTime) =>
        anchor = (DateTime.UnixEpoch.AddMilliseconds(serverEpochTime), WallClock.Source.GetTimestamp());

    public static void Register() => SetServerEpochTime((WallClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);
}

public static class DateTimeExtension
{
    /// <summary>Unix seconds of a clock reading that is taken as UTC.</summary>
    public static long TotalSeconds(this DateTime time) => (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
}
