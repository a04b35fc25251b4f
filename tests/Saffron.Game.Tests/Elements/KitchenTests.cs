/*
 * Checks how the kitchen blockers, locks, hearts and shells react to hits, moves and saving, each
 * on a small level run without a screen. The theory sends a fresh element through HitTable.Row,
 * while the facts build a board with HitTable.Stage or from a sketch, strike it with Hit, let it
 * come to rest with Settle or Until, and read it back. A staged element has its lowest, leftmost
 * cell at (1, 1), which is why so many hits land there. Sketch maps list the top row first while y
 * counts from the bottom, and Text prints its own letters, not those of the sketch's legend.
 */
using System.Xml.Linq;
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Elements.Kitchen;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Elements;

/// <summary>
/// In the table below, a number that stays at the starting layer means that the blow did nothing.
/// "Pot 2" gives "2 2 2 2 2 1 1 2", so it loses a layer to a blast or a missile on its own cells
/// and to nothing beside it. A 0 stands for an element that is gone or already being destroyed.
/// </summary>
public sealed class KitchenTests
{
    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context.
    [Theory]
    [InlineData("PlasmaBall 3 R", "3 3 3 3 2 2 2 3")]
    [InlineData("SimpleLockBlock + SimpleChip R", "1 1 1 1 1 0 0 0")]
    [InlineData("LockBlock 3 R + SimpleChip R", "3 3 3 3 3 2 2 2")]
    [InlineData("PearShell 1", "0 0 0 1 0 0 0 0")]
    [InlineData("PearShell 2", "2 2 2 2 2 2 2 2")]
    [InlineData("RoastingClam 1", "0 0 0 1 0 0 0 0")]
    [InlineData("Turkey 2", "2 2 2 2 1 1 1 2")]
    [InlineData("Turkey 1", "0 0 0 1 0 0 0 0")]
    [InlineData("RibbonsWithBows 3 R", "2 1 2 3 2 2 2 2")]
    [InlineData("Pancake 4", "3 2 3 4 3 3 3 3")]
    [InlineData("Tart 3", "3 3 3 3 2 2 2 3")]
    [InlineData("TomatoSoupCan 2", "2 2 2 2 1 1 1 2")]
    [InlineData("GoldCup 3", "2 1 2 3 2 2 2 2")]
    [InlineData("Pot 2", "2 2 2 2 2 1 1 2")]
    [InlineData("Fog + SimpleChip G", "0 0 0 1 0 0 0 0")]
    [InlineData("Sushi", "0 0 0 1 0 0 0 0")]
    [InlineData("UndeadBlocker", "1 1 1 1 1 1 1 1")]
    [InlineData("HeartHolder", "1 1 1 1 1 1 1 1")]
    [InlineData("Soup", "0 0 0 1 0 0 0 0")]
    public void Each_kind_of_hit_leaves_so_many_layers(string element, string left) => Assert.Equal(left, HitTable.Row(element));

    [Fact]
    public void Each_kind_of_hit_opens_a_pot_or_pops_a_toast()
    {
        // The measure is 2 for an open pot and 1 for a closed one, because Row keeps 0 for a pot
        // that is gone. The three 2s are a missile beside it, a blast and a missile.
        Assert.Equal("1 1 1 1 2 2 2 1", HitTable.Row("SoupPot", pot => ((SoupPot)pot).IsOpen ? 2 : 1));
        // A toaster stays on the board, so the goal's remaining count is read instead of a layer.
        // From 9, a match on two sides pops two toasts and leaves 7, while a blast beside it and a
        // hit without context leave 9.
        Assert.Equal("8 7 8 9 8 8 8 9", HitTable.Row("Toaster", _ => SessionInfo.current!.GetGoal<CollectionGoal>()!.count, "goal Toaster 9"));
    }

    [Fact]
    public void A_heart_walks_a_cell_for_each_charge_once_the_board_rests()
    {
        // An untouched heart measures 1, as its index starts at 0. One charge moves it to the
        // first of its two cells and gives 2; two charges bring it to the end of its path, where
        // it is gone and reads 0.
        Assert.Equal("2 0 2 1 2 2 2 2", HitTable.Row("FillTheHearts paths=\"(2,1)|(2,2)\"", heart => ((FillTheHearts)heart)._pathIndex + 1));
    }

