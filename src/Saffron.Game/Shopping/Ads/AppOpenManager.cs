using Saffron.Game.App.Timing;
using Saffron.Services;
using Saffron.Services.Ads;

namespace Saffron.Game.Shopping.Ads;

/// <summary>
/// A full-screen ad for a player coming back from elsewhere. The first return of a run only loads one, so that a
/// later return has something to show. It has no retry and no revenue tracking of its own.
/// </summary>
public sealed class AppOpenManager
{
    /// <summary>Set once the ad service is up, for the rest of the run.</summary>
    public static AppOpenManager? Instance { get; set; }

    private static AdUnit Unit => new(AdFormat.AppOpen, Outside.Settings.AppOpenUnit);

    /// <summary>The caller has checked that the return qualifies.</summary>
    public void ShowAdIfReady()
    {
        if (!Outside.Ads.IsReady(Unit))
        {
            Outside.Ads.Load(Unit);
            return;
        }

        SessionRecoder.LeaveActivityReason = LeaveActivityReason.Ad;
        Outside.Ads.Show(Unit);
    }
}
