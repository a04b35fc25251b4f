namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>What sets the two weekend races apart on screen.</summary>
public sealed record PhaseRaceLook(string Key, Accent Accent, Sprite Picture)
{
    public static readonly PhaseRaceLook FoodTruck = new("food-truck-race", Accent.Orange, "races/food-truck-race");
    public static readonly PhaseRaceLook Delivery = new("delivery-race", Accent.Teal, "races/delivery-race");

    public string Title => $"{Key}/title";

    public string Pitch => $"{Key}/pitch";
}
