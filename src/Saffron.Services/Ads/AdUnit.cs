namespace Saffron.Services.Ads;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>A slot that the ad service fills with ads of one format.</summary>
public readonly record struct AdUnit(AdFormat Format, string Id);
