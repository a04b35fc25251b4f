namespace Saffron.Game.Progression.Wheel;

[NotRunning]
public class RewardedSpinTask
{
    public string GetTimer() => "...";
}
