namespace Saffron.Game.Events.Races.Phases;

/// <summary>A phase race as stored: its end and its phases in order.</summary>
public sealed class FoodTruckRaceSavedData
{
    /// <summary>Unix seconds.</summary>
    public long expiredTimestamp;

    public List<FoodTruckRacePhaseData> phaseList = [];
}

public sealed class FoodTruckRacePhaseData
{
    /// <summary>Its result has been acknowledged: the finish popup was closed.</summary>
    public bool hasClaimed;

    public int goalScore;

    /// <summary>Unix seconds of the claim; 0 until then.</summary>
    public long finishedTimestamp;

    /// <summary>The player first, then the others in the order gathered. Never reordered: the rank is in <see cref="FoodTruckRaceEntityData.Order"/>.</summary>
    public List<FoodTruckRaceEntityData> entityList = [];
}

/// <summary>One entrant. Higher scores rank first; at equal scores the one that got there earlier.</summary>
public sealed class FoodTruckRaceEntityData : IComparable<FoodTruckRaceEntityData>, IDisposable
{
    public string userId = "";

    public string userName = "";

    /// <summary>A web address or the path of a drawn avatar.</summary>
    public string profile = "";

    public int score;

    /// <summary>Unix seconds of the last score change, or of joining.</summary>
    public long updatedTimestamp;

    /// <summary>0 for the leader; worked out again after loading and after every change, never stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int Order { get; set; }

    public int CompareTo(FoodTruckRaceEntityData? other) =>
        other is null ? -1 : score != other.score ? other.score.CompareTo(score) : updatedTimestamp.CompareTo(other.updatedTimestamp);

    public void Dispose() { }
}

public sealed record FoodTruckRaceActivityEventData(string eventName) : IBaseEvent;

public sealed record FoodTruckRaceScoreEventData(string userId, int score, long timestamp, bool clearScore) : IBaseEvent;

public sealed record DeliveryRaceActivityEventData(string eventName) : IBaseEvent;

public sealed record DeliveryRaceScoreEventData(string userId, int score, long timestamp, bool clearScore) : IBaseEvent;
