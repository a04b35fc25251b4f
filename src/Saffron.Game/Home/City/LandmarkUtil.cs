namespace Saffron.Game.Home.City;

[NotRunning]
public class LandmarkUtil
{
    public static string CurrentCityName => "";
    public static int FinishedLandmarkCount => 0;

    public static LandmarkUtil? Main => null;

    public static bool IsInitialized => true;

    public static Signal onLandmarkStageCompleted { get; } = new();

    public static Signal onNextCityStarted { get; } = new();

    public bool IsCityCompleted { get; set; }

    public bool HasAllLandmarkCompleted() => false;

    public void SaveOnLocal() { }

    public IEnumerator NextCity() => Array.Empty<object>().GetEnumerator();

    public IEnumerator CheckTutorial() => Array.Empty<object>().GetEnumerator();

    public static bool IsCityShown => true;

    public static void LoadScene() { }
}
