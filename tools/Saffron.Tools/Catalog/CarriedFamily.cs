/*
 * Supplies catalogue entries that pair an element's looks with a small playable sketch. The maps
 * all end in a full row of holders, whose legend line is shared. Carried builds the three entries
 * that differ only in chip and goal.
 */
namespace Saffron.Tools.Catalog;

/// <summary>What is carried down to the holders, and the popcorn machine.</summary>
public sealed class CarriedFamily : IElementFamily
{
    /// <summary>
    /// Defines the h that fills the bottom row of the maps here; a sketch that uses h without this
    /// line has no meaning for it.
    /// </summary>
    private const string Holders = "h = . + IngredientHolder";

    public IEnumerable<ElementEntry> Elements =>
    [
        Carried("Ingredient", "IngredientsGoal"),
        Carried("Ingredient2", "Ingredients2Goal"),
        Carried("Blowfish", "BlowfishGoal"),
        new("IngredientHolder", ["IngredientHolder + Ingredient"], $"""
            goal IngredientsGoal target=2 active=2
            {Holders}
            i = Ingredient
            map ..i.i../......./......./......./......./......./hhhhhhh
            """),
        new("PopconMachine", ElementState.Worn("PopconMachine", 3), $"""
            goal PopconGoal target=2 active=0
            {Holders}
            m = PopconMachine
            map ......./......./..mm.../..mm.../......./......./hhhhhhh
            """),
        new("Popcon", ["Popcon"], $"""
            goal PopconGoal target=3 active=2
            generators Generator condition_Popcon=1
            {Holders}
            p = Popcon
            map ..p.p../......./......./......./......./......./hhhhhhh
            """),
    ];

    /// <summary>
    /// The chip's name goes into the look, the generators' condition and the legend, so the three
    /// cannot drift apart. The map starts with one chip against a target of 3.
    /// </summary>
    private static ElementEntry Carried(string chip, string goal) => new(chip, [chip], $"""
        goal {goal} target=3 active=2
        generators Generator condition_{chip}=1
        {Holders}
        i = {chip}
        map ...i.../......./......./......./......./......./hhhhhhh
        """);
}
