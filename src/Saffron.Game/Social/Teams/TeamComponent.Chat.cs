/*
 * Stores team chat items and keeps live listeners on them. Each item lives once under the chats
 * node, while the team's own list, and for a help request the author's private requests, hold only
 * its id as a flag. Posting therefore writes in several places, and removing clears the same
 * places. Subscriptions go through Attach and Detach, which share one table that is emptied when
 * the component is destroyed. Initialize must have supplied the database nodes before anything is
 * posted or subscribed.
 */
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Teams;

/// <summary>The team chat: posting, reading, helping, removing, and listening to a team's chat and members.</summary>
public sealed partial class TeamComponent
{
    /// <summary>What a help request asks for, and how many helpers complete it.</summary>
    public const int HelpRequestCount = ChatRequestHelpData.Needed;

    /// <summary>
    /// Delegates compare by target and method, so the same method passed again finds its entry,
    /// while a newly made capturing lambda does not.
    /// </summary>
    private readonly Dictionary<(string Path, DataEvent Kind, Delegate Handler), IDisposable> listeners = [];

    private static long Now => WallClock.Source.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Inside the async posting methods the exception surfaces through the returned task, not at
    /// the call.
    /// </summary>
    private static string CurrentTeamId =>
        Profile?.CurrentTeam?.id is { Length: > 0 } id ? id : throw new InvalidOperationException("The player has no team.");

    /// <summary>Calls back with the item when it exists and reads; otherwise never.</summary>
    public static void GetChatData(string chatId, Action<ChatData> callback)
    {
        if (Instance?._chatsDataRef is not { } chats || string.IsNullOrWhiteSpace(chatId))
            return;
        Read().Forget();

        async Task Read()
        {
            // A failed read becomes null here, and ParseChatData gives null for an unknown kind or
            // a malformed record, so neither reaches the callback.
            if (await chats.Child(chatId).Get().OrNull() is { Exists: true } record && ParseChatData(record) is { } item)
                callback(item);
        }
    }

    public async Task AddMessageChat(string author, string body)
    {
        string teamId = CurrentTeamId;
        await Post(teamId, ChatContentType.Message, author, new() { ["body"] = body });
    }

    public async Task AddRequestHelpChat(string author, ItemID target)
    {
        string teamId = CurrentTeamId;
        string chatId = await Post(teamId, ChatContentType.RequestHelp, author, new()
        {
            ["itemId"] = (int)target,
            ["requiredCount"] = HelpRequestCount,
            ["helpers"] = new Dictionary<string, bool>(),
        });
        // ExistingHelpRequest looks through these entries, so the request is recorded under the
        // same key as its chat item.
        await RequestsOf(author).Update(new Dictionary<string, object?> { [chatId] = true });
    }

    public void AddNotifyChat(string teamId, ChatContentType type, string body) =>
        Post(teamId, type, "", new() { ["body"] = body }).IgnoreOutage();

    /// <summary>
    /// Adds the fields shared by all kinds to the caller's own and returns the new item's key.
    /// </summary>
    private async Task<string> Post(string teamId, ChatContentType type, string author, Dictionary<string, object?> fields)
    {
        var chat = Chats.Push();
        fields["id"] = chat.Key;
        fields["contentType"] = (int)type;
        fields["author"] = author;
        fields["teamId"] = teamId;
        fields["createdTimestamp"] = Now;
        // The item is written before its id is listed, so whoever hears of the id can already read
        // the item.
        await chat.Update(fields);
        await Teams.Child(teamId).Child("chats").Update(new Dictionary<string, object?> { [chat.Key] = true });
        return chat.Key;
    }

    /// <summary>
    /// Only this helper's key is written, so helpers answering at once keep each other's entries,
    /// and a repeat leaves one.
    /// </summary>
    public Task UpdateHelper(string chatId, string helper) =>
        Chats.Child(chatId).Child("helpers").Update(new Dictionary<string, object?> { [helper] = true });

