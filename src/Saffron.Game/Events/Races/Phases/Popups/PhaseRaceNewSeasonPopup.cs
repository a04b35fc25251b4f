namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>
/// Announces a phase and gathers its entrants while it shows. Its button may be pressed at once: the popup then waits, with a
/// spinner, until the phase has started, so that the player never leaves it before there is a phase to race in.
/// </summary>
public abstract class PhaseRaceNewSeasonPopup(PhaseRaceLook look) : Popup
{
    private BS_LimitedTimerText timerText = null!;
    private SceneObject loadingObject = null!;
    [NotCopied] private Task? starting;

    protected PhaseRaceActivity? Race => Look.Activity();

    protected PhaseRaceLook Look => look;

    public void OnContinueClicked() => Dismiss();

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), onClose: null, Look.Accent,
            Hero(Look.Picture).Bobbing().With(Spinner().At(250, 0).Hidden().As(out loadingObject)),
            Body(Phrase(Look.Pitch)),
            Countdown(width: 420).As(out timerText),
            PrimaryButton(Phrase("race/join"), OnContinueClicked).Pulsing());

    protected override void OnShow()
    {
        loadingObject.SetActive(false);
        starting = Race?.StartPhase() ?? Task.CompletedTask;
        timerText.CountDownTo(Race?.SavedData?.expiredTimestamp ?? 0, Phrases.Get("race/end"));
    }

    protected override IEnumerator Closing()
    {
        loadingObject.SetActive(true);
        yield return Wait.Until(() => starting?.IsCompleted != false);
        loadingObject.SetActive(false);
    }

    protected override void OnRelease() => timerText.onExpire = null;
}

[PopupTemplate("FoodTruckRace/FoodTruckRaceNewSeasonPopup")]
public sealed class FoodTruckRaceNewSeasonPopupView() : PhaseRaceNewSeasonPopup(PhaseRaceLook.FoodTruck);

[PopupTemplate("DeliveryRace/DeliveryRaceNewSeasonPopup")]
public sealed class DeliveryRaceNewSeasonPopupView() : PhaseRaceNewSeasonPopup(PhaseRaceLook.Delivery);

/// <summary>How the food truck race goes, shown by itself the first time.</summary>
[PopupTemplate("FoodTruckRace/FoodTruckRaceInfoPopup")]
public sealed class FoodTruckRaceInfoPopupView : Popup
{
    protected override SceneObject Layout() =>
        Dialog(Phrase("food-truck-race/title"), BtnCloseClicked, Accent.Orange,
            Hero(PhaseRaceLook.FoodTruck.Picture),
            Body(Phrase("food-truck-race/info")),
            PrimaryButton(Phrase("common/ok"), Dismiss));
}
