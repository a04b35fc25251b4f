namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class RankingRace
{
    public RankingRaceData savedData = new();

    public void SaveToLocal() { }

    public void SessionStarted() { }
}
