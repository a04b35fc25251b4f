namespace Saffron.Game.Level.MiniGames;

[NotRunning]
public abstract class MiniGameScene : LevelScreen
{
    public static Signal OnEnter { get; } = new();

    public static string PathOf(string miniGame) => $"Prefabs/MiniGames/MiniGame_{miniGame}";

    public void OnLevelCreated() { }

    public void Unload() => Object.Destroy();
}
