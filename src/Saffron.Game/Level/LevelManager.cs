namespace Saffron.Game.Level;

[NotRunning]
public class LevelManager
{
    public static bool IsInitialized => true;

    public static LevelManager Instance { get; } = new();

    public bool Exist(int level) => false;

    public LevelDesign? GetDesign(int level) => null;
}
