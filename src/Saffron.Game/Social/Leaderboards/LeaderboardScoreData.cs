namespace Saffron.Game.Social.Leaderboards;

/// <summary>One row of a ranking of players.</summary>
public sealed class LeaderboardScoreData(string name, string id, int score, int trophy, string avatar)
{
    public string name = name, id = id, avatar = avatar;

    /// <summary>The highest level cleared, and the cook races won.</summary>
    public int score = score, trophy = trophy;

    /// <summary>Higher levels first, then more cook-race wins.</summary>
    [NotRunning]
    public static int CompareByLevelAndTrophy(LeaderboardScoreData x, LeaderboardScoreData y) =>
        x.score != y.score ? y.score.CompareTo(x.score) : y.trophy.CompareTo(x.trophy);
}
