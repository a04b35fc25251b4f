/*
 * Tests the swap rule from the finger's drag to the match it makes: paying for moves, recognising
 * lines, squares and crosses, leaving bombs, finding and hinting moves, and automatic play. Tests
 * of play use small boards without refills and compare text and moves after settling. Tests of
 * shapes use Painted, which colours a corner of a larger board and leaves the rest without colour,
 * then ask MatchAnaliz about one cell. Row 0 is the bottom row.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Match;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;
using Shape = Saffron.Game.Rules.Match.MatchThreeSwapRule.Combination.Type;

namespace Saffron.Game.Tests.Rules.Match;

public class SwapRuleTests
{
    // Nothing refills it. Its moves are the red one in the bottom row and the blue one in the top row.
    const string TwoMoves = "colors 6\ngenerators none\nmoves 9\nmap BBYB/GPOG/POGP/RRYR";

    [Fact]
    public void A_swap_that_matches_costs_a_move_and_one_that_does_not_slides_back()
    {
        using var level = new TestLevel(TwoMoves);
        Assert.Equal(("BBYB/GPOG/POGP/RRYR", 9), (level.Swap(0, 1, Side.Right).Settle().Text(), level.Moves));
        // The red moves left and completes RRR in the bottom row. The columns above fall, so the
        // three gaps show up at the start of the top row.
        Assert.Equal(("___", 8), (level.Swap(3, 0, Side.Left).Settle().Text()[..3], level.Moves));
    }

    [Fact]
    public void A_bomb_costs_one_move_however_often_it_is_tapped_and_none_for_a_tap_off_the_board()
    {
        using var level = new TestLevel(TwoMoves);
        var (bomb, cell) = (new SlowBomb(), level[0, 2]);
        // The chip leaves its cell first, so that the slow bomb can take its place there.
        cell.chip!.Hide();
        World.Add(SceneObject.Of("Bomb", bomb));
        bomb.Setup(cell);

        // Starts a press on the bomb, then presses and releases at a point off the board. The
        // earlier press must not turn that release into a tap on the bomb.
        level.Rule.Control(true, true, false, cell.Object.Position.XY());
        InputQueue.Press(Vector2.One);
        InputQueue.Release(Vector2.One);
        level.Game.Step(4);
        Assert.Equal((9, false), (level.Moves, bomb.destroying));

        level.Tap(0, 2);
        ((MatchThreeSwapRule)level.Rule).TouchSlotWithTorvaneStyle(cell);
        Assert.Equal((8, true), (level.Moves, bomb.destroying));
    }

    /// <summary>
    /// Offsets are in cells, from the red chip at (3, 0). At (-.5, .4) the nearest side is left,
    /// which matches and costs a move. At (-.4, .5) it is up, where the swap matches nothing and
    /// slides back.
    /// </summary>
    [Theory]
    [InlineData(-.49f, 0, 9)]
    [InlineData(-.51f, 0, 8)]
    [InlineData(-.5f, .4f, 8)]
    [InlineData(-.4f, .5f, 9)]
    public void A_drag_swaps_after_half_a_cell_towards_its_nearest_side(float x, float y, int movesLeft)
    {
        using var level = new TestLevel(TwoMoves);
        var start = level[3, 0].Object.Position.XY();
        level.Rule.Control(true, true, false, start);
        level.Rule.Control(false, true, false, start + new Vector2(x, y) * Project.main.slot_offset);
        Assert.Equal(movesLeft, level.Settle().Moves);
    }

    [Fact]
    public void A_chip_destroyed_in_the_middle_of_a_swap_costs_no_move_and_leaves_gravity_on()
    {
        using var level = new TestLevel(TwoMoves);
        // Hits the yellow chip while it is changing places with the red one. The red stays at (3,
        // 0), and column 2 falls by one, which it could not do if the swap had left gravity
        // switched off.
        level.Swap(3, 0, Side.Left).Hit(2, 0).Settle();
        Assert.Equal(("BB_B/GPYG/POOP/RRGR", 9), (level.Text(), level.Moves));
    }

    /// <summary>
    /// A corner shared by two lines counts once: R/R/RRR gives 3 + 3 - 1 = 5. The universal chip in
    /// RR*BBB belongs to both RR* and *BBB; the longer line wins with 4, and the colours are not
    /// joined to 6.
    /// </summary>
    [Theory]
    [InlineData("RR", 0, 0, false, false, false)]
    [InlineData("RRR", 0, 3, true, false, false)]
    [InlineData("RR/RR", 0, 4, false, false, true)]
    [InlineData("R/R/RRR", 0, 5, true, true, false)]
    [InlineData("RRR/RRR", 1, 6, true, false, true)]
    [InlineData("RR*BBB", 2, 4, true, false, false)]
    public void A_cell_sees_its_lines_and_squares(string shape, int x, int count, bool horizontal, bool vertical, bool square)
    {
        using var level = Painted(shape);
        var match = ((MatchThreeSwapRule)level.Rule).MatchAnaliz(level[x, 0]);
        // MatchAnaliz returns null where nothing matches, which is read here as a count of zero
        // with no shape.
        Assert.Equal((count, horizontal, vertical, square), (match?.count ?? 0, match?.horizontal == true, match?.vertical == true, match?.square == true));
        Assert.Equal(count > 0, level.Rule.IsMatching());
    }

    /// <summary>
    /// The total is not enough for a line or a cross. RR/RRR and R/R/RRR both hold five chips, but
    /// their longest line is three. Any accepts the second one by its total alone.
    /// </summary>
    [Theory]
    [InlineData("RRRRR", Shape.Horizontal, true)]
    [InlineData("RRRR", Shape.Horizontal, false)]
    [InlineData("RRRRR", Shape.Vertical, false)]
    [InlineData("RR/RRR", Shape.Horizontal, false)]
    [InlineData("R/R/RRRRR", Shape.Cross, true)]
    [InlineData("R/R/RRR", Shape.Cross, false)]
    [InlineData("R/R/RRR", Shape.Any, true)]
    public void A_colour_bomb_needs_five_in_a_row_of_its_kind(string shape, Shape kind, bool fits)
    {
        using var level = Painted(shape);
        var match = ((MatchThreeSwapRule)level.Rule).MatchAnaliz(level[0, 0])!;
        Assert.Equal(fits, new MatchThreeSwapRule.Combination(new NodeBomb(), kind, 5).Fits(match));
    }

    [Fact]
    public void A_bomb_is_left_in_the_swapped_cell_and_its_match_counts_each_chip_once()
    {
        using var level = new TestLevel("colors 6\ngenerators none\ngoal ColorCollection R=10\nmap BBYB/GPOG/PRGP/RYRR");
        var rule = (MatchThreeSwapRule)level.Rule;
        rule.combinations = [new(Content.GetTemplate<SimpleChip>(), Shape.Any)];
        Slot? bombCell = null;
        Project.onBombGenerated.Add((_, bomb) => bombCell = bomb.slot);
        // The red at (1, 1) moves down and joins three others into RRRR. The goal falls from 10 to
        // 6, so the chip under the new bomb is counted too, and none twice.
        level.Swap(1, 1, Side.Bottom).Settle();
        Assert.Same(level[1, 0], bombCell);
        Assert.Equal([6], level.Counts);
    }

    [Fact]
    public void Moves_are_found_without_touching_the_board_and_one_is_hinted_after_a_wait()
    {
        using var level = new TestLevel(TwoMoves);
        var rule = (MatchThreeSwapRule)level.Rule;
        // The moves are named by the cells to be filled, (2, 0) for red and (2, 3) for blue, and
        // sorted because their order is not part of the rule.
        Assert.Equal([new(2, 0), new(2, 3)], rule.FindMoves().Select(move => move.from).OrderBy(from => from.y));

        var hints = 0;
        Project.onHintShown.Add(() => hints++);
        level.Game.Run(rule.hint_delay - 1);
        Assert.Equal(0, hints);
        // Three further delays would leave room for more hints, but one is expected as long as
        // nobody plays.
        level.Game.Run(rule.hint_delay * 3);
        Assert.Equal((1, "BBYB/GPOG/POGP/RRYR"), (hints, level.Text()));
    }

    [Fact]
    public void The_automatic_player_prefers_the_move_that_serves_the_goal()
    {
        using var level = new TestLevel($"goal ColorCollection B=3\n{TwoMoves}");
        level.Rule.StartRoutine(AIPlayer.Create(level.Session)!.Work(level.Session));
        level.Game.Until(() => level.Moves < 9);
        // The blue move pushes the yellow chip from (2, 3) into the corner (3, 3). Had the red
        // move been played, that corner would still be blue.
        Assert.Equal(ItemColor.Yellow, level[3, 3].color);
    }

    /// <summary>A board whose chips match nothing, but for a shape in its bottom left corner; '*' is a universal chip.</summary>
    static TestLevel Painted(string shape)
    {
        var level = new TestLevel(TrialBoards.NineByNine);
        // Reversed so that the last row of the shape becomes y = 0, as on the board. Cells beyond
        // the shape read as null and become uncolored.
        var rows = shape.Split('/').Reverse().ToArray();
        foreach (var cell in Slot.all.Values)
        {
            cell.chip!.colored!.color = rows.ElementAtOrDefault(cell.y)?.ElementAtOrDefault(cell.x) switch
            {
                'R' => ItemColor.Red,
                'B' => ItemColor.Blue,
                '*' => ItemColor.Universal,
                _ => ItemColor.Uncolored,
            };
        }
        return level;
    }

    /// <summary>
    /// Stays in its cell for a second while it is being destroyed, which leaves time to touch it
    /// again.
    /// </summary>
    sealed class SlowBomb : IChip, IBomb
    {
        public int destroyReward => 1;

        public void Explode() { }

        public IEnumerator Destroying()
        {
            yield return Wait.Seconds(1);
        }
    }
}
