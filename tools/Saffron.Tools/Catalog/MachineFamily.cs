/*
 * Lists each machine with its states and a small level, all written out, since neither the goal
 * names nor the maps follow one pattern. The block of letters has its own size for each machine,
 * such as three by two cells for Chicken and one by three for CheeseGrinder.
 */
namespace Saffron.Tools.Catalog;

/// <summary>The machines and big dishes that give up their parts one hit at a time.</summary>
public sealed class MachineFamily : IElementFamily
{
    /// <summary>
    /// Shared by the states and the level, so that both describe the same cruet. The 4 goes with
    /// the four keys elements_0 to elements_3, so change them together.
    /// </summary>
    private const string Cruet = "ColoredCruet 4 elements_0=R elements_1=G elements_2=B elements_3=Y";

    /// <summary>
    /// The goal of FireworksBox is about StoneChip, so its map has to place some as b.
    /// </summary>
    public IEnumerable<ElementEntry> Elements =>
    [
        new("Chicken", ElementState.Worn("Chicken 3", 1), "goal ChickenGoal\na = Chicken 3\nmap ......./......./......./......./......./..aaa../..aaa.."),
        new("CheeseGrinder", ElementState.Worn("CheeseGrinder", 1),
            "goal CheeseGrinderGoal\na = CheeseGrinder\nmap ......./......./......./...a.../...a.../...a.../......."),
        new("ColoredCruet", ElementState.Worn(Cruet, 3), $"goal ColoredCruetGoal\na = {Cruet}\nmap ......./......./......./......./..aa.../..aa.../......."),
        new("CottonCandyMachine", [.. ElementState.Worn("CottonCandyMachine", 2), "CottonCandy"],
            "goal AllCottonCandyGoal\na = CottonCandyMachine\nmap ......./......./......./...a.../...a.../......./......."),
        new("FireworksBox", ElementState.Worn("FireworksBox", 4),
            "goal AllStoneChip\na = FireworksBox\nb = StoneChip 2\nmap ......./.b...b./......./......./...aa../...aa../b.....b"),
        new("CoffeeMaker", ElementState.Worn("CoffeeMaker", 3), "goal CoffeeMakeGoal 4\na = CoffeeMaker\nmap ......./......./......./......./..aa.../..aa.../......."),
        new("ChristmasCracker", ElementState.Worn("ChristmasCracker bomb=\"Jam\"", 2),
            "goal ColorCollection R=20\na = ChristmasCracker bomb=\"Jam\"\nmap ......./......./......./......./..aa.../......./......."),
    ];
}