    // The handle breaks only with a roast's very first layer; a roast that starts lower cracks its cloche.
    [Theory]
    [InlineData(5, "TurkeyDownTo4Effect")]
    [InlineData(3, "TurkeyHitEffect")]
    public void A_roast_shows_its_first_lost_layer_by_what_it_had(int layers, string effect)
    {
        using var level = HitTable.Stage($"Turkey {layers}");
        level.Rule.matchDate++;
        // The level is not settled after the hit, so the effects are read while they are still
        // playing.
        level.Hit(1, 1, HitReason.RocketExplosion);
        Assert.Equal([effect], ILiveContent.GetAll<IEffect>(played => played.Name.StartsWith("Turkey")).Select(played => played.Name));
    }

    [Fact]
    public void An_open_pot_ladles_three_soups_a_hit_and_goes_with_its_ninth()
    {
        // The two-by-two pot stands in a ring of twelve red chips, enough for the nine soups it
        // ladles below.
        using var level = HitTable.Stage("SoupPot", "goal Soup 9");
        // The first hit only opens the pot and serves nothing, so it takes four hits to get nine
        // soups.
        Assert.Empty(level.Hit(1, 1).Settle().All<Soup>());

        Assert.Equal(3, Ladle(level).All<Soup>().Count);
        Assert.Equal([3], level.Counts);
        Ladle(Ladle(level));
        Assert.Equal(9, level.All<Soup>().Count);
        Assert.Empty(level.All<SoupPot>());
        // The goal is still open with nine soups served, since they all lie on the board
        // uncleared. The static list of slots must be empty again, or it would carry over into the
        // next level.
        Assert.False(level.Goal<SoupGoal>().IsComplete());
        Assert.Empty(SoupPot._stackSlots);
    }

    [Fact]
    public void A_pot_ladles_only_plain_chips_that_nothing_covers()
    {
        using var level = new TestLevel("rule Still\ngenerators none\na = SoupPot\ns = StoneChip 1\nl = SimpleLockBlock + SimpleChip G\nmap aaR/aas/lsl");
        Ladle(level.Hit(1, 1).Settle());
        // The red chip at the top right is the one plain chip. The stones and the chips under
        // locks are passed over, so a ladle that could serve three soups serves one.
        Assert.Equal("..*/.../...", level.Text(cell => cell.GetCurrentContent() is Soup ? '*' : '.'));
    }

    [Fact]
    public void Soups_that_take_the_last_move_are_seen_to_leave_none()
    {
        // Swapping the green chip with the last red one is the only move here. Three of the four
        // chips turn into soup, and the one left can match nothing.
        using var level = new TestLevel("generators none\ngoal Soup 9\na = SoupPot\nmap aa--/aa--/RRGR");
        Ladle(level.Hit(0, 1).Settle());
        Assert.True(level.IsLost);
    }

    /// <summary>
    /// Strikes an open pot and waits until no soup is in flight before settling, so that callers
    /// count soups that have landed. The pot must cover (1, 1) and be open already, or the hit
    /// merely opens it.
    /// </summary>
    private static TestLevel Ladle(TestLevel level)
    {
        level.Hit(1, 1).Game.Until(() => !SoupGoal.ExistingEmitEffect());
        return level.Settle();
    }

    [Fact]
    public void A_heart_charged_without_a_move_walks_when_the_board_rests_crushing_what_it_steps_on()
    {
        using var level = new TestLevel("""
            rule Still
            generators none
            goal FillTheHearts 1
            h = FillTheHearts paths="(1,0)|(2,0)|(3,0)|(4,0)"
            s = StoneChip 4
            e = HeartHolder
            map hRsGe
            """);
        // Three hits store three charges, and the heart spends them one cell at a time once the
        // board rests. It crosses the red chip, the stone with all four of its layers, and the
        // green chip, and stops at x = 3.
        level.Hit(0, 0).Hit(0, 0).Hit(0, 0).Settle();
        Assert.Equal("___fh", level.Text());
        Assert.Equal(0, level.All<FillTheHearts>()[0].HitCombo);

        // The fourth charge takes the heart onto the holder in the last cell of its path, which
        // removes both and meets the goal.
        level.Hit(HitReason.Matching, new int2(3, 0)).Game.Until(() => level.IsWon, seconds: 20);
        Assert.Equal("_____", level.Text());
    }

