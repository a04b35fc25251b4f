namespace Saffron.Game.Level.MiniGames;

[NotRunning]
public class MiniGameScene
{
    public static Signal OnEnter { get; } = new();
}
