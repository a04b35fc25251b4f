namespace Saffron.Game.Events.TeamTreasures;

/// <summary>The records of a team's weekly treasure.</summary>
public static class TeamTeasure
{
    public enum Status { Unavailable, PendingToBegin, Playing, Expired }

    /// <summary>Stored as it stands, locally and in the cloud: the names and the order of its fields are its JSON form.</summary>
    public sealed class Data
    {
        public string sessionId = "";
        public string teamId = "";

        /// <summary>Unix seconds.</summary>
        public long expireTimestamp;

        public List<User> users = [];

        public bool TryGetUser(string userId, out User? user) => (user = users.Find(member => member.userId == userId)) is not null;

        public void UpdateUser(string userId, int value)
        {
            if (TryGetUser(userId, out var user))
                user!.score = value;
            else
                AddUser(userId, value);
        }

        public void AddUser(string userId, int value) => users.Add(new() { userId = userId, score = value });

        /// <summary>A member who is missing joins with 0.</summary>
        public int GetUser(string userId)
        {
            if (TryGetUser(userId, out var user))
                return user!.score;
            AddUser(userId, 0);
            return 0;
        }

        public Dictionary<string, object?> ToCloud() => new()
        {
            ["teamId"] = teamId,
            ["expireTimestamp"] = expireTimestamp,
            ["users"] = users.ToDictionary(user => user.userId, user => (object?)user.score),
        };
    }

    public sealed class User
    {
        public string userId = "";
        public int score;
    }
}
