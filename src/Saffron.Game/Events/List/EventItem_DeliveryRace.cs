using Saffron.Game.Events.Races.Phases;

namespace Saffron.Game.Events.List;

/// <summary>A race of phases: shown while its current phase runs and its reward is not yet claimed.</summary>
public class EventItem_DeliveryRace : BaseEventItem
{
    public EventItem_DeliveryRace() => eventName = "delivery-race";

    public override int Order => 40;

    protected override Accent Accent => Accent.Blue;

    protected override Sprite Emblem => Icons.Send;

    protected virtual string RankingPopup => "DeliveryRace/DeliveryRaceRankingPopup";

    protected virtual PhaseRaceActivity? Activity => GameActivityContainer.GetActivity<DeliveryRaceGameActivity>();

    public override bool IsAvailable() => Activity is { } race && race.IsAvailable() && race.IsEventTime() && race.IsOngoing()
        && !race.IsExpired() && !race.GetCurrentPhase().hasClaimed;

    public override void Initialize()
    {
        isLock = !IsAvailable();
        Object.SetActive(!isLock);
    }

    public override void Logic() => PopupManager.Instance?.ShowPopup(RankingPopup);
}
