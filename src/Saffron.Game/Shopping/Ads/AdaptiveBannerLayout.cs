namespace Saffron.Game.Shopping.Ads;

[NotRunning]
public class AdaptiveBannerLayout
{
    public static void Refresh() { }
}
