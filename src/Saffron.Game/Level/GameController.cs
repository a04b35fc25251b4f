namespace Saffron.Game.Level;

[NotRunning]
public class GameController : Component
{
    public static bool IsInitialized { get; set; }
}
