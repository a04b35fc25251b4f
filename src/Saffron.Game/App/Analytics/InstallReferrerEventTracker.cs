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
    /// <summary>The callback is called only when the store knows the referrer.</summary>
    public static void GetInstallReferrerInfo(Action<InstallReferrer> callback)
    {
        Ask().IgnoreOutage();

        async Task Ask() => callback(await Outside.Attribution.GetInstallReferrer());
    }
}
