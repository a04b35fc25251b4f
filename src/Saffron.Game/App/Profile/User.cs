namespace Saffron.Game.App.Profile;

/// <summary>What is known of any player: a name, and how each level went.</summary>
[Shared]
public class User
{
    public readonly Dictionary<int, LevelStatistic> sessions = [];
    public string facebookID = "";
    public string name = "";

    /// <summary>The next level to play.</summary>
    public int level
    {
        get
        {
            var highest = 0;
            foreach (var (number, statistic) in sessions)
            {
                if (statistic.complete)
                    highest = Math.Max(highest, number);
            }
            return highest + 1;
        }
    }

    public int GetScore(int level) => sessions.Get(level)?.bestScore ?? 0;

    public sealed class LevelStatistic
    {
        public int bestScore;

        /// <summary>Plays that ended in any way: won, lost or left.</summary>
        public int totalCount;
        public int successedCount;
        public int failedCount;
        public int escapedCount;
        public int giftCount;

        /// <summary>1 once the level's mini-game has been offered.</summary>
        public int miniGameResult;

        public bool complete => bestScore > 0;

        public bool giftReached => giftCount > 0;
    }
}
