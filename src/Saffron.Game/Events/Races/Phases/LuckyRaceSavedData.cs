namespace Saffron.Game.Events.Races.Phases;

/// <summary>The lucky race as stored: its end and its phases in order.</summary>
public sealed class LuckyRaceSavedData : IDisposable
{
    public long expiredTimestamp;

    /// <summary>1-based; 0 before the first phase starts.</summary>
    public int phaseIndex;

    public List<LuckyRacePhaseData> phaseList = [];

    public void Dispose() { }
}

public sealed class LuckyRacePhaseData : IDisposable
{
    public int score;

    public int goalScore;

    public bool hasClaimed;

    public bool IsCompleted => score >= goalScore;

    public void Dispose() { }
}

public sealed record LuckyRaceActivityEventData(string eventName) : IBaseEvent;

public sealed record LuckyRaceScoreEventData(int score, bool clearScore) : IBaseEvent;
