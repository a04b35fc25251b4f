namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class LuckyRaceGameActivity
{
    public RaceSavedData SavedData { get; } = new();

    public bool IsAvailable() => false;

    public bool IsEventTime() => false;

    public bool IsOngoing() => false;

    public bool CheckActivityStatus() => false;

    public IEnumerator ShowPopupOnLevelClear() => Array.Empty<object>().GetEnumerator();

    public void UploadScore(int score, bool force) { }
}
