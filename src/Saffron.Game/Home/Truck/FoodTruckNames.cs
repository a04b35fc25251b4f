/*
 * Turns a truck's internal name into the text shown to the player, by way of a phrase key. The
 * text is used only if the name is in Keys, Phrases has that key, and what it gives is neither
 * blank nor the key itself. Failing any of these the name comes back unchanged, so a name not
 * listed, such as "Soup", reads "Soup".
 */
namespace Saffron.Game.Home.Truck;

/// <summary>The dishes as the player reads them.</summary>
public static class FoodTruckNames
{
    /// <summary>
    /// Matched exactly, case and spaces included. The phrase keys are written out because no single
    /// rule derives them from the names: "Hotdog" gives hot_dog, but "Thanghulu" gives tanghulu.
    /// </summary>
    private static readonly Dictionary<string, string> Keys = new()
    {
        ["Baguette sandwich"] = "food_truck/baguette_sandwich",
        ["Breakfast"] = "food_truck/breakfast",
        ["BubbleTea"] = "food_truck/bubble_tea",
        ["Burger"] = "food_truck/burger",
        ["Cheese"] = "food_truck/cheese",
        ["ChilliCrab"] = "food_truck/chilli_crab",
        ["Coffee"] = "food_truck/coffee",
        ["Crab"] = "food_truck/crab",
        ["CreamPie"] = "food_truck/cream_pie",
        ["Currywurst"] = "food_truck/currywurst",
        ["Doughnut"] = "food_truck/doughnut",
        ["Falafel"] = "food_truck/falafel",
        ["Fish"] = "food_truck/fish",
        ["FishAndChips"] = "food_truck/fish_and_chips",
        ["FishSandwich"] = "food_truck/fish_sandwich",
        ["Gazpacho"] = "food_truck/gazpacho",
        ["Gelato"] = "food_truck/gelato",
        ["GreenSauce"] = "food_truck/green_sauce",
        ["Gulasch"] = "food_truck/gulasch",
        ["Hotdog"] = "food_truck/hot_dog",
        ["Kebab"] = "food_truck/kebab",
        ["Macaron"] = "food_truck/macaron",
        ["MeatPie"] = "food_truck/meat_pie",
        ["Paella"] = "food_truck/paella",
        ["Panzerotti"] = "food_truck/panzerotti",
        ["Pizza"] = "food_truck/pizza",
        ["Pretzel"] = "food_truck/pretzel",
        ["Souvlaki"] = "food_truck/souvlaki",
        ["Taco"] = "food_truck/taco",
        ["Thanghulu"] = "food_truck/tanghulu",
        ["Trdlo"] = "food_truck/trdlo",
    };

    /// <summary>The dish's text; the name itself for a name that has none.</summary>
    public static string GetFoodTruckLocalizationName(string name) =>
        Keys.TryGetValue(name, out var key) && Phrases.Has(key) && Phrases.Get(key) is { } text && !string.IsNullOrWhiteSpace(text) && text != key
            ? text : name;
}
