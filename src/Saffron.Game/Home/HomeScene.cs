namespace Saffron.Game.Home;

[NotRunning]
public class HomeScene
{
    public static bool IsCompleted { get; set; }
}
