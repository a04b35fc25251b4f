namespace Saffron.Services.Ads;

/// <summary>What the ad service is started with. Not a record, so that printing it does not show the key.</summary>
public sealed class AdSetup
{
    public required string Key { get; init; }
    public required string UserId { get; init; }
    public bool VerboseLogging { get; init; }
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
