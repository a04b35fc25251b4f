namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class DeliveryRaceGameActivity : PhaseRaceActivity;
