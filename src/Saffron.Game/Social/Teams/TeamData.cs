using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Saffron.Services.Backend.Data;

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
    public Action<string> onChatAdded = Nothing, onChatRemoved = Nothing, onChatValueChanged = Nothing;

    /// <summary>Higher scores first, then shorter names.</summary>
    public static int CompareScore(TeamData x, TeamData y) =>
        y.score != x.score ? y.score.CompareTo(x.score) : x.settings.name.Length.CompareTo(y.settings.name.Length);

    public bool IsLeader(string userId) => members.TryGetValue(userId, out var member) && member.role == TeamMemberData.Leader;

    [JsonIgnore]
    private bool live;

    // Items that left the list while their read was under way.
    [JsonIgnore]
    private readonly HashSet<string> removedChatIds = [];

    /// <summary>Starts following the team's members and chat, which fills the chat table from the start.</summary>
    public void Init()
    {
        if (live || TeamComponent.Instance is not { } teams || string.IsNullOrWhiteSpace(id))
            return;
        live = true;
        teams.SubscriptTeamMembersChanged(id, HandleMemberChanged);
        teams.SubscriptTeamChatListEvent(id, HandleChatListAdded, HandleChatListRemoved, HandleChatListChanged);
    }

    /// <summary>Lets go of the chat: nothing is told of it any more.</summary>
    public void ReleaseInstance()
    {
        if (live && TeamComponent.Instance is { } teams)
        {
            teams.UnSubscriptTeamMembersChanged(id, HandleMemberChanged);
            teams.UnSubscriptTeamChatListEvent(id, HandleChatListAdded, HandleChatListRemoved, HandleChatListChanged);
        }
        live = false;
        removedChatIds.Clear();
        onChatAdded = onChatRemoved = onChatValueChanged = Nothing;
        _chatDataTable.Clear();
        _chatIds.Clear();
    }

    public IReadOnlyList<string> GetChatIds() => _chatIds;

    /// <summary>Tells a screen of items that are added, removed or changed.</summary>
    public void SubscribeChat(Action<string> added, Action<string> removed, Action<string> changed)
    {
        onChatAdded += added;
        onChatRemoved += removed;
        onChatValueChanged += changed;
    }

    public void UnsubscribeChat(Action<string> added, Action<string> removed, Action<string> changed)
    {
        onChatAdded = (onChatAdded - added) ?? Nothing;
        onChatRemoved = (onChatRemoved - removed) ?? Nothing;
        onChatValueChanged = (onChatValueChanged - changed) ?? Nothing;
    }

    private static void Nothing(string chatId) { }

    public bool GetChatIdByIndex(int index, out string chatId)
    {
        chatId = "";
        if (index < 0 || index >= _chatIds.Count)
            return false;
        chatId = _chatIds[index];
        return true;
    }

    public bool GetChatDataByChatId(string chatId, [NotNullWhen(true)] out ChatData? item) =>
        (item = _chatDataTable.GetValueOrDefault(chatId)) is not null;

    public bool GetChatDataByIndex(int index, [NotNullWhen(true)] out ChatData? item)
    {
        item = null;
        return GetChatIdByIndex(index, out var chatId) && GetChatDataByChatId(chatId, out item);
    }

    /// <summary>The player's own open help request, if one is shown.</summary>
    public bool TryGetHelpRequest(string userId, [NotNullWhen(true)] out ChatRequestHelpData? item)
    {
        long now = TimeExtension.UTCNowUnixTimeSecond;
        item = _chatDataTable.Values.OfType<ChatRequestHelpData>().FirstOrDefault(request =>
            request.author == userId && request.contentType == (int)ChatContentType.RequestHelp && !request.IsExpired(now));
        return item is not null;
    }

    /// <summary>
    /// Whether the chat shows the item. A help request that is complete or expired is gone, except a complete one for its author,
    /// who may still claim it; a join request is shown only to a leader while it waits.
    /// </summary>
    public bool ValidateChatData(ChatData? item)
    {
        var profile = FirebaseSDKHelper.UserProfile;
        return item switch
        {
            null => false,
            ChatRequestHelpData help when help.HaveEnough() => profile is not null && help.author == profile.id,
            ChatRequestHelpData help => !help.IsExpired(TimeExtension.UTCNowUnixTimeSecond),
            ChatRequestJoinTeamData join => profile is not null && IsLeader(profile.id) && join.IsPending(),
            _ => true,
        };
    }

    /// <summary>Puts the shown items in order, oldest first.</summary>
    public void InitChatIds()
    {
        _chatIds.Clear();
        _chatIds.AddRange(_chatDataTable.Values.Order().Select(item => item.id));
    }

    private void HandleMemberChanged(Snapshot member)
    {
        if (TeamComponent.TryInt(member.Child("role").Value) is not { } role)
            return;
        string? me = FirebaseSDKHelper.UserProfile?.id;
        bool wasLeader = me is not null && IsLeader(me);
        members[member.Key] = new TeamMemberData { id = member.Key, role = role };
        // A player made leader is shown the join requests that waited for a leader while they were an ordinary member.
        if (member.Key == me && !wasLeader && IsLeader(me))
        {
            foreach (var chatId in chats.Keys.Where(chatId => !_chatDataTable.ContainsKey(chatId) && !removedChatIds.Contains(chatId)).ToList())
                Fetch(chatId, added: true);
        }
    }

    private void HandleChatListAdded(Snapshot entry)
    {
        chats.TryAdd(entry.Key, true);
        Fetch(entry.Key, added: true);
    }

    private void HandleChatListChanged(Snapshot entry)
    {
        Log.Info("The chat [" + entry.Key + "] has changed.");
        Fetch(entry.Key, added: false);
    }

    private void HandleChatListRemoved(Snapshot entry)
    {
        Log.Info("The chat [" + entry.Key + "] has removed.");
        removedChatIds.Add(entry.Key);
        if (_chatDataTable.Remove(entry.Key))
            InitChatIds();
        onChatRemoved(entry.Key);
    }

    private void Fetch(string chatId, bool added) => TeamComponent.GetChatData(chatId, item =>
    {
        // An answer that comes after the team was let go, or after the entry left the list, changes nothing.
        if (!live || removedChatIds.Contains(chatId) || !ValidateChatData(item))
            return;
        item.id = chatId;
        // Two reads of one item may cross; the screen counts an item as added once.
        added &= !_chatDataTable.ContainsKey(chatId);
        _chatDataTable[chatId] = item;
        InitChatIds();
        try
        {
            // The screen that listens now is told, not the one that listened when the read began.
            (added ? onChatAdded : onChatValueChanged)(chatId);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Showing the chat item {chatId} failed: {e.Message}");
        }
    });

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
