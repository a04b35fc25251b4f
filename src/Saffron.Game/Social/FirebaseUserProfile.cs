using Saffron.Game.Social.Teams;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social;

/// <summary>
/// The signed-in player's cloud profile. Its fields are the keys of their record, "users" / id, but for those that only the
/// player reads, which are kept under "userPrivate" / id: the e-mail, the provider ids and the friends.
/// </summary>
[Shared]
public sealed class FirebaseUserProfile
{
    public string name = "", id = "", fbId = "", googleId = "", email = "", avatar = "";

    /// <summary>The highest level cleared, and the cook races won.</summary>
    public int level, trophy;
    public string location = "";
    public List<string> fbFriends = [];

    /// <summary>Team ids; the first is the current team.</summary>
    public List<string> teams = [];

    [System.Text.Json.Serialization.JsonIgnore]
    public TeamData? CurrentTeam { get; set; }

    /// <summary>The keys of the record that only its owner reads.</summary>
    public static readonly string[] PrivateKeys = ["email", "fbId", "googleId", "fbFriends", "requests"];

    /// <summary>
    /// Reads a player's record and what only they read. A private field still in the record, as an older game wrote it,
    /// counts where the private node lacks it. Anything missing or of the wrong kind is left empty.
    /// </summary>
    public static FirebaseUserProfile Read(Snapshot record, Snapshot? personal = null)
    {
        return new()
        {
            name = Text(record, "name"),
            id = record.Key,
            fbId = Private("fbId"),
            googleId = Private("googleId"),
            email = Private("email"),
            avatar = Text(record, "avatar"),
            level = Number("level"),
            trophy = Number("trophy"),
            location = Text(record, "location"),
            fbFriends = [.. PrivateNode("fbFriends").Children.Select(friend => friend.Value).OfType<string>()],
            teams = [.. record.Child("teams").Children.Select(team => team.Key)],
        };

        static string Text(Snapshot node, string key) => node.Child(key).Value as string ?? "";

        string Private(string key) => personal?.Child(key).Exists == true ? Text(personal, key) : Text(record, key);

        Snapshot PrivateNode(string key) => personal?.Child(key).Exists == true ? personal.Child(key) : record.Child(key);

        int Number(string key) => int.CreateSaturating(record.Child(key).Value as long? ?? 0);
    }

    /// <summary>The record as other players read it.</summary>
    public Dictionary<string, object?> PublicRecord() => new()
    {
        ["name"] = name,
        ["id"] = id,
        ["avatar"] = avatar,
        ["level"] = level,
        ["trophy"] = trophy,
        ["location"] = location,
        ["teams"] = teams.ToDictionary(team => team, _ => true),
    };

    /// <summary>What only the player reads, "userPrivate" / id.</summary>
    public Dictionary<string, object?> PrivateRecord() => new()
    {
        ["email"] = email,
        ["fbId"] = fbId,
        ["googleId"] = googleId,
        ["fbFriends"] = fbFriends,
    };

    public bool IsJoinedTeam() => teams.Count > 0;

    public bool IsLeader() => CurrentTeam?.IsLeader(id) == true;

    public void JoinTeam(string teamId)
    {
        teams.Add(teamId);
        UpdateTeamData();
    }

    /// <summary>Loads the current team, without waiting for it. A failed read keeps the team there was.</summary>
    public void UpdateTeamData()
    {
        if (!IsJoinedTeam())
            return;
        string teamId = teams[0];
        TeamComponent.GetTeamData(teamId, team =>
        {
            // An answer that comes after the player left or moved on is too late.
            if (team is null || !IsJoinedTeam() || teams[0] != teamId)
                return;
            CurrentTeam?.ReleaseInstance();
            CurrentTeam = team;
            team.Init();
        });
    }

    /// <summary>Forgets the team and stops listening to it. Nothing is written.</summary>
    public void LeaveTeam()
    {
        CurrentTeam?.ReleaseInstance();
        CurrentTeam = null;
        teams.Clear();
    }
}
