using Saffron.Services;

namespace Saffron.Game.Tests;

/// <summary>
/// The store takes the money as its sheet closes and the game hears of it a frame later: a kill may fall anywhere between.
/// Each window is how many frames after the sale the game dies (none: before any sale), and whether inside a frame.
/// </summary>
public static class SaleKills
{
    public static TheoryData<int?, bool> Windows => new() { { null, false }, { 0, false }, { 0, true }, { 1, true }, { 20, false } };

    /// <summary>Kills the game in the given window after the store's sheet was confirmed.</summary>
    public static void KillAfterSale(this HeadlessGame game, int? framesAfterSale, bool inAFrame)
    {
        if (framesAfterSale is { } frames)
        {
            game.Until(() => Outside.Services.Sales.Count == 1);
            game.Step(frames);
        }
        if (inAFrame)
            game.Crash();
        else
            game.Restart(killed: true);
    }
}
