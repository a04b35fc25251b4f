using System.Text.Json;
using System.Text.Json.Nodes;

namespace Saffron.Game.Events.IngredientMissions;

/// <summary>A week of goals, as its table gives it: each goal's "totalCount" is its target.</summary>
public sealed class IngredientMissionConfigData(JsonObject data)
{
    public JsonObject data = data;

    public JsonArray? GoalList => data["goals"] as JsonArray;
}

/// <summary>The progress of a week. The last of its goals is the current one.</summary>
public sealed class IngredientMissionSavedData(JsonObject data)
{
    public JsonObject data = data;

    public JsonArray? GoalList => data["goals"] as JsonArray;

    public int Id => data["id"]?.GetValue<int>() ?? 0;

    public long ExpiredTimestamp => data["expiredTimestamp"]?.GetValue<long>() ?? 0;

    public int Remain
    {
        get => data["remain"]?.GetValue<int>() ?? 0;
        set => data["remain"] = value;
    }

    public static IngredientMissionSavedData CreateWithId(int id, long expiredTimestamp) => new(new JsonObject
    {
        ["id"] = id,
        ["expiredTimestamp"] = expiredTimestamp,
        ["goals"] = new JsonArray(new JsonObject { ["totalCount"] = 0 }),
        ["remain"] = 0,
    });

    /// <summary>Null, or an exception, for text that is not such a record.</summary>
    public static IngredientMissionSavedData? Parse(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject data)
            return null;
        var record = new IngredientMissionSavedData(data);
        try
        {
            _ = (record.Id, record.ExpiredTimestamp, record.Remain);
            return record.GoalList is { Count: > 0 } goals && goals.All(goal => goal is JsonObject && goal["totalCount"]?.GetValue<int>() >= 0) ? record : null;
        }
        catch (InvalidOperationException error)
        {
            // A value of another kind than its member's, as a node reports it.
            throw new JsonException(error.Message, error);
        }
    }
}
