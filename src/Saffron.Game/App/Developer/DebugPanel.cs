namespace Saffron.Game.App.Developer;

[NotRunning]
public class DebugPanel
{
    public static void Log(string name, string category, string text) { }
}
