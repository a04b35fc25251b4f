/*
 * Lays out the offer's popup with a countdown above a short text, and restarts that countdown at
 * each showing.
 */
using Saffron.Game.Shopping.Offers.Previews;

namespace Saffron.Game.Events.Offers;

/// <summary>The day's one product, on sale until midnight.</summary>
[PopupTemplate(TemplatePath)]
public sealed class TodaySpecialView : BundlePreview
{
    public const string TemplatePath = "Bundle/TodaySpecial";

    /// <summary>
    /// Filled in by Extra, so the layout must be built before OnShow or OnExpired uses it.
    /// </summary>
    private BS_LimitedTimerText timerText = null!;

    public void OnExpired() => timerText.SetText("END");

    protected override SceneObject Extra() =>
        Column(Countdown().As(out timerText), Body(Phrase("offers/today-text"), TextSize.Small));

    protected override void OnShow()
    {
        base.OnShow();
        // Worked out afresh from the current local day, not read from the stored end.
        timerText.Setup(TodaySpecialGameActivity.CalculateExpiredTimestamp());
        timerText.onExpire = OnExpired;
        timerText.Active();
    }
}
