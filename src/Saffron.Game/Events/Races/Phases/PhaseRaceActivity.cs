namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class PhaseRaceActivity
{
    public RaceSavedData SavedData { get; } = new();

    public bool IsAvailable() => false;

    public bool CheckActivityStatus() => false;

    public bool IsEventTime() => false;

    public bool IsOngoing() => false;

    public bool IsExpired() => false;

    public bool IsPhaseCompleted() => false;

    public bool IsAvailableNextRace() => false;

    public RacePhase GetCurrentPhase() => new();

    public void PhaseLogic() { }

    public void ClaimReward() { }

    public void DeleteSavedData() { }

    public void ReadyNextPhase() { }

    public void UpdateScore(string playerId, int score, bool force) { }
}
