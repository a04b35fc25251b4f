/*
 * Tests the two rules that clear groups of touching chips: one clears by a tap, the other by a
 * chain traced with the finger. The tests share a board without refills, so the text after
 * settling shows what was cleared and what fell, and the move counter tells whether the action was
 * accepted. Row 3 is the top row of the map.
 */
using Saffron.Game.Rules.Match;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Rules.Match;

public class GroupRuleTests
{
    const string Board = "colors 6\ngenerators none\nmoves 9\nmap BBYR/GPOG/RRRP/RRRR";

    [Fact]
    public void A_tap_clears_a_group_but_not_a_lone_chip()
    {
        using var level = new TestLevel($"rule Click\n{Board}");
        // The Y at (2, 3) has no equal neighbour, so the tap is free. The pair of B at (0, 3) is
        // enough for a group.
        Assert.Equal(9, level.Tap(2, 3).Settle().Moves);
        Assert.Equal(("__YR/GPOG/RRRP/RRRR", 8), (level.Tap(0, 3).Settle().Text(), level.Moves));
    }

    [Fact]
    public void Only_a_group_that_would_leave_a_bomb_is_marked()
    {
        using var level = new TestLevel($"rule Click\n{Board}");
        // The seven touching reds are marked, while the pair of B is a valid tap but too small for
        // a bomb.
        Assert.Equal("..../..../mmm./mmmm", level.Text(cell => cell.chip!.Object.GetInChildren<SpriteHelper>()?.renderer.Sprite is null ? '.' : 'm'));
    }

    // A tap cannot reach the bomb under the ice. Where no two touching chips match either, the board is dealt anew.
    [Theory]
    [InlineData("RGi/GRB")]
    [InlineData("RRGi/BYBG")]
    public void A_bomb_under_ice_is_no_tap(string map)
    {
        using var level = new TestLevel($"rule Click\ngenerators none\ni = HorizontalBomb + Ice\nmap {map}");
        Assert.NotEmpty(MatchClickRule.FindMoves());
        Assert.DoesNotContain(new Bot(1).Choose()!.Path, cell => cell.chip is IBomb);
    }

    [Fact]
    public void A_chain_takes_touching_chips_of_its_colour_and_gives_one_back_when_the_finger_returns()
    {
        using var level = new TestLevel($"rule Chain\n{Board}");
        // The trace goes from a red to a green chip, so no chain forms and no move is spent.
        Assert.Equal(9, level.Trace(new(0, 1), new(0, 2)).Settle().Moves);
        // Returning to (1, 0) releases (2, 0), so just two reds are cleared and columns 0 and 1
        // drop by one.
        level.Trace(new(0, 0), new(1, 0), new(2, 0), new(1, 0)).Settle();
        Assert.Equal(("__YR/BBOG/GPRP/RRRR", 8), (level.Text(), level.Moves));
    }

    [Fact]
    public void A_long_chain_clears_its_whole_colour_and_sends_its_bomb()
    {
        using var level = new TestLevel($"rule Chain\n{Board}");
        var rule = (MatchChainRule)level.Rule;
        rule.combinations = [new(Content.GetTemplate<SimpleChip>()!)];
        var before = level.All<IChip>();
        level.Trace(new(3, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1)).Settle();
        // The trace covers seven reds, and the eighth at (3, 3) goes with them, leaving 8 of 16
        // chips. The bomb, here made from the SimpleChip template, replaces one of those, so the
        // count stays at 8 while one chip is new.
        Assert.Equal((8, 1), (level.All<IChip>().Count, rule.longLineTrick));
        Assert.Single(level.All<IChip>().Except(before));
    }
}
