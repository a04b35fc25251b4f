namespace Saffron.Engine.Hosting;

/// <summary>A wall clock that moves only with the frames of a headless game, or when told to.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    DateTimeOffset origin = start.ToUniversalTime();
    long frames;

    public TimeZoneInfo Zone { get; set; } = zone;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => origin.AddTicks(frames * TimeSpan.TicksPerSecond / Time.StepsPerSecond);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    /// <summary>Moves the clock, backwards too, without running a frame.</summary>
    public void Advance(TimeSpan span) => origin += span;

    internal void CountFrame() => frames++;
}
