namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>The five lanes of the running phase, in the order the entrants joined, with the time left.</summary>
public abstract class PhaseRaceRankingPopup(PhaseRaceLook look) : Popup
{
    private BS_LimitedTimerText timerText = null!;
    private Label goalText = null!, titleText = null!;
    private readonly RaceLane[] lanes = new RaceLane[PhaseRaceActivity.Field];

    protected PhaseRaceActivity? Race => Look.Activity();

    protected PhaseRaceLook Look => look;

    /// <summary>The score that fills a lane.</summary>
    protected virtual int GoalOf(FoodTruckRacePhaseData phase) => phase.goalScore;

    /// <summary>How the race goes, over the lanes; closing it comes back here.</summary>
    public static void OnInfoClicked() => PopupManager.Instance?.ShowPopup("FoodTruckRace/FoodTruckRaceInfoPopup");

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), BtnCloseClicked, Look.Accent,
            Row([
                Picture(Look.Picture, 150).Swaying(), Column(Caption("").As(out goalText), Countdown(width: 420).As(out timerText)).Gap(8),
                .. Look.Heats ? [IconButton(Icons.Info, OnInfoClicked, size: 72)] : Array.Empty<SceneObject>(),
            ]).Gap(24),
            Column([.. Enumerable.Range(0, lanes.Length).Select(index => RaceLane.Build().As(out lanes[index]))]).Gap(12),
            PrimaryButton(Phrase("common/ok"), Dismiss)).TitleAs(out titleText);

    protected override void OnShow()
    {
        if (Race is not { SavedData: { } race } activity)
            return;
        var phase = activity.GetCurrentPhase();
        titleText.Text = Look.TitleOf(activity.PhaseIndex);
        goalText.Text = Phrases.Format("race/goal", GoalOf(phase));
        timerText.CountDownTo(race.expiredTimestamp, Phrases.Get("race/end"));
        for (var index = 0; index < lanes.Length; index++)
        {
            lanes[index].Object.SetActive(index < phase.entityList.Count);
            if (index < phase.entityList.Count)
                lanes[index].Show(phase.entityList[index], GoalOf(phase));
        }
    }

    protected override void OnRelease() => timerText.onExpire = null;
}

[PopupTemplate("FoodTruckRace/FoodTruckRaceRankingPopup")]
public sealed class FoodTruckRaceRankingPopupView() : PhaseRaceRankingPopup(PhaseRaceLook.FoodTruck);

[PopupTemplate("DeliveryRace/DeliveryRaceRankingPopup")]
public sealed class DeliveryRaceRankingPopupView() : PhaseRaceRankingPopup(PhaseRaceLook.Delivery)
{
    protected override int GoalOf(FoodTruckRacePhaseData phase) => DeliveryRaceGameActivity.Goal;
}
