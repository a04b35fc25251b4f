using Saffron.Services;
using Saffron.Services.Analytics;

namespace Saffron.Game.App.Analytics;

/// <summary>Keeps the link that led to the install, once the store has told it.</summary>
public sealed class InstallReferrerEventTracker : Component
{
    public InstallReferrer? referrerInstallInfo { get; private set; }

    protected override void OnStart() => PlayInstallPeferrerPlugin.GetInstallReferrerInfo(info => referrerInstallInfo = info);
}

public static class PlayInstallPeferrerPlugin
{
    public const string NoClient = "Unable to obtain InstallReferrerClient instance.", NoDetails = "The store answered OK but sent no install referrer.";

    /// <summary>The names of the store's response codes.</summary>
    public static readonly IReadOnlyDictionary<int, string> responseCodes = new Dictionary<int, string>
    {
        [InstallReferrerSetup.Ok] = "OK",
        [InstallReferrerSetup.FeatureNotSupported] = "FEATURE_NOT_SUPPORTED",
        [InstallReferrerSetup.ServiceUnavailable] = "SERVICE_UNAVAILABLE",
    };

    /// <summary>The callback is called only when the store answers OK with the referrer.</summary>
    public static void GetInstallReferrerInfo(Action<InstallReferrer> callback)
    {
        if (!Outside.IsStarted)
        {
            Log.Error(NoClient);
            return;
        }
        Ask().IgnoreOutage();

        async Task Ask() => OnInstallReferrerSetupFinished(await Outside.Attribution.ConnectInstallReferrer(), callback);
    }

    /// <summary>Any answer but OK leaves the callback uncalled and says nothing: the store may simply not offer it.</summary>
    public static void OnInstallReferrerSetupFinished(InstallReferrerSetup setup, Action<InstallReferrer> callback)
    {
        if (responseCodes.GetValueOrDefault(setup.ResponseCode) != "OK")
            return;
        if (setup.Details is { } details)
            callback(details);
        else
            Log.Error(NoDetails);
    }
}
