namespace Saffron.Game.App;

[NotRunning]
public class AppManager : Component
{
    public static AppManager? Instance => null;

    public (bool music, bool sound, bool haptic) config => default;

    public static bool IsInitialized { get; set; }

    public static string AppStoreURL => "https://store.example/saffron-street";

    public static bool AdAvailable => true;

    public static bool IsBannerAdAvailable() => false;
}
