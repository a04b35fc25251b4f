namespace Saffron.Game.Events.Missions;

[NotRunning]
public class DailyMissionProgressView
{
    public static bool RewardOpening => false;

    public static void ForceRefresh() { }
}
