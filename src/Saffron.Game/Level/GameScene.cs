namespace Saffron.Game.Level;

[NotRunning]
public class GameScene
{
    public static Signal onEnter { get; } = new();
}
