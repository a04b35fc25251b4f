/*
 * Plays bombs, their mixes, missiles and the closing bonus on small boards written as text. A map
 * lists its rows from the top, parted by slashes, while coordinates count from the bottom left, so
 * (0, 0) is the first letter of the last row. A test acts with Swap, Hit or Tap, lets the level
 * settle or waits for a condition, and then reads the chips, moves or score. Rockets share the
 * static RocketChip.stack of targets, which outlives a single level and so has to be empty again
 * when the missiles are done.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Mixes;
using Saffron.Tools.Gallery;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Elements;

public sealed class BombTests
{
    /// <summary>
    /// In the first map (2, 2) is the R of the top row. Swapped down, it completes RRRR, and a row
    /// of four leaves a vertical bomb. A column of four leaves a horizontal one, five in a row a
    /// Cake, a square a Jam and a corner a SimpleBomb.
    /// </summary>
    [Theory]
    [InlineData("BGRY/RRBR/GYGB", 2, 2, "VerticalBomb")]
    [InlineData("RGB/RBY/GRB/RYG", 1, 1, "HorizontalBomb")]
    [InlineData("BGRYB/RRBRR/GYGBY", 2, 2, "Cake")]
    [InlineData("YRB/RGY/RRB/GBY", 1, 3, "Jam")]
    [InlineData("RGB/BRR/RYG/RGY", 0, 3, "SimpleBomb")]
    public void A_big_match_leaves_its_bomb(string map, int x, int y, string bomb)
    {
        using var level = new TestLevel($"generators none\ncolors R G B Y\nmap {map}");
        level.Swap(x, y, bomb == "HorizontalBomb" ? Side.Left : Side.Bottom).Settle();
        Assert.Equal(bomb, level.Bombs.Single().Name);
    }

    /// <summary>
    /// The board has 9 x 9 = 81 cells. A row empties 9, and a row and a column that share a cell
    /// empty 9 + 9 - 1 = 17.
    /// </summary>
    [Theory]
    [InlineData("HorizontalBomb", null, 9)]
    [InlineData("CrossBomb", null, 17)]
    [InlineData("SimpleBomb", null, 25)]
    [InlineData("GrayBomb", null, 9)]
    [InlineData("VerticalGrayBomb", null, 9)]
    [InlineData("Jam", null, 6)]
    [InlineData("HorizontalBomb", "HorizontalBomb", 17)]
    [InlineData("SimpleBomb", "VerticalBomb", 45)]
    [InlineData("SimpleBomb", "SimpleBomb", 81)]
    [InlineData("Cake", "Cake", 81)]
    [InlineData("Jam", "Jam", 6)]
    public void A_bomb_or_a_mix_empties_its_cells(string first, string? second, int cells)
    {
        // A lone bomb in the middle is hit; a pair is mixed by swapping the middle with its right
        // neighbour.
        using var level = BombGallery.Board(first, second);
        (second is null ? level.Hit(4, 4) : level.Swap(4, 4, Side.Right)).Settle();
        Assert.Equal(81 - cells, level.All<IChip>().Count);
    }

    [Fact]
    public void A_colour_bomb_clears_its_partners_colour_and_leaves_no_chip_marked()
    {
        using var level = BombGallery.Board("Cake", "SimpleChip R");
        level.Swap(4, 4, Side.Right).Settle();
        // Falling must be cleared too: a chip left with it set would still count as on its way
        // down.
        Assert.DoesNotContain(level.All<SimpleChip>(), chip => chip.color == ItemColor.Red || chip.Falling);
        // Green chips must be left, or an empty board would pass the check above.
        Assert.Contains(level.All<SimpleChip>(), chip => chip.color == ItemColor.Green);
    }

    [Fact]
    public void A_partner_that_the_colour_bomb_spares_falls_again()
    {
        // R lies above G, with the bomb to the right of G. The bomb clears green and spares its
        // red partner, which must then drop into the place of G.
        using var level = new TestLevel("rule Still\ngenerators none\ncolors R G\nc = NodeGrayBomb G\nmap R_/Gc");
        level.Rule.StartRoutine(level.All<NodeBomb>().Single().Mixing(level[0, 1].chip));
        level.Game.Run(3);
        Assert.Equal("__/Rn", level.Settle().Text());
    }

    [Fact]
    public void A_missile_that_picks_a_new_target_frees_the_old_one()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nmap RG");
        var missile = Content.Emit<JamNodeEffect>(BlastTemplates.Missile)!;
        missile.timeOutOnCheckMissile = 0.2f;
        // Marks the first target as taken before the missile is set up with it. When the missile
        // turns to (1, 0), that mark has to be gone.
        RocketChip.PushInStack(level[0, 0]);
        missile.Setup(level[0, 0], null, ItemColor.Uncolored);
        missile.Play();
        level.Game.Until(() => missile.Target == level[1, 0], seconds: 1);
        Assert.Empty(RocketChip.stack);
    }

    // The stone is worth most; the second rocket must not follow the first to it, nor aim at a colour bomb or a carried item.
    [Fact]
    public void Two_rockets_of_one_step_aim_at_two_cells_that_a_missile_may_strike()
    {
        // The two jams that are hit stand at (0, 2) and (0, 0), and the stone at (2, 2).
        using var level = new TestLevel("rule Still\ngenerators none\ngoal AllStoneChip2\ns = StoneChip2\nj = Jam\nc = Cake\ni = Ingredient\nmap jRsR/iRRc/jcRi");
        // Waits until both missiles exist at once, so that their targets can be compared.
        level.Hit(HitReason.Matching, new(0, 2), new(0, 0)).Game.Until(() => ILiveContent.GetAll<JamNodeEffect>().Count == 2, seconds: 1);
        var targets = ILiveContent.GetAll<JamNodeEffect>().Select(missile => missile.Target!).ToList();
        Assert.Equal(level[2, 2], targets[0]);
        Assert.NotEqual(targets[0], targets[1]);
        Assert.DoesNotContain(targets, cell => cell.chip is NodeBomb or ICarriedItem);
    }

    [Fact]
    public void No_shuffle_starts_under_a_flying_missile()
    {
        using var level = BombGallery.Board("Jam", null);
        level.Hit(4, 4).Game.Until(level.Rule.NeedWaitJam, seconds: 1);
        // Also stops when play ends, so that a level broken off under the missile fails the next
        // line instead of running out the wait.
        level.Game.Until(() => !level.Rule.NeedWaitJam() || !level.Session.isPlaying);
        Assert.True(level.Session.isPlaying);
    }

    [Fact]
    public void The_bonus_ends_when_no_chip_is_left_to_take_a_bomb()
    {
        // The swap makes RRRG and spends one of 7 moves. G is then the one plain chip left, so the
        // bonus spends one move on it and must end with 5 unspent.
        using var level = new TestLevel("moves 7\nbonus BombsBonus\ngenerators none\ncolors R G\ngoal ColorCollection R=3\nh = HorizontalBomb\nmap RRGRhh");
        level.Swap(2, 0, Side.Right).Game.Until(() => level.IsWon, seconds: 20);
        Assert.Equal(5, level.Moves);
    }

    [Fact]
    public void Every_pair_of_bombs_mixes_for_one_move_and_the_board_comes_to_rest()
    {
        // Six bombs give 36 pairs, since each pair is tried in both orders.
        string[] bombs = ["HorizontalBomb", "VerticalBomb", "CrossBomb", "SimpleBomb", "Jam", "Cake"];
        foreach (var (first, second) in bombs.SelectMany(first => bombs.Select(second => (first, second))))
        {
            using var level = BombGallery.Board(first, second);
            var moves = level.Moves;
            // Waits for the move to be counted first, so that Settle does not look at a board
            // where the mix has yet to begin.
            level.Swap(4, 4, Side.Right).Game.Until(() => level.Moves < moves, seconds: 1);
            level.Settle();
            Assert.Equal((moves - 1, 0, 0), (level.Moves, level.Bombs.Count, RocketChip.stack.Count));
        }
    }

    [Fact]
    public void Every_pair_of_tapped_bombs_mixes_too()
    {
        string[] bombs = ["HorizontalGrayBomb", "VerticalGrayBomb", "GrayBomb", "NodeGrayBomb R"];
        foreach (var (first, second) in bombs.SelectMany(first => bombs.Select(second => (first, second))))
        {
            // The two bombs lie side by side at (1, 0) and (2, 0); tapping the first must draw in
            // the second.
            using var level = new TestLevel($"rule Click\nmoves 5\ncolors R G B\na = {first}\nc = {second}\nmap RRGG/BBRR/GacB");
            // The mix is on the board for a while only, so it is caught before the level settles.
            level.Tap(1, 0).Game.Until(() => level.All<IChipMix>().Count > 0, seconds: 1);
            Assert.Equal((4, 0), (level.Settle().Moves, level.Bombs.Count));
        }
    }

    [Fact]
    public void A_bomb_out_of_view_is_neither_tapped_nor_delivered()
    {
        // The bottom row, which holds the bomb, is out of view. The tap must cost no move, and the
        // missile must not leave its SimpleBomb at (1, 0) in that row.
        using var level = new TestLevel("moves 5\ndeep 2\ngenerators none\nh = HorizontalBomb\nmap RGR/GRB/hYB");
        level.Tap(0, 0);
        var missile = Content.Emit<JamNodeEffect>(BlastTemplates.Missile)!;
        missile.Setup(level[1, 0], Content.GetTemplate<SimpleBomb>(), ItemColor.Uncolored);
        missile.Play();
        Assert.Equal((5, "HorizontalBomb"), (level.Settle().Moves, level.Bombs.Single().Name));
    }

    [Fact]
    public void Missiles_with_nothing_to_fly_to_end_at_once()
    {
        // The board holds nothing but the two jams, so their missiles find no target. The level
        // must still come to its end instead of waiting for them.
        using var level = new TestLevel("generators none\nj = Jam\nmap jj");
        level.Swap(0, 0, Side.Right).Game.Until(() => level.IsOver, seconds: 10);
        Assert.True(level.IsLost);
    }

    [Theory]
    [InlineData("BombsBonus", 6000)]
    [InlineData("AirstrikeBonus", 300)]
    [InlineData("AutoPlayBonus", 150)]
    public void The_bonus_spends_the_moves_left_and_gives_time_back(string bonus, int leastScore)
    {
        // Swapping the R at (2, 0) up completes RRR in the middle row, which meets the goal and
        // leaves the other moves to the bonus.
        using var level = new TestLevel($"moves 7\nbonus {bonus}\ncolors R G B Y\ngoal ColorCollection R=3\nmap ....../....../....../GBY.../RRB.../BGRY..");
        level.Swap(2, 0, Side.Top).Game.Until(() => level.IsWon, seconds: 90);
        // The time scale must be back at 1, or the next level would run at the speed of the bonus.
        Assert.Equal((0, 1f), (level.Moves, Time.Scale));
        Assert.InRange(level.Score, leastScore, int.MaxValue);
    }
}
