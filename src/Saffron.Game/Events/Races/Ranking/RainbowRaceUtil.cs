namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class RainbowRaceUtil : RankingRace
{
    public static RainbowRaceUtil instance { get; } = new();

    /// <summary>The colour bombs made on the level being played.</summary>
    public int collectedCountOnLevel;

    public static bool IsLevelToUnlockThisFunction => false;

    public static bool IsSessionPlaying(out int state) => (state = 0) != 0;

    public static void Process(ISlotContent bomb) { }

    public static void OnLevelStarted() { }
}
