using Saffron.Services.Ads;
using Saffron.Services.Analytics;
using Saffron.Services.Backend;
using Saffron.Services.Device;
using Saffron.Services.NetworkTime;
using Saffron.Services.Pictures;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Services;

/// <summary>The game's one door to everything outside it. It is set up before the first scene.</summary>
public static class Outside
{
    public static ServiceSettings Settings => Services.Settings;
    public static IAds Ads => Services.Ads;
    public static IStore Store => Services.Store;
    public static IBackend Backend => Services.Backend;
    public static IAttribution Attribution => Services.Attribution;
    public static ICrashReports CrashReports => Services.CrashReports;
    public static IDevice Device => Services.Device;
    public static INetworkTime NetworkTime => Services.NetworkTime;
    public static IPictures Pictures => Services.Pictures;

    /// <summary>The stand-ins behind this door, for tests and tools: their faces, their journal, their fault switches.</summary>
    public static StandIns Services => Running ?? throw new InvalidOperationException("No host has started the services.");

    internal static StandIns? Running { get; set; }

    /// <summary>Whether a host has started the services, so that the door leads somewhere.</summary>
    public static bool IsStarted => Running is not null;

    public static ISignIn SignIn(IdentityProvider provider) => Services.SignIns[(int)provider];

    public static IAnalytics Analytics(AnalyticsChannel channel) => Services.Analytics[(int)channel];
}
