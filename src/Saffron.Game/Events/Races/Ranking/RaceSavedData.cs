using Saffron.Engine.Storage;

namespace Saffron.Game.Events.Races.Ranking;

/// <summary>A season of a ranking race. An <see cref="expireTime"/> of 0 means there is none.</summary>
public sealed class RaceSavedData
{
    /// <summary>Unix seconds of the device clock.</summary>
    public long expireTime;

    /// <summary>The player has joined the season; only then are points booked.</summary>
    public bool freeBoostersClaimed;

    public List<RaceSavedRecordData> recordDataList = [];

    public int TotalCount => recordDataList.Sum(record => record.count);

    /// <summary>Books the points that a cleared level earned. A replayed level books again.</summary>
    public void Record(int level, int count) => recordDataList.Add(new() { level = level, count = count });

    public string ToJson() => Json.Write(this);
}

public sealed class RaceSavedRecordData
{
    public int level;

    public int count;
}
