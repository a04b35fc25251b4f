using System.Globalization;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

/// <summary>A player far east of UTC, whose system speaks German: dates must not lean on either.</summary>
public static class FarAway
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.FindSystemTimeZoneById("Pacific/Kiritimati");

    /// <summary>A moment given in the player's local time.</summary>
    public static DateTimeOffset Local(int year, int month, int day, int hour, int minute = 0, int second = 0) =>
        new(new DateTime(year, month, day, hour, minute, second), Zone.GetUtcOffset(new DateTime(year, month, day, hour, minute, second)));

    public static HeadlessGame Start(ReturningPlayer player, DateTimeOffset now)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        return player.Start(new() { Now = now, Zone = Zone });
    }
}
