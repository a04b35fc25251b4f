namespace Saffron.Game.Events;

[NotRunning]
public class GameActivityContainer : Component
{
    public static bool IsInitialized => true;

    public static T? GetMediator<T>() where T : BaseMediatorSO => null;
}
