namespace Saffron.Game.Progression.Wheel;

[NotRunning]
public class DailySpinTask
{
    public string GetTimer() => "...";
}
