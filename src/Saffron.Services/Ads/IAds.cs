namespace Saffron.Services.Ads;

/// <summary>The ad service. A full-screen ad stands between an application pause and resume.</summary>
public interface IAds : IOutsideService
{
    event Action<AdReport>? Reported;

    /// <summary>What the service was last asked to start with.</summary>
    AdSetup? Setup { get; }

    string CountryCode { get; }

    /// <summary>How many canvas units a point of <see cref="BannerHeight"/> takes on the screen.</summary>
    const float CanvasUnitsPerPoint = 2.3f;

    /// <summary>Of a banner as wide as the screen, in points: see <see cref="CanvasUnitsPerPoint"/>.</summary>
    float BannerHeight { get; }

    bool IsMuted { get; set; }

    /// <summary>Answers whether the service came up.</summary>
    Task<bool> Initialize(AdSetup setup);

    void SetExtraParameter(AdUnit unit, string name, string value);

    void Load(AdUnit unit);

    bool IsReady(AdUnit unit);

    /// <summary>Shows a full-screen unit's loaded ad, which uses it up.</summary>
    void Show(AdUnit unit, string placement = "");

    /// <summary>Makes the banner at the bottom centre, hidden.</summary>
    void CreateBanner(AdUnit unit, Color background);

    void SetBannerVisible(bool visible);

    /// <summary>For developers: tells what is loaded. The stand-in writes it to the log.</summary>
    void ShowDebugger();
}
