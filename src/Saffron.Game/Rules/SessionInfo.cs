namespace Saffron.Game.Rules;

[NotRunning]
public sealed class SessionInfo
{
    public static SessionInfo? current;

    public LevelRule rule = null!;
    public LevelDesign design = null!;
    public IChipPhysic chipPhysic = null!;
    public area activeArea;
    public bool isPlaying;
    public Dictionary<ItemColor, ItemColor> colorMask = [];

    public void AddScorePoint(int count) { }

    public int GetScore() => 0;

    public int GetMovesCount() => 0;
}
