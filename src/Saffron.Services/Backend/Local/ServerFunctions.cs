using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// What the back-end's own servers do in answer to a game's write, in the same transaction: where a rule can only refuse,
/// these make the change that no game may write for another player.
/// </summary>
internal static class ServerFunctions
{
    const int JoinRequest = 3, Member = 1;
    const string Approval = "Approval";

    static readonly DataPath Chats = DataPath.Root.Child("chats");

    /// <summary>
    /// The writes that follow an allowed write: a request to join that an admin approves lets its author into the team, and
    /// the team's score grows by their level, as the approving game did before it might no longer write another's membership.
    /// </summary>
    public static List<DataWrite> After(IReadOnlyList<DataWrite> writes, TreeStore tree)
    {
        var follow = new List<DataWrite>();
        foreach (string chatId in writes.Select(AnsweredChat).OfType<string>().Distinct())
        {
            var chat = tree.Read(Chats.Child(chatId));
            if (Whole(chat.Child("contentType").Value) != JoinRequest || chat.Child("statusCode").Value as string != Approval
                || chat.Child("teamId").Value is not string { Length: > 0 } teamId || chat.Child("author").Value is not string { Length: > 0 } author
                || teamId.Contains('/') || author.Contains('/'))
                continue;
            var team = DataPath.Root.Child("teams").Child(teamId);
            if (!tree.Read(team).Exists || tree.Read(team.Child("members").Child(author)).Exists)
                continue;
            follow.Add(DataJson.Flatten(team.Child("members").Child(author), DataJson.Serialize(new { id = author, role = Member })));
            long level = Math.Clamp(Whole(tree.Read(DataPath.Root.Child("users").Child(author).Child("level")).Value) ?? 0, 0, int.MaxValue);
            long score = Whole(tree.Read(team.Child("score")).Value) ?? 0;
            follow.Add(DataJson.Flatten(team.Child("score"), DataJson.Serialize(Math.Min(score + level, int.MaxValue))));
        }
        return follow;
    }

    // The chat whose "statusCode" a write sets, whether it names that child or the whole chat.
    static string? AnsweredChat(DataWrite write)
    {
        if (!Chats.Contains(write.Path) || write.Path == Chats)
            return null;
        string chatId = Chats.KeyToward(write.Path);
        var status = Chats.Child(chatId).Child("statusCode");
        return write.Path.Contains(status) && write.Leaves.Exists(leaf => leaf.Path == status) ? chatId : null;
    }

    static long? Whole(object? value) => value switch
    {
        long whole => whole,
        double number when double.IsFinite(number) => (long)Math.Clamp(number, long.MinValue, long.MaxValue),
        _ => null,
    };
}
