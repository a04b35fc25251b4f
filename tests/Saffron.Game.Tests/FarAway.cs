using System.Globalization;
using Saffron.Tools;

namespace Saffron.Game.Tests;

/// <summary>Starts a player fourteen hours ahead of UTC, on a German system, where local days and date texts go wrong first.</summary>
public static class FarAway
{
    /// <summary>For a test class whose games start far away: it gives the thread its own culture back afterwards.</summary>
    public abstract class Tests : IDisposable
    {
        private readonly (CultureInfo Culture, CultureInfo Interface) before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

        public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = before;
    }

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.FindSystemTimeZoneById("Pacific/Kiritimati");

    /// <summary>A moment given in the player's local time.</summary>
    public static DateTimeOffset Local(int year, int month, int day, int hour, int minute = 0, int second = 0) =>
        new(new DateTime(year, month, day, hour, minute, second), Zone.GetUtcOffset(new DateTime(year, month, day, hour, minute, second)));

    /// <param name="now">Local time there; by default the small hours of a Thursday.</param>
    public static HeadlessGame Start(ReturningPlayer player, Action? prepare = null, DateTime? now = null) =>
        Start(player, new HeadlessOptions { Prepare = prepare }, now is { } local ? new DateTimeOffset(local, Zone.GetUtcOffset(local)) : null);

    /// <summary>Starts at a moment made by <see cref="Local"/>; a date without its offset would be read as the machine's own time.</summary>
    public static HeadlessGame StartAt(ReturningPlayer player, DateTimeOffset moment) => Start(player, new HeadlessOptions(), moment);

    private static HeadlessGame Start(ReturningPlayer player, HeadlessOptions options, DateTimeOffset? now)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        options = options with { Zone = Zone };
        if (now is { } moment)
            options = options with { Now = moment };
        return player.Start(options);
    }
}
