/*
 * Wins a level, goes home and then checks through a weak reference that a slot of its board can be
 * collected. WinAndGoHome plays the level and returns only that reference, while the caller holds
 * on to the game itself, so whatever still keeps the slot alive belongs to the running game.
 */
using System.Runtime.CompilerServices;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

public sealed class LevelMemoryTests
{
    [Fact]
    public void A_level_won_and_left_for_home_keeps_nothing_of_its_board()
    {
        using var game = new ReturningPlayer(cleared: 50).Start().EnterLevel(LevelGallery.Sketch(51, 25, "R=3"));
        var cell = WinAndGoHome(game);
        // Two collections, since objects with finalizers survive the first and can be freed only
        // once those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(cell.IsAlive);
    }

    // Apart, so that no local of the level outlives it on the test's own stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WinAndGoHome(HeadlessGame game)
    {
        var (bot, session, cell) = (new Bot(1), SessionInfo.current!, new WeakReference(Slot.all.Values.First()));
        while (game.TryUntil(() => game.IsBoardOpen || session.IsCompleteTarget()) && !session.IsCompleteTarget())
            game.MakeMove(bot);
        game.Click("TapToSkip", seconds: 20);
        game.Click("LevelClear/Continue", seconds: 90);
        game.Until(() => MainScene.Instance is { Showing: true } && SessionInfo.current is null && !GameController.Instance.IsLoading(), seconds: 60);
        game.Run(2);
        return cell;
    }
}
