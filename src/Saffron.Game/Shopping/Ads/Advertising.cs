namespace Saffron.Game.Shopping.Ads;

[NotRunning]
public class Advertising : SceneAssistant<Advertising>
{
    public void ShowAds(Action? reward, bool force) { }

    public int CountOfReadyAds(AdType type) => 0;
}

[NotRunning, Flags]
public enum AdType
{
    Regular = 1,
    Rewarded = 2,
}
