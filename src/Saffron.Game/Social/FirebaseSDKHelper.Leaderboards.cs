using Saffron.Game.Social.Leaderboards;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social;

// The rankings of players, built from their records, and the player's own level and trophies kept up to date in them.
public sealed partial class FirebaseSDKHelper
{
    /// <summary>The most records that the world and region rankings read.</summary>
    public const int LeaderboardLimit = 1000;

    // Each load counts up, so that the answers of a load for an earlier account are let go.
    private static int leaderboardLoad;
    private static int friendReadsLeft;
    private static bool worldRead, regionRead;

    /// <summary>The player and those of their friends who have a record. Changed in place.</summary>
    public static List<LeaderboardScoreData> FriendsLeaderboardDatas { get; } = [];

    /// <summary>Replaced when an answer arrives: fetch it again rather than keep it.</summary>
    public static List<LeaderboardScoreData> WorldLeaderboardDatas { get; private set; } = [];

    /// <summary>Replaced when an answer arrives: fetch it again rather than keep it.</summary>
    public static List<LeaderboardScoreData> RegionLeaderboardDatas { get; private set; } = [];

    /// <summary>Every friend's read has ended, found or not.</summary>
    public static bool IsFriendsLeaderboardCompleted => MyLeaderboardScoreData is not null && friendReadsLeft == 0;

    /// <summary>The read has ended; the list holds at least the player.</summary>
    public static bool IsWorldLeaderboardCompleted => MyLeaderboardScoreData is not null && worldRead;

    /// <summary>The read has ended; the list holds at least the player.</summary>
    public static bool IsRegionLeaderboardCompleted => MyLeaderboardScoreData is not null && regionRead;

    private static DataRef Users => GetDatabaseReferenceWithPath("users");

    public void LoadLeaderboards() => ReadLeaderboards();

    /// <summary>Reads the three rankings afresh, as each opening of the rankings does: other players play on meanwhile.</summary>
    public static void ReadLeaderboards()
    {
        leaderboardLoad++;
        AsyncGetLeaderboardDataWithFriends();
        AsyncGetLeaderboardDataWithWorld();
        AsyncGetLeaderboardDataWithRegion();
    }

    public static void AsyncGetLeaderboardDataWithFriends()
    {
        if (UserProfile is not { } profile || MyLeaderboardScoreData is not { } me)
            return;
        FriendsLeaderboardDatas.Clear();
        FriendsLeaderboardDatas.Add(me);
        var friends = profile.fbFriends.Where(friend => !string.IsNullOrWhiteSpace(friend)).Distinct().ToList();
        friendReadsLeft = friends.Count;
        int load = leaderboardLoad;
        foreach (var friend in friends)
            ReadFriend(friend).Forget();

        // A friend is found by their id on the social network, which only their own record's key reveals.
        async Task ReadFriend(string friend)
        {
            var found = IsKey(friend) && await GetDatabaseReferenceWithPath("fbUsers").Child(friend).Get().OrNull() is { Value: string uid } && IsKey(uid)
                ? await Users.Child(uid).Get().OrNull()
                : null;
            if (load != leaderboardLoad)
                return;
            friendReadsLeft--;
            if (found is not null)
                OnFriendLeaderboardReceived(found);
        }
    }

    public static void AsyncGetLeaderboardDataWithWorld()
    {
        var known = WorldLeaderboardDatas;
        (WorldLeaderboardDatas, worldRead) = ([], false);
        int load = leaderboardLoad;
        Read().Forget();

        async Task Read()
        {
            var found = await Users.OrderByChild("level").LimitToLast(LeaderboardLimit).Get().OrNull();
            if (load != leaderboardLoad)
                return;
            if (found is null && Kept(known) is { } kept)
                (WorldLeaderboardDatas, worldRead) = (kept, true);
            else
                OnWorldLeaderboardReceived(found);
        }
    }

    public static void AsyncGetLeaderboardDataWithRegion()
    {
        var known = RegionLeaderboardDatas;
        (RegionLeaderboardDatas, regionRead) = (MyLeaderboardScoreData is { } me ? [me] : [], false);
        int load = leaderboardLoad;
        if (UserProfile is not { } profile)
            return;
        Read().Forget();

        async Task Read()
        {
            var found = await Users.OrderByChild("location").EqualTo(profile.location).LimitToFirst(LeaderboardLimit).Get().OrNull();
            if (load != leaderboardLoad)
                return;
            if (found is null && Kept(known) is { } kept)
                (RegionLeaderboardDatas, regionRead) = (kept, true);
            else
                OnRegionLeaderboardReceived(found);
        }
    }

    // A fresh read that fails keeps the ranking read before, for this account, rather than leave the player alone in it.
    private static List<LeaderboardScoreData>? Kept(List<LeaderboardScoreData> known)
    {
        if (MyLeaderboardScoreData is not { } me || !known.Contains(me) || known.Count < 2)
            return null;
        var kept = known.ToList();
        kept.Sort(LeaderboardScoreData.CompareByLevelAndTrophy);
        return kept;
    }

