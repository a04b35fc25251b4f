namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class RaceSavedData
{
    /// <summary>Unix seconds at which the race ends.</summary>
    public long expiredTimestamp;
}
