/*
 * Lists the food truck race, overriding only the name, order, look and ranking popup of the
 * delivery race item it derives from.
 */
using Saffron.Game.Events.Races.Phases.Popups;

namespace Saffron.Game.Events.List;

public sealed class EventItem_FoodTruckRace : EventItem_DeliveryRace
{
    public EventItem_FoodTruckRace() => eventName = "food-truck-race";

    public override int Order => 50;

    protected override PhaseRaceLook Look => PhaseRaceLook.FoodTruck;

    protected override string RankingPopup => "FoodTruckRace/FoodTruckRaceRankingPopup";
}
