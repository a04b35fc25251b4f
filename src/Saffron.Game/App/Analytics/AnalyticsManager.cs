namespace Saffron.Game.App.Analytics;

[NotRunning]
public class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance => null;
}
