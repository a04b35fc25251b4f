namespace Saffron.Game.Shopping.Ads;

/// <summary>Where the player was heading when an interstitial was shown.</summary>
public enum WatchInterstitialAdPathType
{
    LevelFailToMainInterstitialAd = 0,
    LevelFailToContinueInterstitialAd = 1,
    Unknow = 2,
}
