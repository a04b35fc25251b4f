namespace Saffron.Game.Level;

[NotRunning]
public class GameController : Component
{
    public void StartLevel(int number) { }
    public void StartLevel(LevelDesign design) { }
    public static GameController Instance => null!;
    public bool CheckInterstitialAdConditionWithLevelProgress() => false;

    public static bool IsInitialized { get; set; }

    public bool IsLoading() => false;

    public void CompareDate() { }

    public static bool IsLevelAvailable(int level) => false;

    public IEnumerator ShowBoosterSelector(int level, bool fromMainScene, Action<int, bool> callback) => Array.Empty<object>().GetEnumerator();
}
