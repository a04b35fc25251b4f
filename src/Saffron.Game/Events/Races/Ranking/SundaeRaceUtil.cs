namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class SundaeRaceUtil : RankingRace
{
    public static SundaeRaceUtil instance { get; } = new();

    public static bool IsLevelToUnlockThisFunction => false;

    public static bool IsTimeToUnlockThisFunction => false;

    public static bool IsSessionPlaying(out int state) => (state = 0) != 0;
}