    [Fact]
    public void A_heart_charged_by_the_last_move_on_the_board_sets_off_instead_of_waiting_with_the_board()
    {
        // The match beside the heart charges it and leaves the board with no move, so the board looks for a shuffle.
        using var level = new TestLevel("""
            generators none
            goal FillTheHearts 1
            h = FillTheHearts paths="(0,0)"
            e = HeartHolder
            map hRRGR/e----
            """);
        // The swap lines up three reds next to the heart. Its path is a single cell, straight down
        // onto the holder, so that one charge is enough to win.
        level.Swap(3, 1, Side.Right).Game.Until(() => level.IsOver, seconds: 20);
        Assert.True(level.IsWon);
    }

    [Fact]
    public void A_level_out_of_moves_waits_for_a_charged_heart_to_get_home()
    {
        using var level = new TestLevel("""
            rule Still
            generators none
            moves 1
            goal FillTheHearts 1
            h = FillTheHearts paths="(1,0)"
            e = HeartHolder
            map heGB
            """);
        // Pass uses up the only move while the heart still has its step to make. Were the level
        // judged at once, it would be lost with the goal unmet.
        level.Hit(0, 0).Pass().Game.Until(() => level.IsOver, seconds: 20);
        Assert.True(level.IsWon);
    }

    [Fact]
    public void A_path_skips_what_is_no_cell_and_the_check_refuses_an_empty_one()
    {
        // Parsing accepts a pair with or without the space after the comma and drops a part that
        // is no pair. Writing puts the space in, and what it writes can be parsed again.
        Assert.Equal([new(1, 2), new(3, 4)], FillTheHearts.GetPaths("(1, 2)|oops|(3,4)"));
        Assert.Equal("(1, 2)|(3, 4)", FillTheHearts.GetPathsString([new(1, 2), new(3, 4)]));

        using var game = BareBoardScene.Start();
        // A heart without paths and one whose text holds no cell both end up with an empty path,
        // so the check must report both, at the heart's own cell.
        foreach (var heart in new[] { "FillTheHearts", "FillTheHearts paths=\"nowhere\"" })
        {
            var faults = LevelsCheck.Inspect(LevelSketch.Parse($"goal FillTheHearts 1\na = {heart}\nmap ..../..../..../a..."));
            Assert.Contains(faults, fault => fault.Problem.Contains("empty") && fault.Cell == new int2(0, 0));
        }
        // One pot serves nine soups at most, as its three hits of three show, so a goal of 10
        // cannot be met on this board.
        Assert.Contains(LevelsCheck.Inspect(LevelSketch.Parse("goal Soup 10\na = SoupPot\nmap ..../..../aa../aa..")),
            fault => fault.Problem.Contains("more than the 9"));
    }

    [Fact]
    public void A_spent_ball_strikes_every_plain_chip_of_its_colour_after_its_beams()
    {
        using var level = new TestLevel("rule Still\ngenerators none\np = PlasmaBall 1 R\nmap pRGR/BRGB");
        // After 1.2 seconds the beams are still at work and no chip has gone yet. Only once the
        // board settles do the ball and the three red chips disappear, leaving green and blue
        // where they were.
        level.Hit(0, 1).Game.Run(1.2f);
        Assert.Equal("pRGR/BRGB", level.Text());
        Assert.Equal("__G_/B_GB", level.Settle().Text());
    }

    [Fact]
    public void A_lock_holds_its_chip_in_place_in_its_colour_until_a_hit_through_it()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nl = SimpleLockBlock + .\nmap l/_");
        // The cell below is empty, so without the lock the chip would have dropped out of (0, 1)
        // while the new level settled.
        var held = level[0, 1].chip!;
        Assert.Equal(held.colored!.color, level.All<SimpleLockBlock>()[0].color);
        Assert.True(held.colored.color.IsPhysicalColor());

