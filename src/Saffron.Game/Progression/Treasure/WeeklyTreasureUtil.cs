namespace Saffron.Game.Progression.Treasure;

[NotRunning]
public class WeeklyTreasureUtil
{
    public static bool CanSession() => false;

    public static bool CanShowingOnToday() => false;
}