    /// <summary>Takes the item out of the chat and out of the player's requests, without waiting.</summary>
    public void RemoveChat(string chatId)
    {
        if (Profile is not { CurrentTeam: { } team } profile || string.IsNullOrWhiteSpace(chatId))
            return;
        Chats.Child(chatId).Remove().IgnoreOutage();
        Teams.Child(team.id).Child("chats").Child(chatId).Remove().IgnoreOutage();
        // Removing this entry also sets off the request watch from OnLoggedIn, whose TellDenied
        // ignores anything but a join request.
        RequestsOf(profile.id).Child(chatId).Remove().IgnoreOutage();
    }

    /// <summary>Whether the first help request among the player's requests is still open.</summary>
    public async Task<bool> ExistingHelpRequest(string userId)
    {
        // Taken before the reads, so time spent waiting for them does not count against the
        // request.
        long now = Now;
        var requests = await RequestsOf(userId).Get();
        foreach (var request in requests.Children)
        {
            var chat = await Chats.Child(request.Key).Get();
            // Removed items and join requests are passed over; the first help request decides.
            // With a lifetime of 100, one created at 1000 is open at 1099 and closed at 1100. A
            // missing or unreadable time counts as 0.
            if (chat.HasChildren && TryInt(chat.Child("contentType").Value) == (int)ChatContentType.RequestHelp)
                return now < (TryLong(chat.Child("createdTimestamp").Value) ?? 0) + ChatRequestHelpData.Lifetime;
        }
        return false;
    }

    /// <summary>
    /// These snapshots carry an id and its flag, not the item, which GetChatData reads. A new
    /// helper changes the item and not this list, so that needs SubscriptChatDataChanged.
    /// </summary>
    public void SubscriptTeamChatListEvent(string teamId, Action<Snapshot> added, Action<Snapshot> removed, Action<Snapshot> changed)
    {
        var list = Teams.Child(teamId).Child("chats");
        Attach(list, DataEvent.ChildAdded, added);
        Attach(list, DataEvent.ChildRemoved, removed);
        Attach(list, DataEvent.ChildChanged, changed);
    }

    public void UnSubscriptTeamChatListEvent(string teamId, Action<Snapshot> added, Action<Snapshot> removed, Action<Snapshot> changed)
    {
        var list = Teams.Child(teamId).Child("chats");
        Detach(list, DataEvent.ChildAdded, added);
        Detach(list, DataEvent.ChildRemoved, removed);
        Detach(list, DataEvent.ChildChanged, changed);
    }

    public void SubscriptChatDataChanged(string chatId, Action<Snapshot> changed) => Attach(Chats.Child(chatId), DataEvent.Value, changed);

    public void UnSubscriptChatDataChanged(string chatId, Action<Snapshot> changed) => Detach(Chats.Child(chatId), DataEvent.Value, changed);

    /// <summary>
    /// Hears changes within an existing member's entry, such as a new role, but not members joining
    /// or leaving.
    /// </summary>
    public void SubscriptTeamMembersChanged(string teamId, Action<Snapshot> changed) =>
        Attach(Teams.Child(teamId).Child("members"), DataEvent.ChildChanged, changed);

    public void UnSubscriptTeamMembersChanged(string teamId, Action<Snapshot> changed) =>
        Detach(Teams.Child(teamId).Child("members"), DataEvent.ChildChanged, changed);

    private void Attach(DataRef node, DataEvent kind, Action<Snapshot> handler)
    {
        var key = (node.ToString(), kind, (Delegate)handler);
        // Subscribing twice keeps the first listener and is not counted, so a single Detach ends
        // it.
        if (!listeners.ContainsKey(key))
            listeners[key] = node.Listen(kind, handler);
    }

    private void Detach(DataRef node, DataEvent kind, Action<Snapshot> handler)
    {
        // An unknown combination of node, kind and handler is ignored, so unsubscribing twice does
        // nothing more.
        if (listeners.Remove((node.ToString(), kind, handler), out var listener))
            listener.Dispose();
    }

    private void StopListening()
    {
        foreach (var listener in listeners.Values)
            listener.Dispose();
        listeners.Clear();
    }
}
