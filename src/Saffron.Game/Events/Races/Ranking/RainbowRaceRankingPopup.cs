/*
 * Answers a fixed Result of 0 and keeps no state.
 */
namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class RainbowRaceRankingPopup
{
    public static int Result => 0;
}
