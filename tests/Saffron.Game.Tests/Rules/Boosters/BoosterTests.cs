/*
 * Tests the boosters used inside a level, from arming through aiming to the strike, and the bombs
 * that fly onto the board. Arm stocks an item, hands its template to BoosterAssistant and steps a
 * few frames, after which a test taps, cancels or lets the level settle. Results are read from the
 * board's text, the move counter and the item count in CurrentUser.main. Boards are written top
 * row first, while cells count from the bottom left, so (0, 0) is the first letter of the last
 * row.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Boosters;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Rules.Boosters;

public sealed class BoosterTests
{
    /// <summary>
    /// Without generators or gravity nothing falls or refills, so the gaps in the board's text are
    /// exactly the cells that were struck. The map line is appended by each test.
    /// </summary>
    private const string Frozen = "rule Still\ngenerators none\nextension AntiGravitation\ncolors R G B Y\ns = SimpleBomb\n";

    [Theory]
    [InlineData(ItemID.glove, "RGB/GBR/BRG", "RGB/G_R/BRG")]
    [InlineData(ItemID.crossbomb, "RGB/GBR/BRG", "R_B/___/B_G")]
    [InlineData(ItemID.firework, "RGB/GBR/BRG", "___/___/___")]
    // The hammer also takes what has no colour.
    [InlineData(ItemID.glove, "RGBYG/GsRYB/BRGBR", "____G/____B/____R")]
    public void A_booster_strikes_the_tapped_cell_once_for_one_item_and_no_move(ItemID item, string before, string after)
    {
        using var level = new TestLevel($"{Frozen}map {before}");
        var moves = level.Moves;
        // The second tap, on (0, 0), must do nothing: the booster was used up by the first. In the
        // first glove case the B in that corner stays.
        Arm(level, item).Tap(1, 1).Tap(0, 0);
        level.Game.Run(5);

        Assert.Equal(after, level.Settle().Text());
        // Reads the stored profile instead of the one in memory, so the payment must have been
        // saved. Arm stocked two.
        Assert.Equal(1, UserUtils.ReadProfileFromDevice()[item]);
        Assert.Equal(moves, level.Moves);
    }

    /// <summary>
    /// The glove and the firework refuse an empty cell, and the cross bomb refuses one that holds a
    /// bomb.
    /// </summary>
    [Theory]
    [InlineData(ItemID.glove, '_')]
    [InlineData(ItemID.crossbomb, 's')]
    [InlineData(ItemID.firework, '_')]
    public void A_refused_tap_and_a_cancel_cost_nothing(ItemID item, char middle)
    {
        using var level = new TestLevel($"{Frozen}map RGB/G{middle}R/BRG");
        var before = level.Text();
        Arm(level, item).Tap(1, 1).Game.Run(3);
        // A refused tap leaves the booster armed, so the player can aim again or cancel.
        Assert.Equal(PlayingMode.Booster, level.Rule.GetMode());

        BoosterAssistant.main.Cancel();
        Assert.Equal(before, level.Settle().Text());
        Assert.Equal(2, CurrentUser.main[item]);
        Assert.Equal(ControlAssistant.ControlMode.Regular, ControlAssistant.main.currentMode);
    }

    [Fact]
    public void A_cancel_in_the_frame_of_the_tap_is_too_late_to_save_the_item()
    {
        using var level = new TestLevel($"{Frozen}map RGB/GBR/BRG");
        Arm(level, ItemID.firework);
        // The handler is added after arming and cancels during the very click that fires the
        // booster. The strike has already been accepted, so the board is cleared and one of the
        // two items is gone.
        ControlAssistant.main.onClick.Add(_ => BoosterAssistant.main.Cancel());
        level.Tap(1, 1).Game.Run(3);
        Assert.Equal(("___/___/___", 1), (level.Text(), CurrentUser.main[ItemID.firework]));
    }

    [Fact]
    public void The_hint_rests_while_a_booster_aims_and_comes_back_alone_when_it_is_put_away()
    {
        using var level = new TestLevel("generators none\ncolors R G B Y\nmap RGBY/GRYB/RBGY/YGBR");
        level.Game.Until(() => Flashing(level).Count > 0, 15);
        var hint = Flashing(level);

        Arm(level, ItemID.firework).Game.Run(1);
        Assert.Equal(PlayingMode.Booster, level.Rule.GetMode());
        Assert.Empty(Flashing(level));

        BoosterAssistant.main.Cancel();
        level.Game.Run(1);
        Assert.Equal(hint, Flashing(level));
        level.Game.Run(8);
        // Eight more seconds give a second hint time to appear; the same chips must still be the
        // whole set that flashes.
        Assert.Equal(hint, Flashing(level));
    }

    [Fact]
    public void A_booster_that_is_not_in_stock_is_dropped()
    {
        using var level = new TestLevel($"{Frozen}map RGB/GBR/BRG");
        Arm(level, ItemID.extramoves, stock: 0).Settle();
        // The count stays at 0 instead of going negative, and the session holds no booster.
        Assert.Equal((0, null), (CurrentUser.main[ItemID.extramoves], level.Session.mBooster));
    }

    [Fact]
    public void A_level_is_not_lost_while_the_golden_ball_charges()
    {
        using var level = new TestLevel($"{Frozen}moves 1\ngoal ColorCollection R=3\nbonus none\nmap RGB/GBR/BRG");
        Arm(level, ItemID.firework).Tap(1, 1).Game.Run(.3f);
        // Pass uses up the last move while the ball is still charging. The three reds that the
        // goal needs go with the later strike, so a loss declared at zero moves would come too
        // early.
        level.Pass().Game.Until(() => level.IsOver);
        Assert.True(level.IsWon);
    }

    [Fact]
    public void The_tornado_deals_the_same_chips_anew()
    {
        using var level = new TestLevel("colors R G B Y\nmap RGBYR/GRYBG/RYGRB/BGRYY/YBBGR");
        var before = level.Text();
        Arm(level, ItemID.tornado).Tap(1, 1).Settle();
        Assert.NotEqual(before, level.Text());
        // Sorting the characters of both texts compares the chips regardless of place: none may be
        // added, lost or recoloured.
        Assert.Equal(before.Order(), level.Text().Order());
    }

    // Under the swap rule, extra moves are the only surprise that suits.
    [Theory]
    [InlineData(ItemID.extramoves)]
    [InlineData(ItemID.surprise)]
    public void Extra_moves_arrive_even_with_nowhere_to_fly_from(ItemID item)
    {
        using var level = new TestLevel("moves 3\nmap RGBY/GRYB/RYGR");
        Arm(level, item).Settle();
        // Five moves are added to the three of the level, and one of the two items is spent.
        Assert.Equal((8, 1), (level.Moves, CurrentUser.main[item]));
    }

    [Fact]
    public void Paint_covers_a_small_board_in_one_colour()
    {
        using var level = new TestLevel($"{Frozen}map RGB/Y_R");
        Arm(level, ItemID.paint).Settle();
        Assert.Single(level.All<SimpleChip>().DistinctBy(chip => chip.color));
    }

    [Fact]
    public void Bombs_flown_in_together_take_different_plain_chips_that_no_goal_counts()
    {
        using var level = new TestLevel($"{Frozen}goal ColorCollection R=9\nmap Rs/_R");
        foreach (var bomb in (string[])[BombTemplates.Vertical, BombTemplates.Cake])
        {
            var flight = Content.Emit<BoosterBombEmitEffect>();
            // SetBomb must reserve its target before the next FindTarget, or both bombs would pick
            // the same chip. The board has two plain chips, so a third search finds null although
            // neither bomb has landed yet.
            flight.SetBomb(default, Content.GetTemplate<IChip>(bomb)!, "bombs/pin-across", BoosterBombEmitEffect.FindTarget()!);
            flight.Play();
        }
        Assert.Null(BoosterBombEmitEffect.FindTarget());
        level.Game.Run(3);

        Assert.Contains(level.Text(), (string[])["vs/_c", "cs/_v"]);
        // Both reds were replaced by bombs, yet the goal still wants nine: a replaced chip does
        // not count as collected.
        Assert.Equal([9], level.Counts);
    }

    // A chain board's moves are its touching pairs, and the bomb takes one of the only two reds.
    [Fact]
    public void A_bomb_flown_onto_the_last_pair_of_a_chain_board_has_the_chips_dealt_anew()
    {
        using var level = new TestLevel("rule Chain\ngenerators none\ncolors R G B Y\nmap RRG/GBY");
        var flight = Content.Emit<BoosterBombEmitEffect>();
        // Takes the top left red. What is left, R and G above G, B and Y, has no touching pair, so
        // a new deal is needed.
        flight.SetBomb(default, Content.GetTemplate<IChip>(BombTemplates.Vertical)!, "bombs/pin-across", level[0, 1]);
        flight.Play();
        level.Game.Run(3);
        level.Settle();

        // The deal moves the plain chips around the bomb, which stays in the cell where it landed.
        Assert.Equal('v', level.Text()[0]);
        Assert.True(level.Rule.IsThereAnyMoves(), level.Text());
    }

    private static List<ISlotContent> Flashing(TestLevel level) => level.All<ISlotContent>().FindAll(content => content.isFlashing);

    private static TestLevel Arm(TestLevel level, ItemID item, int stock = 2)
    {
        CurrentUser.main[item] = stock;
        BoosterAssistant.Arm(Content.GetTemplate<IBooster>(booster => booster.itemID == item));
        // Arming takes effect over the next frames, so a tap sent at once could come before the
        // booster aims.
        level.Game.Step(5);
        return level;
    }
}
