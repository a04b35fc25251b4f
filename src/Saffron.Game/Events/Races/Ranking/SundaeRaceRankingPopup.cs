/*
 * Answers 0 for Result whatever happens in a race, and keeps no state.
 */
namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class SundaeRaceRankingPopup
{
    public static int Result => 0;
}
