/*
 * Sends each event to all integrations through ToAll, the one gate that the static Event overloads
 * pass. OnWake builds the integrations and hooks the log, after which OnLogged turns errors into
 * events of the same kind. Nothing is sent while there is no main instance or its log switch is
 * off.
 */
namespace Saffron.Game.App.Analytics;

/// <summary>The kit's own analytics: fans events, and every error in the log, out to whatever integrations there are.</summary>
public sealed class PelmoAnalytics : SceneAssistant<PelmoAnalytics>
{
    public bool log = true;
    public List<IAnalyticsIntegration.Parameters> parameters = [];

    public List<IAnalyticsIntegration> integrations { get; private set; } = [];

    public static void Event(string eventName) => ToAll(integration => integration.Event(eventName));

    public static void Event(string eventName, float sum) => ToAll(integration => integration.Event(eventName, sum));

    public static void Event(string eventName, Dictionary<string, string> segmentation) => ToAll(integration => integration.Event(eventName, segmentation));

    public static void Event(string eventName, string[] keys) => ToAll(integration => integration.Event(eventName, keys));

    public static void Event(string eventName, float sum, string[] keys) => ToAll(integration => integration.Event(eventName, sum, keys));

    protected override void OnWake()
    {
        // The log is static and outlives this component, so OnDestroy has to take the handler off
        // again.
        Log.Written += OnLogged;
        // Every discovered type gets an instance, with its stored settings if an entry in
        // parameters bears its full name. Without an entry, or when the entry cannot be restored,
        // the fresh instance with its default settings is used.
        integrations = Discovery.Create<IAnalyticsIntegration>().ConvertAll(fresh =>
            parameters.Find(entry => entry.typeName == fresh.GetType().FullName) is { } settings ? IAnalyticsIntegration.Deserialize(settings) ?? fresh : fresh);
        integrations.ForEach(integration => integration.Initialize());
    }

    protected override void OnDestroy() => Log.Written -= OnLogged;

    private static void ToAll(Action<IAnalyticsIntegration> report)
    {
        if (main.OrNull() is { log: true } facade)
            facade.integrations.ForEach(report);
    }

    private static void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            // An error "Disk full" logged without an exception becomes the event "Error" with
            // "Condition:Disk full" and an empty stack trace. The colon is still there, so that
            // key splits into a name and an empty value and does not void the map.
            Event(entry.Exception is null ? "Error" : "Exception",
                ["Condition:" + entry.Message, "Stack Trace:" + entry.Exception?.StackTrace, "Version:" + SaffronGame.Version]);
        }
    }
}
