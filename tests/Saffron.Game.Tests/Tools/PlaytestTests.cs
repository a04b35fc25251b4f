/*
 * Checks the automatic player: whole games on trial and random boards, single choices of the bot,
 * the report of a stalled board and the win-rate band of a level. The seed is what makes a game
 * repeatable, so equal seeds must give equal results.
 */
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Tools;

public class PlaytestTests
{
    [Fact]
    public void Every_trial_board_is_played_to_its_end_and_a_seed_repeats_its_play()
    {
        foreach (var board in TrialBoards.All)
        {
            var result = board.Play(seed: 7);
            Assert.True(result.End is PlayEnd.Won or PlayEnd.Lost, result.ToString());
            Assert.Equal(result, board.Play(seed: 7));
        }
    }

    [Fact]
    public void A_board_made_at_random_is_played_again_by_its_seed_and_by_its_sketch()
    {
        var result = RandomBoard.Play(seed: 5);
        Assert.True(result.End is PlayEnd.Won or PlayEnd.Lost, result.ToString());
        Assert.InRange(result.Made!.Elements.Length, 2, 4);
        var again = RandomBoard.Play(seed: 5);
        Assert.Equal((result with { Made = null }, result.Made.Sketch), (again with { Made = null }, again.Made!.Sketch));
        // Played from its sketch alone, the board must give the same result with no Made record,
        // so that record is cleared before comparing.
        Assert.Equal(result with { Made = null }, new PlaytestLevel(RandomBoard.Generated, result.Made.Sketch).Play(seed: 5));
    }

    // Universal chips that touch only each other: the chain must start on one of them.
    [Fact]
    public void The_bot_chains_universal_chips_that_touch_nothing_else()
    {
        using var level = new TestLevel("rule Chain\ngenerators none\np = Pearl\nmap pp");
        Assert.Equal([level[0, 0], level[1, 0]], new Bot(1).Choose()!.Path);
    }

    /// <summary>
    /// Row 0 is the bottom one, RRYR, and row 3 the top, BBYB. Swapping columns 2 and 3 lines up
    /// three of a colour in either row, so only the goal's colour tells the two moves apart.
    /// </summary>
    [Theory]
    [InlineData("R", 0)]
    [InlineData("B", 3)]
    public void The_bot_plays_for_the_goal(string color, int row)
    {
        using var level = new TestLevel($"colors 6\ngoal ColorCollection {color}=9\nmap BBYB/GPOG/POGP/RRYR");
        Assert.Equal([level[2, row], level[3, row]], new Bot(1).Choose()!.Path);
    }

    [Fact]
    public void A_stall_names_what_holds_the_board()
    {
        using var level = new TestLevel(TrialBoards.NineByNine);
        // Nothing releases this lock, so the board cannot settle and the run has to end as
        // stalled.
        ISlotContent.gravityLockers.Add(level[2, 3].chip!);
        var result = Playthrough.Run(level.Game, "stuck", 1);
        Assert.Equal(PlayEnd.Stalled, result.End);
        Assert.Contains("gravity locked by: SimpleChip at (2, 3)", result.Fault);
    }

    [Theory]
    [InlineData(8, 90, 100)]    // the first ten are won nearly always, introductions among them
    [InlineData(21, 75, 100)]
    [InlineData(22, 50, 90)]
    [InlineData(25, 50, 90)]    // hard levels begin at 45
    [InlineData(45, 30, 50)]
    [InlineData(49, 15, 35)]
    public void A_level_is_held_to_the_band_of_its_kind(int number, int least, int most)
    {
        // Levels above 40 get a bare sketch in place of a written one, so 45 and 49 differ by
        // number alone.
        var sketch = number <= 40 ? SketchBook.Level(number).Text : "moves 20";
        var (low, high, _) = WinRatePlot.Band(number, WinRatePlot.Introduces(sketch));
        Assert.Equal((least, most), (low, high));
    }
}
