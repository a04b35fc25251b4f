namespace Saffron.Game.Events.CoinX2;

/// <summary>The day's count of free-coin videos, shared with the events list. This stand-in keeps it for the run only.</summary>
[NotRunning]
public sealed class EventItem_DailyFree5
{
    public const int MAX_COUNT = 5;

    public sealed class EventDailyFree5SavedData
    {
        public int count;

        public static EventDailyFree5SavedData Data { get; } = new();

        public bool IsCompleted => count >= MAX_COUNT;

        public void Add() => count++;

        public void Save() { }
    }
}
