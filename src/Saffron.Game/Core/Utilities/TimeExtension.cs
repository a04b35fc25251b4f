using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Core.Utilities;

/// <summary>Days, weeks and countdowns for the timed features. Dates are local unless a name says otherwise.</summary>
public static class TimeExtension
{
    const int Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;
    const int DaysFrom = 25 * Hour;
    const int Week = 7;

    public static long UTCNowUnixTimeSecond => (WallClock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Whether the date stored under the key is today's; false when it is missing or unreadable.</summary>
    public static bool HasDoneOnToday(string key) =>
        DateTime.TryParse(SavedValue.GetString(key, ""), CultureInfo.InvariantCulture, out var date)
        && CompareIsSameDay(date, WallClock.Now);

    public static DateTime GetUTCWithUnixTime(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>A fixed eight hours back, with no daylight saving.</summary>
    public static DateTime UTC2PST(this DateTime utc) => utc.AddHours(-8);

    /// <summary>A countdown: "59:59", then up to "24:59:59", then "1D:1H".</summary>
    public static string TimeToString(long seconds) => seconds switch
    {
        < 0 => TimeToString(0),
        < Hour => $"{seconds / Minute:D2}:{seconds % Minute:D2}",
        < DaysFrom => $"{seconds / Hour:D2}:{seconds % Hour / Minute:D2}:{seconds % Minute:D2}",
        _ => $"{seconds / Day}D:{seconds % Day / Hour}H",
    };

    public static DateTime GetEndOfDay(this DateTime date) => date.Date.AddDays(1).AddSeconds(-1);

    /// <summary>Midnight of the latest <paramref name="startOfWeek"/> on or before the date.</summary>
    public static DateTime ThisWeekMonday(this DateTime date, DayOfWeek startOfWeek = DayOfWeek.Monday) =>
        date.Date.AddDays(-((date.DayOfWeek - startOfWeek + Week) % Week));

    /// <summary>The Monday of a week that begins on Sunday: a Sunday gives the day after it.</summary>
    public static DateTime GetMonday(this DateTime date) => date.Date.AddDays(DayOfWeek.Monday - date.DayOfWeek);

    /// <summary>The last second of the Sunday after <see cref="GetMonday"/>.</summary>
    public static DateTime GetSunday(this DateTime date) => date.GetMonday().AddDays(Week).AddSeconds(-1);

    public static bool CompareIsSameDay(this DateTime a, DateTime b) => a.Date == b.Date;

    public static string GetTimestampString(this DateTime date)
    {
        var offset = date.Kind == DateTimeKind.Utc ? TimeSpan.Zero : WallClock.Zone.GetUtcOffset(date);
        return new DateTimeOffset(date.Ticks, offset).ToString("MM/dd/yyyy hh:HH:mm:ss zz", CultureInfo.InvariantCulture);
    }
}
