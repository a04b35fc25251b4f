using Saffron.Game.Events.Races.Phases;

namespace Saffron.Game.Events.List;

public sealed class EventItem_FoodTruckRace : EventItem_DeliveryRace
{
    public EventItem_FoodTruckRace() => eventName = "food-truck-race";

    public override int Order => 50;

    protected override Accent Accent => Accent.Teal;

    protected override Sprite Emblem => Icons.Flag;

    protected override string RankingPopup => "FoodTruckRace/FoodTruckRaceRankingPopup";

    protected override PhaseRaceActivity? Activity => GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>();
}
