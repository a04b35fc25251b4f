namespace Saffron.Game.Level;

[NotRunning]
public class GameController : Component
{
    public static GameController Instance => null!;
    public bool CheckInterstitialAdConditionWithLevelProgress() => false;

    public static bool IsInitialized { get; set; }
}
