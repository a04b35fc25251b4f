namespace Saffron.Game.Events.Missions;

[NotRunning]
public class DailyMission
{
    public static bool IsInitialized => false;
}
