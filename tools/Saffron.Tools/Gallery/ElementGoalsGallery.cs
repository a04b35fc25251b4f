/*
 * Shoots three boards written out here, each with its own goals, legend and map, as levels in the
 * main scene. Shot puts a common header before the board's text and enters the result as a level,
 * so a board states only what sets it apart. In a map a slash parts the rows, and the legend gives
 * the letters their meaning.
 */
using Saffron.Game;

namespace Saffron.Tools.Gallery;

/// <summary>Levels on the real screen whose counters carry the goals of carried items, covers and the flood.</summary>
public sealed class ElementGoalsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("carried-goals", """
            goal IngredientsGoal target=4 active=2
            goal PopconGoal target=3 active=0
            goal BlowfishGoal target=2 active=1
            h = . + IngredientHolder
            i = Ingredient
            f = Blowfish
            m = PopconMachine
            map .i....f./......../..mm..../..mm..../......../......../......../hhhhhhhh
            """),
        Shot("cover-goals", """
            goal AllGlass
            goal AllIce
            goal AllTile
            goal AllTorch
            g = . + Glass 3
            i = . + Ice 2
            t = . + Tile 2
            p = . + Tile 1
            o = Torch 2
            j = JellyBottle
            map ......../.gg..ii./.gj..ii./......../.ttpt.o./.tttt.../......../........
            """),
        Shot("flood", """
            goal FloodGoal count=3
            generators none
            g = . + Generator
            b = LifeBuoyChip Y
            s = . + Syrup
            map gggggggg/......../......../..sss.../......../...b..../......../gggggggg
            """),
    ];

    /// <summary>
    /// The number, moves, colours and stars are the same for every shot here, so a change to this
    /// header reaches all the boards. The level runs for 1.5 seconds before the picture.
    /// </summary>
    static GalleryEntry Shot(string shot, string board) => new($"level/{shot}", game =>
    {
        game.EnterLevel($"number 12\nmoves 25\ncolors R G B Y P\nstars 500 1500 3000\n{board}");
        game.Run(1.5f);
    })
    {
        Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 50) { Coins = 900, Boosters = 2 }.Save },
    };
}
