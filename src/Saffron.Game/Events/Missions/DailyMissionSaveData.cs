namespace Saffron.Game.Events.Missions;

[NotRunning]
public class DailyMissionSaveData
{
    public string targetName = "";
    public int collectedCount, requiredCount;
}
