using Saffron.Game.Level;
using Saffron.Game.Level.Dialogues;
using Saffron.Game.Level.Hud;
using Saffron.Tools;
using Saffron.Tools.Bench;

namespace Saffron.Game.Tests.Level;

/// <summary>Where frames are drawn, the way into a level is spread over the frames of its cover.</summary>
public sealed class DrawnEntryTests
{
    [Fact]
    public void A_scripted_level_entered_from_the_booster_selection_with_frames_drawn_opens_as_one_entered_without()
    {
        var undrawn = Enter(drawn: false);
        var drawn = Enter(drawn: true);

        Assert.Contains(":SimpleChip:", undrawn);
        Assert.Contains("GoalCounter", undrawn);
        Assert.Equal(undrawn, drawn);
    }

    [Fact]
    public void The_scripts_first_highlight_is_framed_under_the_cover_and_fades_in_without_making_its_picture()
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        using var surface = FirstShowings.DrawEachFrame(game);
        game.EnterHome().SettleHome();
        game.Click("PlayButton");
        game.Run(1);
        game.Click("BoosterSelector/Play");
        // Counted up to the frame in which the highlight begins to show.
        var made = SpriteCache.RastersMade;
        SlotHighlight? Highlight() => World.FindAll<SlotHighlight>().SingleOrDefault();
        game.Until(() =>
        {
            if (Highlight()?.IsShown() == true)
                return true;
            made = SpriteCache.RastersMade;
            return false;
        });
        var frame = Highlight()!.Object.GetInChildren<ShapeRenderer>()!;

        game.Until(() => frame.Alpha >= 1);
        Assert.Equal(made, SpriteCache.RastersMade);
    }

    /// <summary>
    /// The board, the moves, the goals, their counters on the page, the hand of the script and the session as it is saved, once
    /// the first move can be made.
    /// </summary>
    private static string Enter(bool drawn)
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        using var surface = drawn ? FirstShowings.DrawEachFrame(game) : null;
        game.EnterHome().SettleHome();
        game.Click("PlayButton");
        game.Run(1);
        game.Click("BoosterSelector/Play");
        game.Until(() => game.IsBoardOpen);
        var session = SessionInfo.current!;
        Assert.True(GameController.IsTutorial());
        var cells = Slot.allActive.Values.OrderBy(cell => (cell.position.y, cell.position.x))
            .Select(cell => $"{cell.position}:{cell.chip?.Object.Name}:{(cell.chip as IColored)?.color}");
        var counters = World.FindAll<TargetCounter>().Where(counter => counter.Object.IsActiveInScene).Select(counter => counter.Object.Name);
        return string.Join(' ', [session.GetMovesCount().ToString(), .. session.goals.Select(goal => goal.Name), .. counters, .. cells,
            .. DialogueHelper.Live?.slots.Select(cell => cell.ToString()) ?? [], session.ToXml()]);
    }
}
