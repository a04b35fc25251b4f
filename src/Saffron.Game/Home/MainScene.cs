namespace Saffron.Game.Home;

[NotRunning]
public class MainScene : Component
{
    public static Signal onEnter { get; } = new();
    public bool isFlowComplete;
}
