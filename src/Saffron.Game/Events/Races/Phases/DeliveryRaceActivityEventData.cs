/*
 * Carries the name of a delivery race step over the EventBus.
 */
namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public sealed record DeliveryRaceActivityEventData(string eventName) : IBaseEvent;
