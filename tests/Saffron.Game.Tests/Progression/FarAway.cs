using System.Globalization;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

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

    /// <param name="now">Local time there; by default the small hours of a Thursday.</param>
    public static HeadlessGame Start(ReturningPlayer player, Action? prepare = null, DateTime? now = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        var options = new HeadlessOptions { Zone = Zone, Prepare = prepare };
        if (now is { } local)
            options = options with { Now = new DateTimeOffset(local, Zone.GetUtcOffset(local)) };
        return player.Start(options);
    }
}
