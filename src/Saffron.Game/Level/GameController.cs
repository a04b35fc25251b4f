namespace Saffron.Game.Level;

[NotRunning]
public class GameController : Component
{
    public void StartLevel(int number) { }
    public static GameController Instance => null!;
    public bool CheckInterstitialAdConditionWithLevelProgress() => false;

    public static bool IsInitialized { get; set; }
}
