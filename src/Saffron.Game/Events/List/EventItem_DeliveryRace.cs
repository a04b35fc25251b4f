using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Phases.Popups;

namespace Saffron.Game.Events.List;

/// <summary>A race of phases: shown while its current phase runs and its reward is not yet claimed, with the race's time left.</summary>
public class EventItem_DeliveryRace : BaseEventItem
{
    public EventItem_DeliveryRace() => eventName = "delivery-race";

    public override int Order => 40;

    protected override Accent Accent => Look.Accent;

    protected override Sprite Emblem => Look.Picture;

    protected virtual PhaseRaceLook Look => PhaseRaceLook.Delivery;

    protected override bool HasCountdown => true;

    protected virtual string RankingPopup => "DeliveryRace/DeliveryRaceRankingPopup";

    protected PhaseRaceActivity? Activity => Look.Activity();

    public override bool IsAvailable() => Activity is { IsRunning: true } race
        && !race.GetCurrentPhase().hasClaimed;

    public override void Initialize()
    {
        if (ShowWhileAvailable() && Activity is { SavedData: { } race })
            ShowCountdown(race.expiredTimestamp);
    }

    public override void Logic() => PopupManager.Instance?.ShowPopup(RankingPopup);

    /// <summary>Counts down to the race's end, then reads "END".</summary>
    protected void ShowCountdown(long end) => TimerText.CountDownTo(end, "END");
}