    /// <summary>Adds a friend's record, unless it is missing, the player's own or does not read.</summary>
    public static void OnFriendLeaderboardReceived(Snapshot record)
    {
        if (!record.HasChildren || LeaderboardScoreData.Read(record) is not { } row
            || FriendsLeaderboardDatas.Any(known => known.id == row.id))
            return;
        FriendsLeaderboardDatas.Add(row);
        FriendsLeaderboardDatas.Sort(LeaderboardScoreData.CompareByLevelAndTrophy);
    }

    /// <param name="answer">Null when the read failed: the list is then the player alone.</param>
    public static void OnWorldLeaderboardReceived(Snapshot? answer) => (WorldLeaderboardDatas, worldRead) = (Ranking(answer), true);

    /// <param name="answer">Null when the read failed: the list is then the player alone.</param>
    public static void OnRegionLeaderboardReceived(Snapshot? answer) => (RegionLeaderboardDatas, regionRead) = (Ranking(answer), true);

    // The player's row stands in for their record, which may be behind what this device knows.
    private static List<LeaderboardScoreData> Ranking(Snapshot? answer)
    {
        var rows = new List<LeaderboardScoreData>();
        foreach (var record in answer?.Children ?? [])
        {
            if (LeaderboardScoreData.Read(record) is { } row)
            {
                rows.Add(row);
                continue;
            }
            Outside.CrashReports.SetCustomKey("userId", record.Key);
            LogException(new InvalidDataException("Error on user [" + record.Key + "]"));
            Log.Info("Error on user [" + record.Key + "]");
        }
        if (MyLeaderboardScoreData is { } me)
        {
            int mine = rows.FindIndex(row => row.id == me.id);
            if (mine >= 0)
                rows[mine] = me;
            else
                rows.Add(me);
        }
        rows.Sort(LeaderboardScoreData.CompareByLevelAndTrophy);
        return rows;
    }

    /// <returns>From 1; 0 when the player is not in the list.</returns>
    public static int GetUserRanking(string userId, List<LeaderboardScoreData> rows) => rows.FindIndex(row => row.id == userId) + 1;

    /// <summary>One player's row from their record; null when there is no record or it cannot be read.</summary>
    public static async Task<LeaderboardScoreData?> GetUserScoreData(string userId)
    {
        if (string.IsNullOrWhiteSpace(userId) || await Users.Child(userId).Get().OrNull() is not { HasChildren: true } record)
            return null;
        return new(record.Child("name").Value as string ?? "", userId, LeaderboardScoreData.Number(record.Child("level")) ?? 0,
            LeaderboardScoreData.Number(record.Child("trophy")) ?? 0, record.Child("avatar").Value as string ?? "");
    }

    public static void ClearLeaderboardDatas()
    {
        leaderboardLoad++;
        FriendsLeaderboardDatas.Clear();
        (WorldLeaderboardDatas, RegionLeaderboardDatas) = ([], []);
        (friendReadsLeft, worldRead, regionRead) = (0, false, false);
        MyLeaderboardScoreData = null;
    }

    private static void ClearLeaderboards() => ClearLeaderboardDatas();

    // The update itself scores for the player's team: the back-end's servers add its point as it lands, since no game may
    // write a team's score.
    private void HandleLeaderboardScoreUpdate(LeaderboardScoreUpdateEvent update)
    {
        if (CheckAuthAndDatabaseStatus())
            UpdateLeaderboardScore(update.key, update.value).IgnoreOutage();
    }

    /// <summary>
    /// Raises the player's stored "level" or "trophy" to the value, never lowers it, and copies the result to the rankings.
    /// Each update is written, raised or not, and scores a point for the player's team.
    /// </summary>
    public static async Task UpdateLeaderboardScore(string key, int value)
    {
        if (key is not ("level" or "trophy") || UserProfile is not { } profile || MyLeaderboardScoreData is not { } me)
            return;
        try
        {
            // Another device may have stored more than this one knows.
            var stored = await Users.Child(profile.id).Child(key).Transact(current => Math.Max(LeaderboardScoreData.Number(current) ?? 0, value));
            int best = LeaderboardScoreData.Number(stored) ?? value;
            if (UserProfile != profile)
                return;
            if (key == "level")
                (profile.level, me.score) = (best, best);
            else
                (profile.trophy, me.trophy) = (best, best);
            // The player's own row, which every list holds, takes its place by its new figures.
            foreach (var rows in new[] { FriendsLeaderboardDatas, WorldLeaderboardDatas, RegionLeaderboardDatas })
                rows.Sort(LeaderboardScoreData.CompareByLevelAndTrophy);
            if (best != value)
                return;
            var entry = new Dictionary<string, object?> { [key] = best };
            var root = GetDatabaseReferenceWithPath("leaderboard/0");
            root.Child("world").Child(profile.id).Update(entry).IgnoreOutage();
            if (!string.IsNullOrWhiteSpace(profile.location))
                root.Child("region").Child(profile.location).Child(profile.id).Update(entry).IgnoreOutage();
        }
        catch (Exception e) when (e is ServiceException or ArgumentException)
        {
            Outside.CrashReports.Report(e);
        }
    }
}
