/*
 * Gives access to the analytics channel of the game services and starts it. The helper asks
 * Outside for the service at each use and keeps no reference of its own; the starter component,
 * which Kit creates, initialises that same channel with its environment name in OnStart.
 */
using Saffron.Services;
using Saffron.Services.Analytics;

namespace Saffron.Game.App;

/// <summary>The general game services' analytics.</summary>
public static class GameServicesHelper
{
    public static bool IsInitialized => Service.IsInitialized;

    internal static IAnalytics Service => Outside.Analytics(AnalyticsChannel.GameServices);

    public static string GetUserId() => UserIdentifierHelper.UserIdentifier;

    public static void RecordEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters) => Service.Log(eventName, parameters);
}

/// <summary>Starts the game services. Nothing waits for them, and their failure is ignored.</summary>
public sealed class GameServicesStarter : Component
{
    public string environment = "production";

    protected override void OnStart() => GameServicesHelper.Service.Initialize(environment).IgnoreOutage();

    public sealed class Kit : IOutsideKit
    {
        public string Name => "GameServices";

        public Component Create() => new GameServicesStarter();
    }
}
