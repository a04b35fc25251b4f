namespace Saffron.Game.Home.Truck;

/// <summary>
/// What makes each truck's build its own, beside its livery and its dish: the silhouette and serving window, the body's corners and
/// finish, the awning's cloth, the wheels and the roof. No two trucks share a silhouette with a window, and every model of a truck,
/// from the cart on, keeps what it can show of them.
/// </summary>
public static class FoodTruckStyles
{
    /// <summary>The silhouette of the larger models, which each city's truck takes from its streets.</summary>
    public enum Build { StepVan, Bus, Trailer, DoubleDecker, Cottage, Tram, Streamliner, ThreeWheeler }

    /// <summary>The serving window, lit from within, that every model from the trike on opens in its side.</summary>
    public enum Opening { Flap, Panes, Arches, Shutters, Portholes, Ring, Slanted, Pointed, Columns }

    public enum Corners { Square, Round, Bubble }

    public enum Finish { Plain, Planks, Ribs, Cap, TwoTone }

    public enum Cloth { Stripes, Scallops, Dots, Checks }

    public enum Wheels { Steel, Whitewall, Spoked }

    /// <summary>The shape that the box of the larger models rises to, the first thing seen of a truck's outline.</summary>
    public enum Roof { Flat, Arch, Gable, Dome, Pagoda }

    public sealed record Style(Build Build, Opening Opening, Corners Corners, Finish Finish, Cloth Cloth, Wheels Wheels, Roof Roof);

    private static readonly Style Usual = new(Build.StepVan, Opening.Flap, Corners.Square, Finish.Plain, Cloth.Stripes, Wheels.Steel, Roof.Flat);

    public static Style Of(string truck) => ByTruck.GetValueOrDefault(truck) ?? Usual;

    public static readonly IReadOnlyDictionary<string, Style> ByTruck = new Dictionary<string, Style>
    {
        ["Hotdog"] = new(Build.StepVan, Opening.Flap, Corners.Round, Finish.Plain, Cloth.Stripes, Wheels.Whitewall, Roof.Flat),
        ["Crab"] = new(Build.Tram, Opening.Panes, Corners.Bubble, Finish.TwoTone, Cloth.Scallops, Wheels.Whitewall, Roof.Arch),
        ["Burger"] = new(Build.Streamliner, Opening.Slanted, Corners.Square, Finish.Ribs, Cloth.Checks, Wheels.Steel, Roof.Gable),
        ["Taco"] = new(Build.StepVan, Opening.Columns, Corners.Round, Finish.TwoTone, Cloth.Dots, Wheels.Steel, Roof.Flat),
        ["Pizza"] = new(Build.Cottage, Opening.Arches, Corners.Square, Finish.Planks, Cloth.Checks, Wheels.Spoked, Roof.Arch),
        ["Coffee"] = new(Build.Trailer, Opening.Ring, Corners.Bubble, Finish.Cap, Cloth.Stripes, Wheels.Steel, Roof.Gable),
        ["Doughnut"] = new(Build.Bus, Opening.Ring, Corners.Bubble, Finish.Plain, Cloth.Dots, Wheels.Whitewall, Roof.Flat),
        ["Fish"] = new(Build.Streamliner, Opening.Portholes, Corners.Round, Finish.Ribs, Cloth.Scallops, Wheels.Steel, Roof.Arch),
        ["CreamPie"] = new(Build.Cottage, Opening.Shutters, Corners.Bubble, Finish.Ribs, Cloth.Stripes, Wheels.Whitewall, Roof.Gable),
        ["FishAndChips"] = new(Build.DoubleDecker, Opening.Panes, Corners.Square, Finish.Cap, Cloth.Scallops, Wheels.Steel, Roof.Flat),
        ["Breakfast"] = new(Build.Bus, Opening.Panes, Corners.Round, Finish.Cap, Cloth.Checks, Wheels.Whitewall, Roof.Arch),
        ["Macaron"] = new(Build.Bus, Opening.Shutters, Corners.Bubble, Finish.TwoTone, Cloth.Stripes, Wheels.Spoked, Roof.Gable),
        ["Baguette sandwich"] = new(Build.Trailer, Opening.Shutters, Corners.Square, Finish.Ribs, Cloth.Stripes, Wheels.Whitewall, Roof.Flat),
        ["Gelato"] = new(Build.ThreeWheeler, Opening.Arches, Corners.Bubble, Finish.Plain, Cloth.Scallops, Wheels.Steel, Roof.Arch),
        ["Paella"] = new(Build.StepVan, Opening.Arches, Corners.Round, Finish.Planks, Cloth.Dots, Wheels.Spoked, Roof.Gable),
        ["Trdlo"] = new(Build.Cottage, Opening.Panes, Corners.Square, Finish.Planks, Cloth.Scallops, Wheels.Spoked, Roof.Flat),
        ["Currywurst"] = new(Build.Tram, Opening.Flap, Corners.Square, Finish.TwoTone, Cloth.Checks, Wheels.Steel, Roof.Arch),
        ["Pretzel"] = new(Build.Cottage, Opening.Flap, Corners.Round, Finish.Planks, Cloth.Checks, Wheels.Whitewall, Roof.Gable),
        ["FishSandwich"] = new(Build.Trailer, Opening.Portholes, Corners.Round, Finish.Ribs, Cloth.Dots, Wheels.Whitewall, Roof.Flat),
        ["GreenSauce"] = new(Build.StepVan, Opening.Panes, Corners.Square, Finish.Plain, Cloth.Dots, Wheels.Spoked, Roof.Arch),
        ["Gazpacho"] = new(Build.ThreeWheeler, Opening.Shutters, Corners.Round, Finish.TwoTone, Cloth.Stripes, Wheels.Spoked, Roof.Gable),
        ["Cheese"] = new(Build.Tram, Opening.Arches, Corners.Square, Finish.Planks, Cloth.Stripes, Wheels.Steel, Roof.Flat),
        ["Gulasch"] = new(Build.Tram, Opening.Shutters, Corners.Round, Finish.Cap, Cloth.Dots, Wheels.Spoked, Roof.Arch),
        ["Souvlaki"] = new(Build.ThreeWheeler, Opening.Columns, Corners.Bubble, Finish.Cap, Cloth.Checks, Wheels.Steel, Roof.Gable),
        ["Panzerotti"] = new(Build.Streamliner, Opening.Ring, Corners.Bubble, Finish.Planks, Cloth.Checks, Wheels.Whitewall, Roof.Flat),
        ["Kebab"] = new(Build.StepVan, Opening.Pointed, Corners.Square, Finish.Cap, Cloth.Stripes, Wheels.Spoked, Roof.Dome),
        ["Falafel"] = new(Build.Trailer, Opening.Pointed, Corners.Square, Finish.Ribs, Cloth.Scallops, Wheels.Spoked, Roof.Gable),
        ["ChilliCrab"] = new(Build.DoubleDecker, Opening.Flap, Corners.Round, Finish.Plain, Cloth.Checks, Wheels.Steel, Roof.Flat),
        ["BubbleTea"] = new(Build.ThreeWheeler, Opening.Ring, Corners.Bubble, Finish.TwoTone, Cloth.Dots, Wheels.Spoked, Roof.Arch),
        ["MeatPie"] = new(Build.Bus, Opening.Flap, Corners.Square, Finish.TwoTone, Cloth.Scallops, Wheels.Whitewall, Roof.Gable),
        ["Thanghulu"] = new(Build.Cottage, Opening.Ring, Corners.Bubble, Finish.Ribs, Cloth.Dots, Wheels.Steel, Roof.Pagoda),
    };
}
