namespace Saffron.Game.App.Analytics;

[NotRunning]
public class AppsflyerObject : Component
{
    public static AppsflyerObject? Instance => null;
}
