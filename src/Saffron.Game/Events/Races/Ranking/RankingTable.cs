namespace Saffron.Game.Events.Races.Ranking;

/// <summary>One entrant of a ranking race. Rank is 1-based after a sort, 0 before the first.</summary>
public sealed class UserRankingData
{
    public string name = "";

    public int score;

    public int rank;

    public UserRankingData() { }

    public UserRankingData(string name, int score) => (this.name, this.score) = (name, score);
}

/// <summary>The opponents of a ranking race, or a season's whole field with the player as "me".</summary>
public sealed class RankingTable
{
    public List<UserRankingData> datas = [];

    public UserRankingData me = new();

    /// <summary>Highest score first; equal scores stand in no set order. Ranks run 1 to the number of entrants.</summary>
    public void Sort()
    {
        datas.Sort((a, b) => b.score.CompareTo(a.score));
        for (var position = 0; position < datas.Count; position++)
            datas[position].rank = position + 1;
    }
}
