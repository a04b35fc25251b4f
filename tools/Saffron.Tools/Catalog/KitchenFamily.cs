/*
 * Gives one ElementEntry for each element: its name, a list of its states, and the text of a small
 * level that uses it. A level text is a series of lines: a goal, definitions that bind a letter to
 * an element, and a map whose rows are divided by slashes. Entries that differ only in name and
 * layer count come from Shells and Layered, while the rest are written out because their goal,
 * placing or parameters differ.
 */
namespace Saffron.Tools.Catalog;

/// <summary>The pot, the heart, the ball, the locks, the shells, the toaster, the turkey, the parcels, the layered foods and the fog.</summary>
public sealed class KitchenFamily : IElementFamily
{
    /// <summary>
    /// Puts the letter a in columns 2 and 4, counted from 0, of the fourth of seven rows, so a text
    /// that ends with this map must define a.
    /// </summary>
    private const string Middle = "map ......./......./......./..a.a../......./......./.......";
    private const string Bottom = "map ......./......./......./......./......./......./..a.a..";

    /// <summary>
    /// The list is built anew on each read. In FillTheHearts the path has to agree with the map: a
    /// stands in column 0 and b in column 4, so the cells (1,0) to (4,0) lead from one to the
    /// other.
    /// </summary>
    public IEnumerable<ElementEntry> Elements =>
    [
        new("SoupPot", [.. ElementState.Worn("SoupPot", 1), "Soup"], """
            goal Soup 9
            a = SoupPot
            h = HorizontalBomb
            map ......./......./..aa.../..aa.../.h...h./.......
            """),
        new("FillTheHearts", ["FillTheHearts", "HeartHolder"], """
            goal FillTheHearts 1
            a = FillTheHearts paths="(1,0)|(2,0)|(3,0)|(4,0)"
            b = HeartHolder
            map ......./......./......./......./......./a...b..
            """),
        new("PlasmaBall", [.. ElementState.Layers("PlasmaBall", 5, "R"), .. ElementState.Colors("PlasmaBall 5")[1..]],
            $"goal AllPlasmaBall\na = PlasmaBall 2 R\n{Middle}"),
        new("SimpleLockBlock", [.. ElementState.Colors("SimpleLockBlock + SimpleChip")],
            $"goal AllSimpleLockBlock\na = SimpleLockBlock + .\n{Middle}"),
        new("LockBlock", [.. ElementState.Layers("LockBlock", 3, "B + ."), "LockBlock 12 G + .", "LockBlock 25 Y + ."],
            $"rule Chain\ngoal AllLockBlock\na = LockBlock 4 R + .\n{Middle}"),
        Shells("PearShell"),
        Shells("RoastingClam"),
        new("Toaster", ["Toaster"], $"goal Toaster 10\na = Toaster\n{Bottom}"),
        new("Turkey", ElementState.Layers("Turkey", 5), """
            goal AllTurkey
            a = Turkey 2
            map ......./......./......./......./..aaa../..aaa../..aaa..
            """),
        new("RibbonsWithBows", [.. ElementState.Layers("RibbonsWithBows", 5, "P Right Top"), "RibbonsWithBows 3 B Left Bottom",
                "RibbonsWithBows 2 O Top Bottom Left Right"], """
            goal AllRibbonsWithBows
            a = RibbonsWithBows 2 R Right
            b = RibbonsWithBows 3 G Left
            map ......./......./......./......./......./......./..ab...
            """),
        Layered("Pancake", 4),
        Layered("Tart", 3),
        Layered("TomatoSoupCan", 2),
        Layered("GoldCup", 3),
        new("Pot", ElementState.Layers("Pot", 2), $"goal AllPot\na = Pot 2\n{Middle}"),
        new("Fog", ["Fog + SimpleChip R", "Fog"], $"goal AllFog\na = Fog + .\n{Middle}"),
        new("Sushi", ["Sushi"], $"goal AllSushi\na = Sushi\n{Bottom}"),
        new("UndeadBlocker", ["UndeadBlocker"], """
            goal ColorCollection R=12
            a = UndeadBlocker
            map ......./......./......./..aaa../......./......./.......
            """),
    ];

    /// <summary>
    /// The level shows layer 1 and layer 2 with one cell between them. The name also makes the
    /// goal, so PearShell needs a goal called AllPearShell.
    /// </summary>
    private static ElementEntry Shells(string name) =>
        new(name, ElementState.Layers(name, 2), $"goal All{name}\na = {name} 1\nb = {name} 2\nmap ......./......./......./..a.b../......./......./.......");

    /// <summary>
    /// The level starts with the full layer count: Tart with 3 gives the goal AllTart and the line
    /// "a = Tart 3". An element whose goal is not All plus its name, such as Toaster, cannot come
    /// from here.
    /// </summary>
    private static ElementEntry Layered(string name, int layers) =>
        new(name, ElementState.Layers(name, layers), $"goal All{name}\na = {name} {layers}\n{Bottom}");
}
