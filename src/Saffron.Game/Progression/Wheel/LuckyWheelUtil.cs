namespace Saffron.Game.Progression.Wheel;

[NotRunning]
public class LuckyWheelUtil
{
    public static void DeleteSaved() { }

    public static bool CanShowingOnToday() => false;
}
