namespace Saffron.Game.Level;

[NotRunning]
public class LevelManager
{
    public static bool IsInitialized => true;
}
