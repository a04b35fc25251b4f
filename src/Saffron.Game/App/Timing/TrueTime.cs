namespace Saffron.Game.App.Timing;

[NotRunning]
public class TrueTime : SceneAssistant<TrueTime>
{
    public static bool IsKnown => false;
}
