namespace Saffron.Game.Progression.Wheel;

[NotRunning]
public class DailyWheelReward
{
    public static object? SavedData { get; set; }

    public static bool IsDailyWheelAvailable(out object? record) => (record = null) is not null;
}
