namespace Saffron.Services.Analytics;

/// <summary>The link that led to the install. Times are Unix seconds, 0 when unknown.</summary>
public sealed record InstallReferrer(string Referrer, long ClickTime, long InstallBeginTime, bool IsInstantApp);
