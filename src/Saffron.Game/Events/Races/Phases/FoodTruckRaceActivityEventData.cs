/*
 * Carries the name of a food truck race step over the EventBus.
 */
namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public sealed record FoodTruckRaceActivityEventData(string eventName) : IBaseEvent;
