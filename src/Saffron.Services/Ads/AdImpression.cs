namespace Saffron.Services.Ads;

/// <summary>One paid showing of an ad.</summary>
/// <param name="Revenue">In US dollars.</param>
public sealed record AdImpression(
    AdUnit Unit, double Revenue, string NetworkName, string NetworkPlacement, string CreativeId, string Placement);
