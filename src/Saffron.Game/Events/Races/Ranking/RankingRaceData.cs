namespace Saffron.Game.Events.Races.Ranking;

[NotRunning]
public class RankingRaceData
{
    public bool freeBoostersClaimed;

    public long expireTime;

    /// <summary>Books the points that a cleared level earned.</summary>
    public void Record(int level, int count) { }
}
