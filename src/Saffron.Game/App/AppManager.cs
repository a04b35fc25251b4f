namespace Saffron.Game.App;

[NotRunning]
public class AppManager : Component
{
    public static AppManager? Instance => null;

    public (bool music, bool sound, bool haptic) config => default;
}
