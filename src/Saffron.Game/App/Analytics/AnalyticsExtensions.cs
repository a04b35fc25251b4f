using Saffron.Game.Social;

namespace Saffron.Game.App.Analytics;

/// <summary>How the game reports what the player does, without knowing who listens.</summary>
public static class AnalyticsExtensions
{
    /// <summary>Builds and sends an event in one go.</summary>
    public static void Send(string name, params ReadOnlySpan<(string Key, object Value)> parameters)
    {
        var report = BuilderEvent().SetEventName(name);
        foreach (var (key, value) in parameters)
            report.AddParameter(key, value);
        report.SendEvent();
    }

    public static AnalyticsEvent BuilderEvent() => (AnalyticsEvent)GenericPool<AnalyticsEvent>.Get().Reset();

    /// <summary>The event goes back to its pool: listeners copy what they keep.</summary>
    public static AnalyticsEvent SendEvent(this AnalyticsEvent ae)
    {
        EventBus.Raise(ae);
        GenericPool<AnalyticsEvent>.Release(ae);
        return ae;
    }

    public static void SendUserPropertyEvent(string propertyName, string propertyValue) =>
        EventBus.Raise(new AnalyticsUserPropertyEvent(propertyName, propertyValue));

    public static List<KeyValuePair<string, object>> BuilderParameters() => ListPool<KeyValuePair<string, object>>.Get();

    /// <summary>Runs a report on which nothing may depend: its failure goes to the crash reporter and no further.</summary>
    public static void Guard(Action report)
    {
        try
        {
            report();
        }
        catch (Exception error)
        {
            FirebaseSDKHelper.LogException(error);
        }
    }

    public static void ClearPool()
    {
        GenericPool<AnalyticsEvent>.Clear();
        ListPool<KeyValuePair<string, object>>.Clear();
    }
}
