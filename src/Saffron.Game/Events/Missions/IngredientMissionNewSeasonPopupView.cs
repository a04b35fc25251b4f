namespace Saffron.Game.Events.Missions;

[NotRunning]
public class IngredientMissionNewSeasonPopupView
{
    public static bool Playing => false;
}
