namespace Saffron.Game.Level;

[NotRunning]
public class MiniGameManager
{
    public static MiniGameManager instance { get; } = new();

    public static bool IsLevelToMiniGame(int level) => false;

    public LevelDesign? GetLevelDesign() => null;
}
