namespace Saffron.Game.Home.Truck;

/// <summary>
/// What makes each truck's build its own, beside its livery and its dish: the body's corners and finish, the awning's cloth, the
/// wheels and the roof over a truck's box. No two trucks share all five, and every model of a truck, from the cart on, keeps them.
/// </summary>
public static class FoodTruckStyles
{
    public enum Corners { Square, Round, Bubble }

    public enum Finish { Plain, Planks, Ribs, Cap, TwoTone }

    public enum Cloth { Stripes, Scallops, Dots, Checks }

    public enum Wheels { Steel, Whitewall, Spoked }

    /// <summary>The shape that the box of the larger models rises to, the first thing seen of a truck's outline.</summary>
    public enum Roof { Flat, Arch, Gable }

    public sealed record Style(Corners Corners, Finish Finish, Cloth Cloth, Wheels Wheels, Roof Roof);

    private static readonly Style Usual = new(Corners.Square, Finish.Plain, Cloth.Stripes, Wheels.Steel, Roof.Flat);

    public static Style Of(string truck) => ByTruck.GetValueOrDefault(truck) ?? Usual;

    public static readonly IReadOnlyDictionary<string, Style> ByTruck = new Dictionary<string, Style>
    {
        ["Hotdog"] = new(Corners.Round, Finish.Plain, Cloth.Stripes, Wheels.Whitewall, Roof.Flat),
        ["Crab"] = new(Corners.Bubble, Finish.TwoTone, Cloth.Scallops, Wheels.Whitewall, Roof.Arch),
        ["Burger"] = new(Corners.Square, Finish.Ribs, Cloth.Checks, Wheels.Steel, Roof.Gable),
        ["Taco"] = new(Corners.Round, Finish.TwoTone, Cloth.Dots, Wheels.Steel, Roof.Flat),
        ["Pizza"] = new(Corners.Square, Finish.Planks, Cloth.Checks, Wheels.Spoked, Roof.Arch),
        ["Coffee"] = new(Corners.Bubble, Finish.Cap, Cloth.Stripes, Wheels.Steel, Roof.Gable),
        ["Doughnut"] = new(Corners.Bubble, Finish.Plain, Cloth.Dots, Wheels.Whitewall, Roof.Flat),
        ["Fish"] = new(Corners.Round, Finish.Ribs, Cloth.Scallops, Wheels.Steel, Roof.Arch),
        ["CreamPie"] = new(Corners.Bubble, Finish.Ribs, Cloth.Stripes, Wheels.Whitewall, Roof.Gable),
        ["FishAndChips"] = new(Corners.Square, Finish.Cap, Cloth.Scallops, Wheels.Steel, Roof.Flat),
        ["Breakfast"] = new(Corners.Round, Finish.Cap, Cloth.Checks, Wheels.Whitewall, Roof.Arch),
        ["Macaron"] = new(Corners.Bubble, Finish.TwoTone, Cloth.Stripes, Wheels.Spoked, Roof.Gable),
        ["Baguette sandwich"] = new(Corners.Square, Finish.Ribs, Cloth.Stripes, Wheels.Whitewall, Roof.Flat),
        ["Gelato"] = new(Corners.Bubble, Finish.Plain, Cloth.Scallops, Wheels.Steel, Roof.Arch),
        ["Paella"] = new(Corners.Round, Finish.Planks, Cloth.Dots, Wheels.Spoked, Roof.Gable),
        ["Trdlo"] = new(Corners.Square, Finish.Planks, Cloth.Scallops, Wheels.Spoked, Roof.Flat),
        ["Currywurst"] = new(Corners.Square, Finish.TwoTone, Cloth.Checks, Wheels.Steel, Roof.Arch),
        ["Pretzel"] = new(Corners.Round, Finish.Planks, Cloth.Checks, Wheels.Whitewall, Roof.Gable),
        ["FishSandwich"] = new(Corners.Round, Finish.Ribs, Cloth.Dots, Wheels.Whitewall, Roof.Flat),
        ["GreenSauce"] = new(Corners.Square, Finish.Plain, Cloth.Dots, Wheels.Spoked, Roof.Arch),
        ["Gazpacho"] = new(Corners.Round, Finish.TwoTone, Cloth.Stripes, Wheels.Spoked, Roof.Gable),
        ["Cheese"] = new(Corners.Square, Finish.Planks, Cloth.Stripes, Wheels.Steel, Roof.Flat),
        ["Gulasch"] = new(Corners.Round, Finish.Cap, Cloth.Dots, Wheels.Spoked, Roof.Arch),
        ["Souvlaki"] = new(Corners.Bubble, Finish.Cap, Cloth.Checks, Wheels.Steel, Roof.Gable),
        ["Panzerotti"] = new(Corners.Bubble, Finish.Planks, Cloth.Checks, Wheels.Whitewall, Roof.Flat),
        ["Kebab"] = new(Corners.Square, Finish.Cap, Cloth.Stripes, Wheels.Spoked, Roof.Arch),
        ["Falafel"] = new(Corners.Square, Finish.Ribs, Cloth.Scallops, Wheels.Spoked, Roof.Gable),
        ["ChilliCrab"] = new(Corners.Round, Finish.Plain, Cloth.Checks, Wheels.Steel, Roof.Flat),
        ["BubbleTea"] = new(Corners.Bubble, Finish.TwoTone, Cloth.Dots, Wheels.Spoked, Roof.Arch),
        ["MeatPie"] = new(Corners.Square, Finish.TwoTone, Cloth.Scallops, Wheels.Whitewall, Roof.Gable),
        ["Thanghulu"] = new(Corners.Bubble, Finish.Ribs, Cloth.Dots, Wheels.Steel, Roof.Flat),
    };
}
