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

    /// <summary>The race's name, with the numeral of its heat in larger letters where it has heats.</summary>
    public string TitleOf(int phaseIndex) => Heats ? $"{Phrases.Get(Title)} <size=90>{ConvertPhaseIndexToString(phaseIndex)}</size>" : Phrases.Get(Title);

    public static string ConvertPhaseIndexToString(int phaseIndex) => phaseIndex switch { 2 => "II", 3 => "III", _ => "I" };
}
