namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class LuckyRaceGameActivity
{
    public bool IsAvailable() => false;

    public bool CheckActivityStatus() => false;

    public IEnumerator ShowPopupOnLevelClear() => Array.Empty<object>().GetEnumerator();

    public void UploadScore(int score, bool force) { }
}
