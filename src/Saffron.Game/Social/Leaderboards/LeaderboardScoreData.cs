namespace Saffron.Game.Social.Leaderboards;

/// <summary>One row of a ranking of players.</summary>
public sealed class LeaderboardScoreData(string name, string id, int score, int trophy, string avatar)
{
    public string name = name, id = id, avatar = avatar;

    /// <summary>The highest level cleared, and the cook races won.</summary>
    public int score = score, trophy = trophy;
}
