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
        var record = new IngredientMissionSavedData(JsonNode.Parse(text)!.AsObject());
        _ = (record.Id, record.ExpiredTimestamp, record.Remain);
        return record.GoalList is { Count: > 0 } goals && goals.All(goal => goal?["totalCount"]?.GetValue<int>() >= 0) ? record : null;
    }
}
