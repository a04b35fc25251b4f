namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>Announces a phase and gathers its entrants; it lets the player on once the phase has started.</summary>
public abstract class PhaseRaceNewSeasonPopup : Popup
{
    private Button continueButton = null!;
    private BS_LimitedTimerText timerText = null!;
    [NotCopied] private Task? starting;

    protected abstract PhaseRaceActivity? Race { get; }

    protected abstract PhaseRaceLook Look { get; }

    public void OnContinueClicked()
    {
        if (starting is { IsCompleted: true } && !IsClosing)
            Dismiss();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), onClose: null, Look.Accent,
            Hero(Look.Picture).Bobbing(),
            Body(Phrase(Look.Pitch)),
            Countdown(width: 420).As(out timerText),
            PrimaryButton(Phrase("race/join"), OnContinueClicked).Pulsing().As(out continueButton));

    protected override void OnShow()
    {
        timerText.onExpire = () => timerText.SetText(Phrases.Get("race/end"));
        timerText.Setup(Race?.SavedData?.expiredTimestamp ?? 0);
        timerText.Active();
        starting = Race?.StartPhase() ?? Task.CompletedTask;
        continueButton.Interactable = starting.IsCompleted;
    }

    protected override void OnUpdate() => continueButton.Interactable = starting?.IsCompleted != false;

    protected override void OnRelease() => timerText.onExpire = null;
}

[PopupTemplate("FoodTruckRace/FoodTruckRaceNewSeasonPopup")]
public sealed class FoodTruckRaceNewSeasonPopupView : PhaseRaceNewSeasonPopup
{
    protected override PhaseRaceActivity? Race => GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>();

    protected override PhaseRaceLook Look => PhaseRaceLook.FoodTruck;
}

[PopupTemplate("DeliveryRace/DeliveryRaceNewSeasonPopup")]
public sealed class DeliveryRaceNewSeasonPopupView : PhaseRaceNewSeasonPopup
{
    protected override PhaseRaceActivity? Race => GameActivityContainer.GetActivity<DeliveryRaceGameActivity>();

    protected override PhaseRaceLook Look => PhaseRaceLook.Delivery;
}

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
