namespace Saffron.Services.Analytics;

/// <summary>Where this install came from.</summary>
public interface IAttribution : IOutsideService
{
    /// <summary>A JSON object of texts: <c>af_status</c> ("Organic" or not) and <c>is_first_launch</c> ("true" or "false").</summary>
    Task<string> GetConversionData();

    /// <summary>Connects to the store to read the link that led to the install.</summary>
    Task<InstallReferrerSetup> ConnectInstallReferrer();
}
