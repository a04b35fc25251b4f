namespace Saffron.Game.Home.Truck;

/// <summary>
/// What makes each truck's build its own, beside its livery and its dish: the body's corners and finish, the awning's cloth and
/// the wheels. No two trucks share all four, and every model of a truck, from the cart on, keeps them.
/// </summary>
public static class FoodTruckStyles
{
    public enum Corners { Square, Round, Bubble }

    public enum Finish { Plain, Planks, Ribs, Cap, TwoTone }

    public enum Cloth { Stripes, Scallops, Dots, Checks }

    public enum Wheels { Steel, Whitewall, Spoked }

    public sealed record Style(Corners Corners, Finish Finish, Cloth Cloth, Wheels Wheels);

    private static readonly Style Usual = new(Corners.Square, Finish.Plain, Cloth.Stripes, Wheels.Steel);

    public static Style Of(string truck) => ByTruck.GetValueOrDefault(truck) ?? Usual;

    public static readonly IReadOnlyDictionary<string, Style> ByTruck = new Dictionary<string, Style>
    {
        ["Hotdog"] = new(Corners.Round, Finish.Plain, Cloth.Stripes, Wheels.Whitewall),
        ["Crab"] = new(Corners.Bubble, Finish.TwoTone, Cloth.Scallops, Wheels.Whitewall),
        ["Burger"] = new(Corners.Square, Finish.Ribs, Cloth.Checks, Wheels.Steel),
        ["Taco"] = new(Corners.Round, Finish.TwoTone, Cloth.Dots, Wheels.Steel),
        ["Pizza"] = new(Corners.Square, Finish.Planks, Cloth.Checks, Wheels.Spoked),
        ["Coffee"] = new(Corners.Bubble, Finish.Cap, Cloth.Stripes, Wheels.Steel),
        ["Doughnut"] = new(Corners.Bubble, Finish.Plain, Cloth.Dots, Wheels.Whitewall),
        ["Fish"] = new(Corners.Round, Finish.Ribs, Cloth.Scallops, Wheels.Steel),
        ["CreamPie"] = new(Corners.Bubble, Finish.Ribs, Cloth.Stripes, Wheels.Whitewall),
        ["FishAndChips"] = new(Corners.Square, Finish.Cap, Cloth.Scallops, Wheels.Steel),
        ["Breakfast"] = new(Corners.Round, Finish.Cap, Cloth.Checks, Wheels.Whitewall),
        ["Macaron"] = new(Corners.Bubble, Finish.TwoTone, Cloth.Stripes, Wheels.Spoked),
        ["Baguette sandwich"] = new(Corners.Square, Finish.Ribs, Cloth.Stripes, Wheels.Whitewall),
        ["Gelato"] = new(Corners.Bubble, Finish.Plain, Cloth.Scallops, Wheels.Steel),
        ["Paella"] = new(Corners.Round, Finish.Planks, Cloth.Dots, Wheels.Spoked),
        ["Trdlo"] = new(Corners.Square, Finish.Planks, Cloth.Scallops, Wheels.Spoked),
        ["Currywurst"] = new(Corners.Square, Finish.TwoTone, Cloth.Checks, Wheels.Steel),
        ["Pretzel"] = new(Corners.Round, Finish.Planks, Cloth.Checks, Wheels.Whitewall),
        ["FishSandwich"] = new(Corners.Round, Finish.Ribs, Cloth.Dots, Wheels.Whitewall),
        ["GreenSauce"] = new(Corners.Square, Finish.Plain, Cloth.Dots, Wheels.Spoked),
        ["Gazpacho"] = new(Corners.Round, Finish.TwoTone, Cloth.Stripes, Wheels.Spoked),
        ["Cheese"] = new(Corners.Square, Finish.Planks, Cloth.Stripes, Wheels.Steel),
        ["Gulasch"] = new(Corners.Round, Finish.Cap, Cloth.Dots, Wheels.Spoked),
        ["Souvlaki"] = new(Corners.Bubble, Finish.Cap, Cloth.Checks, Wheels.Steel),
        ["Panzerotti"] = new(Corners.Bubble, Finish.Planks, Cloth.Checks, Wheels.Whitewall),
        ["Kebab"] = new(Corners.Square, Finish.Cap, Cloth.Stripes, Wheels.Spoked),
        ["Falafel"] = new(Corners.Square, Finish.Ribs, Cloth.Scallops, Wheels.Spoked),
        ["ChilliCrab"] = new(Corners.Round, Finish.Plain, Cloth.Checks, Wheels.Steel),
        ["BubbleTea"] = new(Corners.Bubble, Finish.TwoTone, Cloth.Dots, Wheels.Spoked),
        ["MeatPie"] = new(Corners.Square, Finish.TwoTone, Cloth.Scallops, Wheels.Whitewall),
        ["Thanghulu"] = new(Corners.Bubble, Finish.Ribs, Cloth.Dots, Wheels.Steel),
    };
}
