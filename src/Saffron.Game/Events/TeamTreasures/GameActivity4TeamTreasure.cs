using System.Globalization;
using System.Text.RegularExpressions;
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Events.TeamTreasures;

/// <summary>
/// A treasure that a team shares for a week: one session per team in the cloud, ending on Friday at 11:59 UTC, with a
/// score for each member. The record is kept in a local file as well, written as it changes: a game that is closed
/// does not destroy its registry, so a write left to that moment would be lost.
/// </summary>
public sealed partial class GameActivity4TeamTreasure : GameActivityAsset, INeedInstall
{
    public const string LocalKey = "TeamTreasure";

    private const int LastLockedLevel = 27;

    // Friday 11:59 of a week that begins on Monday.
    private static readonly TimeSpan WeekEnd = new(4, 11, 59, 0);

    public TeamTeasure.Status Status;

    private TeamTeasure.Data? _savedData;

    /// <summary>Why the local file could not be read, while it cannot: it is never written over meanwhile.</summary>
    private string? unreadable;

    public TeamTeasure.Data? SavedData => _savedData;

    private static long Now => ServerTimeHelper.UtcNowWithSeconds;

    public static bool CheckLevelCondition(int level) => level > LastLockedLevel;

    /// <summary>The end of the session that starts at this moment: Friday 11:59 UTC of its week, which may have passed.</summary>
    public static long ExpiryOf(DateTime utc) => (long)(utc.Date.ThisWeekMonday() + WeekEnd - DateTime.UnixEpoch).TotalSeconds;

    public void Install()
    {
        _savedData = null;
        CheckStatus();
    }

    public void Uninstall() => Save();

    public void CheckStatus()
    {
        if (Player.Instance is not { } player || !player.IsJoinedTeam() || !player.GetTeamId(out var teamId) || string.IsNullOrEmpty(teamId)
            || !CheckLevelCondition(player.GetLatestLevelNumber()) || player.WaitingTeamData())
        {
            Status = TeamTeasure.Status.Unavailable;
            return;
        }

        var record = _savedData ?? LoadLocal();
        if (record is null)
        {
            Status = TeamTeasure.Status.PendingToBegin;
            return;
        }

        if (record.teamId != teamId)
        {
            Delete();
            (_savedData, Status) = (null, TeamTeasure.Status.Unavailable);
            return;
        }

        (_savedData, Status) = (record, record.expireTimestamp >= Now ? TeamTeasure.Status.Playing : TeamTeasure.Status.Expired);
    }

    /// <summary>Joins the session of the player's team, or opens one. A failed read leaves things as they were.</summary>
    public async Task StartSession()
    {
        if (FirebaseSDKHelper.UserProfile?.id is not { Length: > 0 } userId || !Player.Instance.GetTeamId(out var teamId) || !IsKey(teamId))
            return;
        var pointer = FirebaseSDKHelper.GetDatabaseReferenceWithPath($"teams/{teamId}/teamTreasure");
        if (await pointer.Get().OrNull() is not { } current)
            return;
        if (current.Exists)
        {
            // The id comes from the cloud: it must name one node, never a path to another.
            if (current.Value is not string sessionId || !IsKey(sessionId))
            {
                Log.Warning("The team's treasure names no session that can be read.");
                return;
            }

            if (await Session(sessionId).Get().OrNull() is { Exists: true } found)
                OnSessionCreated(Read(found));
            return;
        }

        // The back-end's servers open the session as the team is pointed at it, with its end by their own clock; the
        // record is taken from them once it stands.
        var session = pointer.Push().Key;
        var created = new TeamTeasure.Data { sessionId = session, teamId = teamId, expireTimestamp = ExpiryOf(ServerTimeHelper.UtcNow), users = [new() { userId = userId }] };
        OnSessionCreated(created);
        if (!await pointer.Set(session).Succeeds())
            return;
        Log.Info("Update TeamTreasureId: " + session);
        if (await Session(session).Get().OrNull() is { Exists: true } opened && _savedData == created)
        {
            OnSessionCreated(Read(opened));
            Log.Info("Update TeamTreasure Data: " + session);
        }
    }

    public async Task PullWithRemote()
    {
        if (_savedData is not { } record)
            return;
        if (await Session(record.sessionId).Get().OrNull() is { } found)
        {
            foreach (var member in found.Child("users").Children)
                record.UpdateUser(member.Key, Score(member));
            Save();
        }

        Log.Info("PullWithRemote");
    }

    /// <summary>Writes the player's own progress: a team-mate's is theirs to write.</summary>
    public void PushWithRemote()
    {
        if (_savedData is { } record && FirebaseSDKHelper.UserProfile?.id is { Length: > 0 } userId && record.users.Find(user => user.userId == userId) is { } mine)
            Write(Session(record.sessionId).Child("users").Child(userId).Set(mine.score), "PushWithRemote");
    }

    /// <summary>A write that fails leaves the session in play: the cloud holds it, and the next save tries again.</summary>
    public void Save()
    {
        if (_savedData is null)
            return;
        // The cloud keeps the session meanwhile.
        if (unreadable is not null && LoadLocal() is null && unreadable is not null)
            return;
        try
        {
            LocalStorageUtility.Save(LocalKey, Json.Write(_savedData));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The team treasure's record was not kept, and will be at its next change ({error.Message}).");
        }
    }

    public void Delete() => LocalStorageUtility.Delete<string>(LocalKey);

    public void OnSessionCreated(TeamTeasure.Data data)
    {
        _savedData = data;
        Save();
    }

    public void OnSessionStarted() { }

    private static bool IsKey(string id) => KeyPattern().IsMatch(id);

    private static DataRef Session(string sessionId) => FirebaseSDKHelper.GetDatabaseReferenceWithPath("teamTreasures").Child(sessionId);

    private static TeamTeasure.Data Read(Snapshot node) => new()
    {
        sessionId = node.Key,
        teamId = Convert.ToString(node.Child("teamId").Value, CultureInfo.InvariantCulture) ?? "",
        expireTimestamp = Whole<long>(node.Child("expireTimestamp").Value),
        users = [.. node.Child("users").Children.Select(member => new TeamTeasure.User { userId = member.Key, score = Score(member) })],
    };

    private static int Score(Snapshot member) => Whole<int>(member.Value);

    // A number out of range reads as the nearest one in range; anything else as 0.
    private static T Whole<T>(object? value) where T : System.Numerics.INumber<T> => value switch
    {
        long whole => T.CreateSaturating(whole),
        double number when !double.IsNaN(number) => T.CreateSaturating(number),
        string text when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed) => T.CreateSaturating(parsed),
        _ => T.Zero,
    };

    private static void Write(Task write, string done) => Written(write, done).Forget();

    private static async Task Written(Task write, string done)
    {
        if (await write.Succeeds())
            Log.Info(done);
    }

    // A damaged record is set aside and begins afresh; one out of reach stays as it is until it can be read.
    private TeamTeasure.Data? LoadLocal()
    {
        try
        {
            var record = LocalStorageUtility.Read<string, TeamTeasure.Data>(LocalKey, file => Json.Read<string>(file) is { } text && !string.IsNullOrWhiteSpace(text) ? Json.Read<TeamTeasure.Data>(text) : null);
            unreadable = null;
            return record;
        }
        catch (IOException error)
        {
            if (unreadable is null)
                Log.Warning($"The team treasure's record cannot be read. It is left as it is, and not written until it can be ({error.Message}).");
            unreadable = error.Message;
            return null;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,128}$")]
    private static partial Regex KeyPattern();
}
