namespace Saffron.Game.Events.HappyHours;

[NotRunning]
public class HappyHourUtil
{
    public static HappyHourUtil? Main => null;

    public static bool IsLevelToUnlockThisFunction => false;

    public static bool IsTimeToUnlockThisFunction => false;

    public static bool IsSessionPlaying(out int state) => (state = 0) != 0;

    public bool IsPlayedOnToday() => false;

    public void SessionStarted() { }

    public IEnumerator ShowIfExistNewStage() => Array.Empty<object>().GetEnumerator();
}
