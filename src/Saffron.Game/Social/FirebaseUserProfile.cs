using Saffron.Game.Social.Teams;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social;

/// <summary>The signed-in player's cloud profile. Its fields are the keys of their record.</summary>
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

    /// <summary>Reads a player's record. Anything missing or of the wrong kind is left empty.</summary>
    public static FirebaseUserProfile Read(Snapshot record)
    {
        return new()
        {
            name = Text("name"),
            id = record.Key,
            fbId = Text("fbId"),
            googleId = Text("googleId"),
            email = Text("email"),
            avatar = Text("avatar"),
            level = Number("level"),
            trophy = Number("trophy"),
            location = Text("location"),
            fbFriends = [.. record.Child("fbFriends").Children.Select(friend => friend.Value).OfType<string>()],
            teams = [.. record.Child("teams").Children.Select(team => team.Key)],
        };

        string Text(string key) => record.Child(key).Value as string ?? "";

        int Number(string key) => int.CreateSaturating(record.Child(key).Value as long? ?? 0);
    }

    public string Json() => Engine.Storage.Json.Write(this);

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
