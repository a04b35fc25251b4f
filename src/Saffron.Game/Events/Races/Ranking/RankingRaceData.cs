namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class RankingRaceData
{
    public bool freeBoostersClaimed;

    public long expireTime;
}
