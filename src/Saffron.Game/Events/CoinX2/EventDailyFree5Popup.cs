/*
 * Shows today's ad count against the daily limit, with a countdown to the next local midnight. The
 * numbers are read in OnShow, so they are as fresh as the last showing. A paid ad raises onAdShown
 * and changes no count here; that is left to the listeners.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.CoinX2;

/// <summary>The day's ads so far, and a button for the next. It waits, inactive, in the events list's scene.</summary>
public sealed class EventDailyFree5Popup : Popup
{
    public const string PopupName = "EventDailyFree5Popup", AdPlacement = "event_daily_free5";

    private const float BarWidth = 398, BarHeight = 60;

    private Label progressText = null!;
    private ProgressBar progress = null!;
    private BS_LimitedTimerText timerText = null!;

    /// <summary>Raised when one of its ads pays.</summary>
    public static readonly Signal onAdShown = new();

    protected override bool IsKept => true;

    public void SetProgress(float fraction) => progress.SetValue(fraction);

    public void OnWatchAdClicked()
    {
        // Ignores a tap while the popup is closing, which would otherwise offer a second ad.
        if (IsClosing)
            return;
        Advertisement.OfferRewarded(OnRewardReceived, AdPlacement);
        Dismiss();
    }

    public void OnRewardReceived() => onAdShown.Invoke();

    protected override SceneObject Layout() =>
        Dialog(Phrase("daily-free/title"), BtnCloseClicked, Accent.Green,
            Hero(Art.CoinPile(5), 300, Countdown().As(out timerText)),
            Body(Phrase("daily-free/text", EventItem_DailyFree5.MAX_COUNT, EventItem_DailyFree5.Coins)),
            Box(BarWidth + 40, BarHeight + 40, Bar(Accent.Green, height: BarHeight).Width(BarWidth).As(out progress).As("BarText", out progressText)),
            AdButton(Phrase("daily-free/watch"), OnWatchAdClicked).Pulsing());

    protected override void OnShow()
    {
        // The offset is looked up for tomorrow's date, not today's, so the countdown stays right
        // on a day when the clocks change.
        timerText.Setup(new DateTimeOffset(WallClock.Today.AddDays(1), WallClock.Zone.GetUtcOffset(WallClock.Today.AddDays(1))).ToUnixTimeSeconds());
        var count = EventDailyFree5SavedData.Data.count;
        progressText.Text = $"{count}/{EventItem_DailyFree5.MAX_COUNT}";
        // Without the cast, integer division would keep the bar at 0 until the limit was reached.
        SetProgress(count / (float)EventItem_DailyFree5.MAX_COUNT);
    }
}
