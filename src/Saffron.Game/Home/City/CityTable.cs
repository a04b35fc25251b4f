namespace Saffron.Game.Home.City;

/// <summary>The cities in the order in which they are played, each with its food truck. Keys count from 1.</summary>
public static class CityTable
{
    /// <summary>Saved records hold these names: their spelling must not change.</summary>
    public static readonly IReadOnlyList<(string City, string FoodTruck)> Rows =
    [
        ("New York", "Hotdog"), ("San Francisco", "Crab"), ("Las vegas", "Burger"), ("Washington", "Taco"),
        ("Chicago", "Pizza"), ("Seattle", "Coffee"), ("Los Angeles", "Doughnut"), ("Miami", "Fish"),
        ("Boston", "CreamPie"), ("East London", "FishAndChips"), ("West London", "Breakfast"), ("Paris Uptown", "Macaron"),
        ("Paris Downtown", "Baguette sandwich"), ("Rome", "Gelato"), ("Barcelona", "Paella"), ("Prague", "Trdlo"),
        ("Berlin", "Currywurst"), ("Munich", "Pretzel"), ("Humburg", "FishSandwich"), ("Frankfurt", "GreenSauce"),
        ("Madrid", "Gazpacho"), ("Amsterdam", "Cheese"), ("Budapest", "Gulasch"), ("Athens", "Souvlaki"),
        ("Milan", "Panzerotti"), ("Istanbul", "Kebab"), ("Dubai", "Falafel"), ("Singapore", "ChilliCrab"),
        ("Taipei", "BubbleTea"), ("Sydney", "MeatPie"), ("Beijing", "Thanghulu"),
    ];

    public static string FirstCity => Rows[0].City;

    public static int GetCityTotalCount() => Rows.Count;

    /// <summary>0 for a name that is not in the table.</summary>
    public static int GetCityId(string? cityName) => Rows.Select(row => row.City).ToList().IndexOf(cityName!) + 1;

    public static bool TryGetCityName(int key, out string name) => (name = Rows.ElementAtOrDefault(key - 1).City ?? "") != "";

    public static bool TryGetFoodTruckName(int key, out string name) => (name = Rows.ElementAtOrDefault(key - 1).FoodTruck ?? "") != "";

    public static bool TryGetFoodTruckNameWithCity(string city, out string name) => TryGetFoodTruckName(GetCityId(city), out name);

    public static string PictureOf(string city) => $"cities/{city.ToLowerInvariant().Replace(' ', '-')}";

    /// <summary>The name as the player reads it.</summary>
    public static string TitleOf(string city) => Phrases.Has(PictureOf(city)) ? Phrases.Get(PictureOf(city)) : city;
}
