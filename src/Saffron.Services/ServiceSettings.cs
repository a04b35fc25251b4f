namespace Saffron.Services;

/// <summary>The keys and addresses of this build, from <c>content/tables/services.json</c>.</summary>
public sealed record ServiceSettings
{
    /// <summary>Asked in order. Each is a host name or address, with ":port" if it is not the usual one.</summary>
    public string[] TimeServers { get; init; } = [];

    public string AdKey { get; init; } = "";
    public string BannerUnit { get; init; } = "";
    public string InterstitialUnit { get; init; } = "";
    public string RewardedUnit { get; init; } = "";
    public string AppOpenUnit { get; init; } = "";

    public string AnalyticsKey { get; init; } = "";
    public string AttributionKey { get; init; } = "";
    public string WebClientId { get; init; } = "";

    /// <summary>The base address of the social network's public data.</summary>
    public string SocialGraphUrl { get; init; } = "";

    /// <summary>The only hosts from which players' pictures are fetched.</summary>
    public string[] PictureHosts { get; init; } = [];

    /// <summary>The most bytes that one fetched picture may have.</summary>
    public int PictureByteLimit { get; init; }
}
