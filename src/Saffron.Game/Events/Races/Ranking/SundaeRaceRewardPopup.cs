/*
 * Opens nothing: Began hands back null, so a caller must allow for no popup.
 */
namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class SundaeRaceRewardPopup
{
    public static BasePopup? Began() => null;
}
