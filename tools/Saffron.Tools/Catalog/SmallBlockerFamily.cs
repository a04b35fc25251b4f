/*
 * Lists one-cell blockers and chips, each with its states and a small level that places it.
 * Layered covers those whose goal is All plus the name and whose states are plain layers. The
 * others need colours, a generator, a count in the goal or a second element, and spell out their
 * text around the shared Middle or Bottom map.
 */
namespace Saffron.Tools.Catalog;

/// <summary>Lava, and the chips and blocks of one cell.</summary>
public sealed class SmallBlockerFamily : IElementFamily
{
    private const string Middle = "map ......./......./......./..a.a../......./......./.......";
    private const string Bottom = "map ......./......./......./......./......./......./..a.a..";

    /// <summary>
    /// ColorEgg takes its first colour from the Worn states of "ColorEgg R", and [1..] then drops
    /// the first entry of the colour list. Cookie and ChefCap place two pieces for a goal of 8, so
    /// their levels also set a generator probability.
    /// </summary>
    public IEnumerable<ElementEntry> Elements =>
    [
        new("LavaChip", ["LavaChip"], $"goal AllLava\na = LavaChip\n{Bottom}"),
        new("ColorEgg", [.. ElementState.Worn("ColorEgg R", 6), .. ElementState.Colors("ColorEgg")[1..]], $"goal AllColorEgg\na = ColorEgg R\n{Middle}"),
        new("ColorSandwich", [.. ElementState.Colors("ColorSandwich 2"), .. ElementState.Colors("ColorSandwich 1")],
            $"goal AllColorSandwich\nphysics Realistic\na = ColorSandwich 2 R\n{Middle}"),
        new("ColorStone", ElementState.Colors("ColorStone"), $"goal AllColorStone\na = ColorStone B\n{Middle}"),
        new("Macaron", ElementState.Colors("Macaron"), $"goal AllMacaron\na = Macaron G\n{Bottom}"),
        Layered("CoffeeCup", 2),
        Layered("Coconut", 2),
        new("Cookie", ["Cookie"], $"goal Cookie 8\ngenerators Generator probability_Cookie=0.1\na = Cookie\n{Middle}"),
        Layered("DrinkCan", 2),
        new("ChainBlock", ElementState.Layers("ChainBlock", 3, "+ R"), $"goal AllChainBlock\na = ChainBlock 3 + .\n{Bottom}"),
        Layered("BottleAndLetter", 2),
        Layered("HotDog", 3),
        Layered("Meatball", 3),
        new("Dumpling", ["Dumpling"], $"goal Dumpling 8\na = Dumpling\n{Bottom}"),
        new("BagAndKey", ["BagAndKey"], $"goal BagAndKey 8\na = BagAndKey\n{Bottom}"),
        Layered("Bird", 5),
        new("EggBox", ElementState.Worn("EggBox", 3), "goal Bird 5\na = EggBox\nb = Bird 2\nmap ......./......./......./.....b./......./..aa.../..aa..."),
        new("ChefCap", ["ChefCap"], $"goal ChefCap 8\ngenerators Generator probability_ChefCap=0.1\na = ChefCap\n{Middle}"),
    ];

    /// <summary>
    /// Layered with HotDog and 3 gives the goal AllHotDog and two pieces that start at layer 3.
    /// </summary>
    private static ElementEntry Layered(string name, int layers) =>
        new(name, ElementState.Layers(name, layers), $"goal All{name}\na = {name} {layers}\n{Bottom}");
}
