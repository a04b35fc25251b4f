/*
 * Supplies catalogue entries for the large dishes, crates and machines, with their looks and a
 * sketch apiece. Most looks come from repeated hits on one stack; the rest are spelt out by layer,
 * colour or hit count. Stacks with long settings are constants used in both the looks and the
 * legend, so the gallery and the sketch show the same thing.
 */
using Saffron.Game.Elements.Dishes;

namespace Saffron.Tools.Catalog;

/// <summary>The big dishes that give up their parts one at a time, and the machines that hold them.</summary>
public sealed class DishFamily : IElementFamily
{
    /// <summary>
    /// Two by two cells of a, for sketches whose only symbol is a.
    /// </summary>
    private const string Square = "map ......./......./......./..aa.../..aa.../......./.......";
    /// <summary>
    /// Three by three cells of a, used by HugeCake.
    /// </summary>
    private const string Big = "map ......./......./..aaa../..aaa../..aaa../......./.......";

    /// <summary>
    /// Worn includes the untouched look, so Worn("HugeCake", 7) gives eight. Sausage takes only the
    /// last of eight layers, then layers 1 to 3: looks 8, 1, 2, 3. The fridge's "moves 50" comes
    /// after the 40 that ElementEntry.Level writes first.
    /// </summary>
    public IEnumerable<ElementEntry> Elements =>
    [
        new("HugeCake", [.. ElementState.Worn("HugeCake", 7)], $"goal AllHugeCake\na = HugeCake\n{Big}"),
        new("Sausage", [.. ElementState.Layers("Sausage", 8)[^1..], .. ElementState.Layers("Sausage", 3)], $"goal Sausage 6\na = Sausage 8\n{Square}"),
        new("LargeWoodAndBottle", [.. ElementState.Worn("LargeWoodAndBottle 6", 5)], $"goal AllLargeWoodAndBottle\na = LargeWoodAndBottle 6\n{Square}"),
        new("FriedEgg", [.. ElementState.Worn("FriedEgg", 4)], $"goal AllFriedEgg\na = FriedEgg\n{Square}"),
        new("Pizza", [.. ElementState.Worn("Pizza", 2)], $"goal AllPizza\na = Pizza\nb = SimpleBomb\nmap ......./......./.b...b./..aa.../..aa.../.b...b./......."),
        new("Lasagna", [.. ElementState.Worn("Lasagna", 7)], "goal Lasagna\na = Lasagna\nmap ......./......./..a.a../..a.a../......./......./......."),
        new("LargeWoodAndColorBottle", [new(ColorCrate), new(ColorCrate, 1), new(ColorCrate, 3)], $"goal AllLargeWoodAndColorBottle\na = {ColorCrate}\n{Square}"),
        new("JuiceCup", [.. ElementState.Colors("JuiceCup 12"), new("JuiceCup 0 R")],
            "goal Juice\na = JuiceCup 10 R\nb = JuiceCup 8 B\nmap ......./......./......./aa...bb/aa...bb/aa...bb/......."),
        new("WineRefrigeratorBlock", [new(Fridge), new(Fridge, 0, Unlock), new(Fridge, 4, Unlock)],
            $"goal AllWine\nmoves 50\na = {Fridge}\nk = WineRefrigeratorKeyBox 2\nmap ......./.aaa.../.aaa.../.aaa.../.aaa.../......./.....k."),
        new("WineRefrigeratorKeyBox", ElementState.Layers("WineRefrigeratorKeyBox", 3),
            "goal AllWineRefrigeratorKeyBox\na = WineRefrigeratorKeyBox 3\nmap ......./......./......./......./......./..a.a.."),
        new("Taco", [.. ElementState.Worn("Taco 10", 3), new("Taco 4"), new("Taco 6")], $"goal Taco\na = Taco 8\n{Square}"),
        new("TimerTaco", [new("TimerTaco 10"), new("TimerTaco 10", 2), new("TimerTaco 6", 3)],
            $"goal Taco\na = TimerTaco 6\nb = SimpleBomb\nmap ......./......./.b...b./..aa.../..aa.../.b...b./......."),
        new("TeaxasSteak", [.. ElementState.Worn("TeaxasSteak", 3)], "goal TeaxasSteak\na = TeaxasSteak\nmap ......./......./..aaa../..aaa../......./......./......."),
        new("TeaxasSteak2", [.. ElementState.Worn("TeaxasSteak2", 2)], $"goal TeaxasSteak\na = TeaxasSteak2\n{Square}"),
        new("Skewer", [new(SkewerStack), new(SkewerStack, 2)], $"goal Skewer\na = {SkewerStack}\nmap ......./...a.../...a.../...a.../...a.../......./......."),
        new("Skewer3", [new(Skewer3Stack)], $"goal Skewer\na = {Skewer3Stack}\nmap ......./......./...a.../...a.../...a.../......./......."),
        new("TowerBurger", [.. ElementState.Worn("TowerBurger", 3)], "goal TowerBurger\na = TowerBurger\nmap ......./...a.../...a.../...a.../...a.../......./......."),
        new("TowerBurger3", [.. ElementState.Worn("TowerBurger3", 2)], "goal TowerBurger\na = TowerBurger3\nmap ......./......./...a.../...a.../...a.../......./......."),
    ];

    /// <summary>
    /// Passed as a state's Before, it starts the unlocking ahead of the missiles, so the look with
    /// 4 hits shows a fridge unlocked first and struck afterwards. The cast throws on other
    /// content, so use it only with the Fridge stack.
    /// </summary>
    private static readonly Action<ISlotContent> Unlock = fridge => fridge.StartRoutine(((WineRefrigeratorBlock)fridge).Unlocking());

    /// <summary>
    /// Its first word is the element's name, which ElementState.Shape looks up among the templates;
    /// the settings after it belong to the same stack.
    /// </summary>
    private const string ColorCrate = "LargeWoodAndColorBottle 4 bottle_0=R bottle_1=G bottle_2=B bottle_3=Y";
    private const string Fridge = "WineRefrigeratorBlock";
    /// <summary>
    /// The number matches the count of elements, numbered from 0: four here, three in Skewer3Stack.
    /// The sketches' columns of a are as long, four cells and three.
    /// </summary>
    private const string SkewerStack = "Skewer 4 elements_0=R elements_1=G elements_2=B elements_3=Y";
    private const string Skewer3Stack = "Skewer3 3 elements_0=Y elements_1=R elements_2=B";
}
