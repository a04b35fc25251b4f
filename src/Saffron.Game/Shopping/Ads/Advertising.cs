namespace Saffron.Game.Shopping.Ads;

[NotRunning]
public class Advertising : SceneAssistant<Advertising>
{
    public int CountOfReadyAds(AdType type) => 0;
}

[NotRunning, Flags]
public enum AdType
{
    Regular = 1,
    Rewarded = 2,
}
