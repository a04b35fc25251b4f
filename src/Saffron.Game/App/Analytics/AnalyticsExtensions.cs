namespace Saffron.Game.App.Analytics;

[NotRunning]
public static class AnalyticsExtensions
{
    public static AnalyticsEvent BuilderEvent() => new();
    public static void SendEvent(AnalyticsEvent ae) => EventBus.Raise(ae);
    public static void SendUserPropertyEvent(string name, string value) => EventBus.Raise(new AnalyticsUserPropertyEvent(name, value));
}