        level.Settle().Hit(HitReason.Matching, new int2(0, 1)).Settle();
        Assert.Empty(level.All<SimpleLockBlock>());
        // It must be the same chip object, not one of the same colour: the hit spends itself on
        // the lock, and the freed chip falls.
        Assert.Same(held, level[0, 0].chip);
    }

    [Fact]
    public void A_board_of_locks_starts_with_no_match_to_break_them()
    {
        // Counts the thirty locks before the board settles and again afterwards. A ready-made
        // match among the random chips under them would break some and lower the second count.
        using var level = new TestLevel("colors R G B Y\ngenerators none\nl = SimpleLockBlock + .\nmap llllll/l.ll.l/llllll/ll..ll/llllll/l.ll.l", settle: false);
        Assert.Equal(30, level.All<SimpleLockBlock>().Count);
        Assert.Equal(30, level.Settle().All<SimpleLockBlock>().Count);
    }

    [Fact]
    public void A_counting_lock_counts_a_dragged_chain_down_and_loses_as_many_layers_when_it_is_let_go()
    {
        using var level = new TestLevel("rule Chain\ngenerators none\nk = LockBlock 5 R + SimpleChip R\nmap RRRRRRR/k......");
        var padlock = level.All<LockBlock>()[0];
        var chain = (Game.Rules.Match.MatchChainRule)level.Rule;
        // The press, the growing chain and the release are raised by hand, in the order that a
        // player's drag would cause them. With three of its five layers spoken for, the lock shows
        // 2.
        padlock.OnPress();
        chain.slot_stack.AddRange(Enumerable.Range(0, 3).Select(x => level[x, 1]));
        Project.onStackCountChanged.Invoke();
        Assert.Equal((2, true), (padlock.counter.Number, padlock.counter.IsShown));

        var score = level.Score;
        // The released chain has seven chips, more than the lock has layers. The score covers the
        // release and the hit after it, and together they pay for four layers, though the lock had
        // five.
        Project.onReleaseStack.Invoke([.. Enumerable.Range(0, 7).Select(x => level[x, 1])]);
        level.Hit(0, 0);
        Assert.True(padlock.destroying);
        Assert.Equal(4 * LockBlock.ScorePerLayer, level.Score - score);
    }

    [Fact]
    public void A_shell_turns_after_a_move_unless_missiles_are_in_the_air()
    {
        using var level = new TestLevel("rule Still\ngenerators none\np = PearShell 2\nmap pR");
        var shell = level.All<PearShell>()[0];
        Project.onSwapSuccess.Invoke();
        Assert.True(level.Pass().Settle().All<PearShell>()[0].IsOpen);

        // Asks for a turn by hand while a missile is alive. The shell must keep the request
        // instead of dropping it, so that the next wait after the missile is gone can carry it
        // out.
        shell._waitToChange = true;
        var missile = Content.Emit<JamNodeEffect>(BlastTemplates.Missile);
        shell.OnStartWaitingNextMove();
        Assert.True(shell is { IsOpen: true, _waitToChange: true });
        missile.Kill();
        level.Game.Run(.1f);
        shell.OnStartWaitingNextMove();
        Assert.False(shell.IsOpen);
    }

    [Fact]
    public void Clams_that_turn_together_are_heard_once_until_the_rule_waits_again()
    {
        using var game = BareBoardScene.Start();
        List<string> heard = [];
        Speakers.Played.Add(playback => heard.Add(playback.Clip.Name));
        using var level = new TestLevel("rule Still\ngenerators none\nc = RoastingClam 2\nmap ccc/RGB", game: game);
        // Three clams turn on each move, yet the sound count rises by one: 1 after the first move,
        // 2 after the second. Two turns also bring them back to being closed, as checked at the
        // end.
        for (var move = 1; move <= 2; move++)
        {
            Project.onSwapSuccess.Invoke();
            level.Pass().Settle();
            Assert.Equal(move, heard.Count(name => name == "Clam/Turn"));
        }
        Assert.All(level.All<RoastingClam>(), clam => Assert.False(clam.IsOpen));
    }

    [Fact]
    public void A_toast_that_pops_on_the_last_move_wins_and_a_met_goal_pops_no_more()
    {
        using var level = HitTable.Stage("Toaster", "moves 1\ngoal Toaster 1");
        level.Hit(1, 1).Pass().Game.Until(() => level.IsOver, seconds: 20);
        Assert.True(level.IsWon);
        // The toaster outlives the win, and a further hit on it must return 0, so nothing is
        // scored for a goal already met.
        Assert.Equal(0, level.All<Toaster>()[0].Hit(new HitContext(HitReason.BombExplosion)));
    }

    [Fact]
    public void A_destroyed_parcel_takes_the_parcels_that_its_ribbons_tie_whatever_their_layers()
    {
        using var level = new TestLevel("""
            rule Still
            generators none
            a = RibbonsWithBows 1 R Right
            b = RibbonsWithBows 4 G Left Right
            c = RibbonsWithBows 5 B Left Right
            map abcR
            """);
        // Only the first parcel is struck. After .3 seconds the two tied ones are still there, and
        // later they go despite their 4 and 5 layers. The last ribbon points at a plain chip,
        // which stays.
        level.Hit(0, 0).Game.Run(.3f);
        Assert.Equal("_rrR", level.Text());
        Assert.Equal("___R", level.Settle().Text());
    }

    [Fact]
    public void A_parcel_keeps_its_ribbons_through_a_saved_session()
    {
        using var level = new TestLevel("rule Still\ngenerators none\na = RibbonsWithBows 2 R Left Bottom\nmap Ra/RR");
        var parcel = level.All<RibbonsWithBows>()[0];
        var xml = new XElement(parcel.Name);
        parcel.Serialize(xml);
        var info = new SlotContent(parcel.Name, SlotContent.Type.Block);
        parcel.Deserialize(xml, info);
        // The flags follow the order of RibbonsWithBows.Sides, in which Left and Bottom are the
        // two in the middle.
        Assert.Equal([false, true, true, false], RibbonsWithBows.Sides.Select(side => info[side.ToString()].Bool));
        Assert.Equal((2, ItemColor.Red), (info[LevelKeys.Layer].Int, info[LevelKeys.Color].ItemColor));
    }

    [Fact]
    public void A_line_rocket_stops_at_fog_and_frees_the_chip_under_it()
    {
        // The rocket clears the red chip and then the fog, where it ends. The green chip under the
        // fog and the red one behind it both survive.
        using var level = new TestLevel("rule Still\ngenerators none\nh = HorizontalBomb\nf = Fog + SimpleChip G\nmap hRfR");
        Assert.Equal("__GR", level.Hit(0, 0).Settle().Text());
    }

    [Fact]
    public void A_pot_falls_with_its_layers()
    {
        using var level = new TestLevel("rule Still\ngenerators none\np = Pot 2\nmap p/_/_");
        Assert.Equal(2, level.Settle()[0, 0].chip!.layered!.layer);
    }

    [Fact]
    public void The_iron_weights_of_a_level_share_one_shape()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nu = UndeadBlocker\nmap uuR/RRu");
        // Two of the weights touch and the third lies apart, yet a single renderer must hold the
        // slots of all three.
        var shapes = level.All<SlotRenderer>().FindAll(shape => shape.Name == FoodBlockTemplates.UndeadShape);
        Assert.Equal(3, Assert.Single(shapes).slots.Count);
    }

    [Fact]
    public void An_iron_weight_rings_under_a_blast_and_stays()
    {
        using var game = BareBoardScene.Start();
        List<string> heard = [];
        Speakers.Played.Add(playback => heard.Add(playback.Clip.Name));
        using var level = new TestLevel("rule Still\ngenerators none\nu = UndeadBlocker\nmap uR/RG", game: game);
        level.Hit(0, 1).Settle();
        Assert.Contains("Material/MetalClank", heard);
        Assert.IsType<UndeadBlocker>(level[0, 1].block);
    }
}
