using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;

namespace Saffron.Game.Social.Teams;

/// <summary>A team ("teams" / id) and, for the player's own team, its live chat.</summary>
public class TeamData
{
    /// <summary>The most members a team takes.</summary>
    public const int Capacity = 50;

    public string id = "";
    public int score;
    public TeamSettingData settings = new();
    public Dictionary<string, TeamMemberData> members = [];
    public Dictionary<string, bool> chats = [];
    public Dictionary<string, bool> admins = [];

    [JsonIgnore]
    public Dictionary<string, ChatData> _chatDataTable = [];

    /// <summary>Chat ids in the order they are shown.</summary>
    [JsonIgnore]
    public List<string> _chatIds = [];

    [JsonIgnore]
    public Action<string> onChatAdded = _ => { }, onChatRemoved = _ => { }, onChatValueChanged = _ => { };

    /// <summary>Higher scores first, then shorter names.</summary>
    public static int CompareScore(TeamData x, TeamData y) =>
        y.score != x.score ? y.score.CompareTo(x.score) : x.settings.name.Length.CompareTo(y.settings.name.Length);

    public bool IsLeader(string userId) => members.TryGetValue(userId, out var member) && member.role == TeamMemberData.Leader;

    public bool HasLeader() => members.Values.Any(member => member.role == TeamMemberData.Leader);

    public void Init() { }

    /// <summary>Lets go of the chat: nothing is told of it any more.</summary>
    public void ReleaseInstance()
    {
        onChatAdded = onChatRemoved = onChatValueChanged = _ => { };
        _chatDataTable.Clear();
        _chatIds.Clear();
    }

    public void Print()
    {
        var text = new StringBuilder("team id ").Append(id).Append('\n').Append(settings).Append('\n');
        foreach (var member in members.Values)
            text.AppendFormat(CultureInfo.InvariantCulture, "user id {0}, role {1}\n", member.id, member.role);
        foreach (var chat in chats.Keys)
            text.Append("chat ").Append(chat).Append('\n');
        Log.Info(text.ToString());
    }
}
