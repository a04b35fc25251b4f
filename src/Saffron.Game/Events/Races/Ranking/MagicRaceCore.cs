namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class MagicRaceCore : RankingRace
{
    public static MagicRaceCore main { get; } = new();

    public static Signal onSessionComplete { get; } = new();

    public static bool CanSession() => false;

    public static bool IsSavedDataValid() => false;

    public static bool IsSessionPlaying(out int state) => (state = 0) != 0;
}
