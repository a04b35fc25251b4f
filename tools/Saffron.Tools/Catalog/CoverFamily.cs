/*
 * Supplies catalogue entries for covers and for things set among the chips, with looks for the
 * gallery and a sketch to play. Glass, Ice and Syrup share one map and differ in their legend; the
 * others draw their own. ElementEntry.Level puts the moves and colours in front of the sketch, so
 * most entries leave them out.
 */
namespace Saffron.Tools.Catalog;

/// <summary>What lies under, over or among the chips: glass, ice, tiles, torches, syrup, the flood, shells and gummy bears.</summary>
public sealed class CoverFamily : IElementFamily
{
    /// <summary>
    /// A block of a, three wide and two high, so a sketch that uses it must define a.
    /// </summary>
    private const string Floor = "map ......./......./......./..aaa../..aaa../......./.......";

    /// <summary>
    /// Layers("Glass", 3, "+ R") gives "Glass 1 + R" to "Glass 3 + R", while Worn("IceBox", 3)
    /// gives four looks, after 0 to 3 hits. Colors yields R G B Y P O, of which LifeBuoyChip keeps
    /// the first four.
    /// </summary>
    public IEnumerable<ElementEntry> Elements =>
    [
        new("Glass", ElementState.Layers("Glass", 3, "+ R"), $"goal AllGlass\na = . + Glass 2\n{Floor}"),
        new("JellyBottle", ElementState.Worn("JellyBottle", 1), "goal AllGlass\na = JellyBottle\nb = . + Glass\nmap ......./......./..b.b../...a.../..b.b../......./......."),
        new("Ice", ElementState.Layers("Ice", 3, "+ R"), $"goal AllIce\na = R + Ice 2\n{Floor}"),
        new("IceBox", ElementState.Worn("IceBox", 3), "goal AllIce\na = IceBox\nmap ......./......./..aaa../..aaa../..aaa../......./......."),
        new("Tile", [new("Tile 2 + R"), new("Tile 1 + R")], "goal AllTile\na = . + Tile 2\nb = . + Tile 1\nmap ......./......./..aaa../..aba../..aaa../......./......."),
        new("Torch", [new("Torch 2"), new("Torch 1")], "goal AllTorch\na = Torch 2\nmap ......./......./......./..a.a../......./......./......."),
        new("Syrup", ["Syrup + R"], $"goal AllSyrup\na = . + Syrup\n{Floor}"),
        new("LifeBuoyChip", ElementState.Colors("LifeBuoyChip")[..4], "goal FloodGoal count=2\nb = LifeBuoyChip R\ngenerators none\ng = . + Generator\nmap ggggggg/......./......./......./......./...b.../ggggggg"),
        new("Shell", ["Shell"], "goal ColorCollection R=12 G=12\na = Shell\nmap ......./......./..aa.../..aa.../......./......./......."),
        new("Pearl", ["Pearl"], "goal Pearl 6\ngenerators Generator probability_Pearl=0.08\np = Pearl\nmap ...p.../......./......./......./......./......./......."),
        new("GummyBear", ["GummyBear"], "goal GummyBearGoal\na = GummyBear\nd = GummyBear + Dirt\nmap ......./......./......./..da.../..ad.../..dd.../......."),
    ];
}
