namespace Saffron.Services.Analytics;

/// <summary>The link that led to the install. Times are Unix seconds, 0 when unknown.</summary>
public sealed record InstallReferrer(string Referrer, long ClickTime, long InstallBeginTime, bool IsInstantApp);

/// <summary>How the store answered a connection to its install referrer: a response code and, on <see cref="Ok"/>, what it knows.</summary>
/// <param name="Details">None when the store answered <see cref="Ok"/> and still gave nothing.</param>
public sealed record InstallReferrerSetup(int ResponseCode, InstallReferrer? Details)
{
    /// <summary>The store's response codes; any other number may come too.</summary>
    public const int Ok = 0, ServiceUnavailable = 1, FeatureNotSupported = 2;
}
