namespace Saffron.Game.Progression.Daily;

[NotRunning]
public class DailyRewardPopup
{
    public static void DeleteSaved() { }

    public static bool CanSession() => false;
}
