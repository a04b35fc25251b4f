namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class FoodTruckRaceGameActivity : PhaseRaceActivity
{
    public bool IsTutorial { get; set; }
}
