namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>What sets the two weekend races apart on screen, and the running race that each screen shows.</summary>
/// <param name="Heats">Whether the race runs in numbered heats, which its titles show.</param>
/// <param name="RaceHeight">How far a lane's truck climbs from no score to the goal.</param>
/// <param name="Medals">How many of the leaders get a medal over their lane: the winner's gold, or gold, silver and bronze.</param>
/// <param name="Activity">The race, while it is recorded.</param>
public sealed record PhaseRaceLook(string Key, Accent Accent, Sprite Picture, bool Heats, float RaceHeight, int Medals, Func<PhaseRaceActivity?> Activity)
{
    public static readonly PhaseRaceLook FoodTruck = new("food-truck-race", Accent.Orange, "races/food-truck-race", Heats: true, RaceHeight: 490, Medals: 1,
        () => GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>());

    public static readonly PhaseRaceLook Delivery = new("delivery-race", Accent.Teal, "races/delivery-race", Heats: false, RaceHeight: 446, Medals: 3,
        () => GameActivityContainer.GetActivity<DeliveryRaceGameActivity>());

    public string Title => $"{Key}/title";

    public string Pitch => $"{Key}/pitch";

    /// <summary>
    /// The race's name, followed where it has heats by the heat's numeral: serifed, on a round plate a little smaller than the
    /// title's letters, so that a bare "I" does not read as a letter of the name.
    /// </summary>
    public string TitleOf(int phaseIndex) => Heats ? $"{Phrases.Get(Title)} <size=80%><sprite={HeatPlate(phaseIndex)}></size>" : Phrases.Get(Title);

    /// <summary>The plate that bears the heat's numeral, one picture for each numeral.</summary>
    public static string HeatPlate(int phaseIndex) => $"races/heat-{ConvertPhaseIndexToString(phaseIndex).Length}";

    public static string ConvertPhaseIndexToString(int phaseIndex) => phaseIndex switch { 2 => "II", 3 => "III", _ => "I" };
}
