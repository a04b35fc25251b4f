namespace Saffron.Game.Level;

/// <summary>What the player has done in the current run of attempts at one level. It is never saved.</summary>
public sealed class LevelProgressSession(int level)
{
    public readonly int level = level;

    /// <summary>Counted for one attempt.</summary>
    public int noMovesCount, usedBoosterCount;

    /// <summary>Counted over all attempts.</summary>
    public int failCount, winCount, rewardedAdCount;
}
