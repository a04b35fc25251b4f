namespace Saffron.Game.Social.Teams;

/// <summary>A member of a team ("teams" / id / "members" / uid).</summary>
public sealed class TeamMemberData
{
    public const int Leader = 0, Member = 1;

    public string id = "";
    public int role;

    public Dictionary<string, object?> ToDictionary() => new() { ["id"] = id, ["role"] = role };
}
