using System.Text.Json.Serialization;

namespace Saffron.Game.Social.Teams;

/// <summary>What a chat item is, as stored in its "contentType".</summary>
public enum ChatContentType
{
    Message = 1,
    RequestHelp = 2,
    RequestJoinTeam = 3,
    NotifyJoinedTeam = 4,
    NotifyLeftTeam = 5,
}

/// <summary>One item of a team's chat ("chats" / id). Times are Unix seconds.</summary>
public class ChatData : IComparable<ChatData>
{
    public string id = "";
    public int contentType;
    public string author = "";
    public long createdTimestamp;

    /// <summary>The item as JSON, for logs.</summary>
    public override string ToString() => Engine.Storage.Json.Write<object>(this);

    /// <summary>Older first; any item after no item.</summary>
    public virtual int CompareTo(ChatData? other) => other is null ? 1 : createdTimestamp.CompareTo(other.createdTimestamp);

    public virtual bool IsExpired(long time) => false;

    public int GetContentType() => contentType;
}

public sealed class ChatMessageData : ChatData
{
    public string body = "";
}

public sealed class ChatRequestHelpData : ChatData
{
    /// <summary>How long a request stays open, in seconds.</summary>
    public const long Lifetime = 14400;

    /// <summary>Helpers needed to complete a request.</summary>
    public const int Needed = 5;

    public int itemId;
    public int requiredCount;
    public Dictionary<string, bool> helpers = [];

    public override bool IsExpired(long time) => time >= GetExpireTime();

    public ItemID GetTargetItemID() => (ItemID)itemId;

    public long GetExpireTime() => createdTimestamp + Lifetime;

    /// <summary>Counts the helpers; the stored "requiredCount" is not trusted.</summary>
    public bool HaveEnough() => helpers.Count >= Needed;
}

public sealed class ChatRequestJoinTeamData : ChatData
{
    public const string Pending = "Pending", Approval = "Approval", Deny = "Deny";

    public string teamId = "";
    public string authorName = "";
    public string statusCode = "";

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? replyBy;

    public bool IsPending() => statusCode == Pending;
}

/// <summary>A notice that someone joined or left; "body" holds the names.</summary>
public sealed class ChatNotiData : ChatData
{
    public string body = "";
}
