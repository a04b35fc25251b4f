/*
 * Opens nothing: Began answers null and has no side effects.
 */
namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class RainbowRaceRewardPopup
{
    public static BasePopup? Began() => null;
}
