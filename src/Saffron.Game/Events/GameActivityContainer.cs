namespace Saffron.Game.Events;

[NotRunning]
public class GameActivityContainer : Component
{
    public static bool IsInitialized => true;

    public static T? GetMediator<T>() where T : BaseMediatorSO => null;

    public static T? GetActivity<T>() where T : class => null;
}
