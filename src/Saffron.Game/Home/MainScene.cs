namespace Saffron.Game.Home;

[NotRunning]
public class MainScene
{
    public static Signal onEnter { get; } = new();
}
