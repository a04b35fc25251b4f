/*
 * Starts the product analytics channel without waiting for it, so IsInitialized means that the
 * start was requested, not completed.
 */
using Saffron.Services;
using Saffron.Services.Analytics;

namespace Saffron.Game.Core.Locator;

/// <summary>Starts the product analytics kit.</summary>
public sealed class SDKInstaller4Mixpanel : ISDKService
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        Outside.Analytics(AnalyticsChannel.Product).Initialize().Forget();
        IsInitialized = true;
    }

    public void Dispose() { }
}
