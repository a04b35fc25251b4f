namespace Saffron.Game.Events.HappyHours;

[NotRunning]
public class HappyHourUtil
{
    public static HappyHourUtil? Main => null;

    public static bool IsLevelToUnlockThisFunction => false;

    public static bool IsTimeToUnlockThisFunction => false;

    public static bool IsSessionPlaying(out int state) => (state = 0) != 0;

    public HappyHourSavedData savedData = new();

    public bool IsPlayedOnToday() => false;

    /// <summary>One more token for the running happy hour.</summary>
    public void Add() { }

    public void SessionStarted() { }

    public IEnumerator ShowIfExistNewStage() => Array.Empty<object>().GetEnumerator();
}
