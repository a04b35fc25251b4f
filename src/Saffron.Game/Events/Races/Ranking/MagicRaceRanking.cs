/*
 * Answers a fixed Result of 0 and keeps no state.
 */
namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class MagicRaceRanking
{
    public static int Result => 0;
}
