/*
 * Lists the elements that share a cell with other content or shape the board, each with its states
 * and a small level. A plus sign joins what lies on one cell, and the full stop beside it is the
 * map's own sign for a cell without a letter. Several maps only work as a whole, because
 * directions, corners and targets must agree with where the letters stand.
 */
namespace Saffron.Tools.Catalog;

/// <summary>What lies on, under and between the cells: tracks, water, grass, fences, walls and the like.</summary>
public sealed class TerrainFamily : IElementFamily
{
    /// <summary>
    /// Serves the levels whose own element is not what the goal counts, such as River, Water and
    /// Wall, so that there is still something to play for.
    /// </summary>
    private const string Colors = "goal ColorCollection R=14 B=14";

    /// <summary>
    /// ConveyorBelt and River each form a closed ring of eight cells, with directions 0, 2, 4 and 6
    /// on its four sides in turn, so turning or moving one piece means adapting its neighbours. In
    /// Teleport, t stands in columns 0 to 2 of the last row, and the target +(4,3) leads to columns
    /// 4 to 6 three rows higher, where the right-hand block begins. That level turns the usual
    /// generators off and places its own as g, above the left-hand block only.
    /// </summary>
    public IEnumerable<ElementEntry> Elements =>
    [
        new("ConveyorBelt", ["ConveyorBelt direction=2", "ConveyorBelt corner=3 direction=6", "ConveyorBelt corner=3 direction=0", "ConveyorBelt direction=0 + R"], $"""
            {Colors}
            a = . + ConveyorBelt corner=5 direction=0
            b = . + ConveyorBelt direction=0 clockwish=0
            c = . + ConveyorBelt corner=7 direction=2
            d = . + ConveyorBelt direction=2 clockwish=0
            e = . + ConveyorBelt corner=1 direction=4
            f = . + ConveyorBelt direction=4 clockwish=0
            g = . + ConveyorBelt corner=3 direction=6
            h = . + ConveyorBelt direction=6 clockwish=0
            map ......./......./..gfe../..h.d../..abc../......./.......
            """),
        new("Lawn", ElementState.Layers("Lawn", 2), "goal AllLawn\na = Lawn 2\nmap ......./......./......./......./......./.aa.aa./.aa.aa."),
        new("Rabbit", ["Lawn 1 + Rabbit", "Lawn 2 + Rabbit"], """
            goal RabbitGoal 2
            a = Lawn 2
            r = Lawn 1 + Rabbit
            map ......./......./......./......./......./.ar.ar./.aa.aa.
            """),
        new("River", ["River direction=0", "River direction=2 + Y"], $"""
            {Colors}
            a = . + River direction=0
            b = . + River direction=2
            c = . + River direction=4
            d = . + River direction=6
            map ......./......./..dcc../..d.b../..aab../......./.......
            """),
        new("Water", ["Water", "Water + R", "Water + B"], $"{Colors}\nw = . + Water\nmap ......./......./......./......./......./......./w.....w"),
        new("Barrier", ["Barrier Top Left + BarrierExtension + G", "Barrier Bottom Right + BarrierExtension + Y"], $"""
            {Colors}
            a = . + Barrier Top + BarrierExtension
            b = . + Barrier Left Right Bottom + BarrierExtension
            map ......./......./......./...b.../..aaa../......./.......
            """),
        new("Wall", ["Wall h + R", "Wall v + B"], $"{Colors}\nw = . + Wall h\nv = . + Wall v\nmap ......./......./......./..www../......./...v.../......."),
        new("Gate", ["Gate + B"], "goal AllGate\ng = . + Gate\nmap ......./......./......./..g.g../......./.g...g./......."),
        new("Dynamite", [.. ElementState.Colors("Dynamite 9"), "Dynamite 3 R"], "goal AllDynamite\nd = Dynamite 15 R\ne = Dynamite 15 B\nmap ......./......./......./......./......./......./.d...e."),
        new("Dirt", [.. ElementState.Layers("Dirt", 2), .. ElementState.Layers("Dirt", 2, "+ R")], "goal AllDirt\nd = . + Dirt 2\nmap ......./......./......./..ddd../......./......./......."),
        new("Brick", ["Brick + R"], "goal AllBrick\nk = . + Brick\nmap ......./......./......./......./......./......./..k.k.."),
        new("Sandwich", ElementState.Layers("Sandwich", 4), "goal AllSandwich\ns = Sandwich 4\nmap ......./......./......./......./......./......./..s.s.."),
        new("ExtendableModifier", ["ExtendableModifier direction=6", "ExtendableModifier direction=2 + B"], $"""
            {Colors}
            e = . + ExtendableModifier direction=0
            map ......./......./......./...e--./......./......./.......
            """),
        new("Teleport", ["Teleport target=+(1,0) + Y"], $"""
            {Colors}
            generators none
            g = . + Generator
            t = . + Teleport target=+(4,3)
            map ggg----/...----/...----/...-.../...-.../...-.../ttt-...
            """),
    ];
}
