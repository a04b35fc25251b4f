/*
 * Drives one ad unit through load, show and reload. Load makes the first request; after that
 * Handle must be fed the ad service's reports, because they trigger the next load. The retry count
 * is the sole state, raised by failed loads and cleared by a successful one.
 */
using Saffron.Game.App.Timing;
using Saffron.Services;
using Saffron.Services.Ads;

namespace Saffron.Game.Shopping.Ads;

/// <summary>Keeps one unit's ad loaded: at once after each showing, and with a doubling wait after each failure.</summary>
sealed class FullScreenAd(AdUnit unit, CancellationToken lifetime)
{
    const int LongestWaitExponent = 6;

    int retryAttempt;

    public AdUnit Unit => unit;

    public void Load() => Outside.Ads.Load(unit);

    /// <summary>False when no ad is loaded.</summary>
    public bool Show(string placement = "")
    {
        if (!Outside.Ads.IsReady(unit))
            return false;
        // Set before the ad opens, so the reason is already in place if showing it takes the
        // player out of the game.
        SessionRecoder.LeaveActivityReason = LeaveActivityReason.Ad;
        Outside.Ads.Show(unit, placement);
        return true;
    }

    public void Handle(AdReport report)
    {
        if (report.Unit != unit)
            return;
        switch (report.Stage)
        {
            case AdStage.Loaded:
                retryAttempt = 0;
                break;
            case AdStage.LoadFailed:
                // The count rises before the shift, so failures in a row wait 2, 4, 8 seconds and
                // so on, up to 64 from the sixth.
                LoadAfter(1 << Math.Min(LongestWaitExponent, ++retryAttempt)).Forget();
                break;
            case AdStage.DisplayFailed or AdStage.Hidden:
                Load();
                break;
            case AdStage.Displayed:
                SessionRecoder.LeaveActivityReason = LeaveActivityReason.Ad;
                break;
        }
    }

    async Task LoadAfter(float seconds)
    {
        await Frame.Delay(seconds, lifetime);
        Load();
    }
}
