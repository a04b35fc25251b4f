using System.Globalization;
using System.Text.Json;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Teams;

public sealed partial class TeamComponent
{
    /// <summary>Reads one team record; null when there is none.</summary>
    /// <exception cref="JsonException">A field, a member or a chat entry has the wrong shape.</exception>
    public static TeamData? ParseTeamData(Snapshot record)
    {
        if (!record.Exists)
            return null;
        var team = new TeamData
        {
            id = record.Child("id").As<string>() ?? "",
            score = Score(record.Child("score")),
            settings = record.Child("settings").As<TeamSettingData>() ?? new(),
        };
        foreach (var member in record.Child("members").Children)
        {
            var role = member.Child("role");
            if (!member.HasChildren || !role.Exists || ToInt(role.Value) is not { } number)
                throw new JsonException($"The member {member.Key} has no role.");
            team.members.TryAdd(member.Key, new() { id = member.Key, role = number });
        }
        foreach (var chat in record.Child("chats").Children)
            team.chats.TryAdd(chat.Key, chat.Value as bool? ?? throw new JsonException($"The chat entry {chat.Key} is not a flag."));
        return team;
    }

    // A number out of the range of a score, or with a fraction, as an older back-end let a member write, is still a score.
    static int Score(Snapshot score) => score.Value switch
    {
        long whole => int.CreateSaturating(whole),
        double real when !double.IsNaN(real) => int.CreateSaturating(real),
        _ => score.As<int>(),
    };

    /// <summary>Reads one chat item; null for an unknown kind or a record of the wrong shape, which the chat then leaves out.</summary>
    public static ChatData? ParseChatData(Snapshot record)
    {
        try
        {
            return Parse(record);
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"Skipped the chat item {record.Key}: {e.Message}");
            return null;
        }
    }

    static ChatData? Parse(Snapshot record)
    {
        int kind = ToInt(record.Child("contentType").Value) ?? 0;
        ChatData? chat = (ChatContentType)kind switch
        {
            ChatContentType.Message => new ChatMessageData { body = Text(record, "body") ?? "" },
            ChatContentType.RequestHelp => new ChatRequestHelpData
            {
                itemId = ToInt(record.Child("itemId").Value) ?? 0,
                requiredCount = ToInt(record.Child("requiredCount").Value) ?? 0,
                helpers = record.Child("helpers").Children
                    .DistinctBy(helper => helper.Key)
                    .ToDictionary(helper => helper.Key, helper => ToBool(helper.Value)),
            },
            ChatContentType.RequestJoinTeam => new ChatRequestJoinTeamData
            {
                teamId = Text(record, "teamId") ?? "",
                authorName = Text(record, "authorName") ?? "",
                statusCode = Text(record, "statusCode") ?? "",
                replyBy = Text(record, "replyBy"),
            },
            ChatContentType.NotifyJoinedTeam or ChatContentType.NotifyLeftTeam => new ChatNotiData { body = Text(record, "body") ?? "" },
            _ => null,
        };
        if (chat is null)
            return null;
        chat.id = Text(record, "id") ?? "";
        chat.author = Text(record, "author") ?? "";
        chat.contentType = kind;
        chat.createdTimestamp = ToLong(record.Child("createdTimestamp").Value) ?? 0;
        return chat;
    }

    // Texts of another type are left empty rather than shown as something else.
    static string? Text(Snapshot record, string key) => record.Child(key).Value as string;

    static long? ToLong(object? value) => value switch
    {
        long whole => whole,
        double real when double.IsFinite(real) => (long)Math.Clamp(real, long.MinValue, long.MaxValue),
        string text => long.Parse(text, CultureInfo.InvariantCulture),
        bool flag => flag ? 1 : 0,
        null => null,
        _ => throw new FormatException("Not a number."),
    };

    /// <summary>A stored number, or null when it is missing or not a number.</summary>
    internal static int? TryInt(object? value)
    {
        try
        {
            return ToInt(value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }

    internal static long? TryLong(object? value)
    {
        try
        {
            return ToLong(value);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static int? ToInt(object? value) => ToLong(value) is { } whole ? checked((int)whole) : null;

    static bool ToBool(object? value) => value switch
    {
        bool flag => flag,
        long whole => whole != 0,
        string text => bool.Parse(text),
        _ => throw new FormatException("Not a flag."),
    };
}
