/*
 * Plays terrain elements such as lawns, belts, rivers, fences, walls, dynamite, rabbits, growing
 * arrows and teleports on small boards written as text. A test builds a TestLevel from a legend
 * and stacked maps, acts on it with Pass or Hit, lets it come to rest with Settle or a timed
 * Game.Run, and then reads chips, links, layers or drawn objects. Map rows run from top to bottom
 * while cells are indexed from the bottom left, so in YB/RG the R stands at (0, 0). Directions 0,
 * 2, 4 and 6 point right, up, left and down. The last two tests turn to serialized elements and to
 * the level check.
 */
using System.Xml.Linq;
using Saffron.Game.Elements.Modifiers;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;
using Barrier = Saffron.Game.Elements.Modifiers.Barrier;
using Tile = Saffron.Game.Elements.Modifiers.Tile;

namespace Saffron.Game.Tests.Elements;

public sealed class TerrainTests
{
    /// <summary>A board where nothing falls, matches or is refilled, over which a second map lays the elements.</summary>
    private const string Still = "rule Still\ngenerators none\nextension AntiGravitation\n";

    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context.
    [Theory]
    [InlineData("Lawn 2", "1 0 1 2 1 1 1 1")]
    [InlineData("Sandwich 4", "3 2 3 4 3 3 3 3")]
    [InlineData("Dirt 2 + R", "2 2 2 2 2 1 1 1")]
    [InlineData("Brick + R", "1 1 1 1 0 0 0 1")]
    [InlineData("Gate + R", "1 1 1 1 1 0 0 0")]
    [InlineData("Dynamite 5 R", "5 5 5 5 5 0 0 0")]
    [InlineData("ConveyorBelt direction=0 + R", "1 1 1 1 1 1 1 1")]
    [InlineData("River direction=0 + R", "1 1 1 1 1 1 1 1")]
    [InlineData("Water + R", "1 1 1 1 1 1 1 1")]
    [InlineData("Teleport target=(0,0) + R", "1 1 1 1 1 1 1 1")]
    [InlineData("Barrier Left + BarrierExtension + R", "1 1 1 1 1 1 1 1")]
    public void Each_kind_of_hit_leaves_so_many_layers(string element, string left) => Assert.Equal(left, HitTable.Row(element));

    /// <summary>
    /// The columns are those of the table above, but the function passed in counts live rabbits
    /// instead of layers. A lawn of one layer survives only the blast beside it, the fourth column,
    /// so one rabbit is left there and none elsewhere. A rabbit that is already being destroyed
    /// counts as caught.
    /// </summary>
    [Fact]
    public void Whatever_takes_the_last_of_its_lawn_catches_the_rabbit() =>
        Assert.Equal("0 0 0 1 0 0 0 0", HitTable.Row("Lawn 1 + Rabbit", _ => ILiveContent.Count<Rabbit>(rabbit => !rabbit.destroying)));

    /// <summary>
    /// The four pieces form a ring: a at (0, 0) sends right, b up, c left and d down. R therefore
    /// goes from (0, 0) to (1, 0), G up to (1, 1), B left to (0, 1) and Y down to (0, 0), which
    /// turns YB/RG into BG/YR. The final count shows that no chip was lost or doubled on the way.
    /// </summary>
    [Theory]
    [InlineData("a = ConveyorBelt corner=5 direction=0\nb = ConveyorBelt corner=7 direction=2\n"
        + "c = ConveyorBelt corner=1 direction=4\nd = ConveyorBelt corner=3 direction=6", "BG/YR")]
    [InlineData("a = River direction=0\nb = River direction=2\nc = River direction=4\nd = River direction=6", "BG/YR")]
    public void A_closed_loop_turns_its_chips_one_cell_a_move(string legend, string after)
    {
        using var level = new TestLevel($"{Still}{legend}\nmap YB/RG\nmap dc/ab");
        Assert.Equal("YB/RG", level.Text());
        Assert.Equal(after, level.Pass().Settle().Text());
        Assert.Equal(4, level.All<SimpleChip>().Count);
    }

    [Fact]
    public void A_chip_rides_in_its_boat_under_the_near_side_and_over_the_rest()
    {
        using var level = new TestLevel($"{Still}a = River direction=0\nb = River direction=2\nc = River direction=4\nd = River direction=6\nmap YB/RG\nmap dc/ab");
        level.Pass().Settle();
        foreach (var river in level.All<River>())
        {
            // Parts are keyed by object name, so two renderers of the same name in one boat would
            // make ToDictionary throw.
            var boat = river.boat!.GetAllInChildren<SpriteRenderer>().ToDictionary(part => part.Object.Name, Depth);
            foreach (var chip in river.slot!.chip!.Object.GetAllInChildren<SpriteRenderer>().Select(Depth))
                Assert.True(boat[Pieces.IconName].CompareTo(chip) < 0 && chip.CompareTo(boat["Front"]) < 0, $"{river.slot} {chip}");
        }

        // The tuples compare by layer rank first and by order only within the same layer, so each
        // part of the chip must lie strictly between the boat's icon and its front.
        static (int, int) Depth(SpriteRenderer part) => (part.Layer.Rank, part.Order);
    }

    /// <summary>
    /// Each row spoils the ring at one place: an empty cell at (1, 1), a block over the chip at (1,
    /// 1), or a wall on the left edge of (1, 0), between a and b. One such spot holds back all the
    /// chips, not just the one next to it.
    /// </summary>
    [Theory]
    [InlineData("map Y_/RG")]
    [InlineData("i = ChainBlock 3\nmap YB/RG\nmap .i/..")]
    [InlineData("map YB/RG\nmap dc/ab\nw = Wall v\nmap ../.w")]
    public void A_river_loop_with_a_gap_a_block_or_a_wall_stays_put(string rest)
    {
        const string Legend = "a = River direction=0\nb = River direction=2\nc = River direction=4\nd = River direction=6\n";
        // The wall row brings its own river map and lays the wall over it; the other rows get the
        // rivers appended as their last map.
        var maps = rest.Contains("map dc/ab") ? rest : $"{rest}\nmap dc/ab";
        using var level = new TestLevel($"{Still}{Legend}{maps}", seed: 3);
        var before = level.Text();
        Assert.Equal(before, level.Pass().Settle().Text());
    }

    /// <summary>
    /// The two belts point at each other, and the block starts over the chip at (0, 0). After one
    /// move the block is at (1, 0), while the chip it covered still belongs to its old cell, so a
    /// belt takes the block as its load in place of the chip.
    /// </summary>
    [Fact]
    public void A_belt_carries_a_block_and_leaves_the_chip_under_it()
    {
        using var level = new TestLevel($"{Still}a = ConveyorBelt direction=0\nb = ConveyorBelt direction=4\nl = ChainBlock 3\nmap RG\nmap lb\nmap a.");
        var (chained, block) = (level[0, 0].chip, level[0, 0].block);
        level.Pass().Settle();
        Assert.Same(block, level[1, 0].block);
        Assert.Null(level[0, 0].block);
        Assert.Same(level[0, 0], chained!.slot);
    }

    // A straight belt and a fitting corner show their piece and way mark; a way or corner that no track has shows nothing.
    [Theory]
    [InlineData("direction=0", true)]
    [InlineData("corner=3 direction=0", true)]
    [InlineData("direction=1", false)]
    [InlineData("corner=3 direction=4", false)]
    public void A_belt_shows_its_way_mark_only_with_its_piece(string keys, bool shown)
    {
        using var level = new TestLevel($"{Still}a = ConveyorBelt {keys}\nmap R\nmap a");
        var belt = level.All<ConveyorBelt>().Single();
        // A belt without a fitting piece may have no template at all, which counts here as not
        // shown. The way mark always has to exist and is only switched off.
        Assert.Equal(shown, belt.GetTemplate()?.IsActiveInScene ?? false);
        Assert.Equal(shown, belt.Object.Find(ConveyorBelt.FlowMarkName)!.IsActiveInScene);
    }

    /// <summary>
    /// Both belts run left. B moves from (1, 0) to (0, 0) in the plain way, while R would leave the
    /// board at (0, 0) and comes back in at (1, 0) because exit and entrance share index 2. RB thus
    /// becomes BR.
    /// </summary>
    [Fact]
    public void An_exit_belt_hands_its_load_to_the_entrance_of_the_same_index()
    {
        using var level = new TestLevel($"{Still}x = ConveyorBelt direction=4 exit index=2\nn = ConveyorBelt direction=4 enter index=2\nmap RB\nmap xn");
        Assert.Equal("BR", level.Pass().Settle().Text());
    }

    [Fact]
    public void Water_sinks_the_chips_on_it_after_a_move_uncounted_but_spares_one_under_a_block()
    {
        // Stacked, the cells are R on water, R on dry ground, G under a lawn on water, and a bomb
        // on water. Only the first and the last are emptied; the lawn hides G in the text, hence
        // the l.
        using var level = new TestLevel($"{Still}goal ColorCollection R=5\nw = Water\nl = Lawn 2\nh = HorizontalBomb\nmap RRGh\nmap w.l.\nmap ..ww");

        // The bomb sinks unexploded, so the chip and the lawn beside it stay.
        Assert.Equal("_Rl_", level.Pass().Settle().Text());
        // The goal still asks for all 5 reds although one has just sunk.
        Assert.Equal([5], level.Counts);
    }

    [Fact]
    public void A_fence_opens_only_to_a_blast_beside_it_and_then_lets_chips_fall_across()
    {
        // The fenced cell is the middle of a 3 by 3 board, so each of its sides has a neighbour
        // and a missing link can only come from the fence.
        using var level = new TestLevel($"{Still}b = Barrier Top Bottom Left Right + BarrierExtension\nmap .../.../...\nmap .../.b./...");
        var (middle, barrier) = (level[1, 1], level[1, 1].GetModifier<Barrier>()!);
        Assert.Null(middle[Side.Left]);

        // A match on the fenced cell and its left neighbour leaves all four sides standing.
        level.Hit(HitReason.Matching, new(1, 1), new(0, 1));
        Assert.All(Barrier.Sides, side => Assert.True(barrier[side]));

        // The same two cells hit by a bomb open two of the four sides, the left one among them.
        // The top stays shut, so its link is still null.
        level.Settle().Hit(HitReason.BombExplosion, new(1, 1), new(0, 1));
        Assert.Equal([true, true, false, false], Barrier.Sides.Select(side => barrier[side]));
        Assert.Same(level[0, 1], middle[Side.Left]);
        Assert.Null(middle[Side.Top]);

        // A blast given straight to the barrier, with no cell beside it named, opens the top too,
        // and the link to the cell above comes back at once without a Settle.
        barrier.Hit(new HitContext(HitReason.BombExplosion));
        Assert.Same(level[1, 2], middle[Side.Top]);
    }

    /// <summary>
    /// Both cells declare the edge between them: l on its right and r on its left. Only the fence
    /// of r is active, so the edge isn't drawn twice. Clearing the side on l must clear it on r as
    /// well, or the link between the cells would stay cut.
    /// </summary>
    [Fact]
    public void A_shared_fence_is_drawn_once_and_opens_on_both_of_its_cells()
    {
        using var level = new TestLevel($"{Still}l = Barrier Right + BarrierExtension\nr = Barrier Left + BarrierExtension\nmap ..\nmap lr");
        var (left, right) = (level[0, 0].GetModifier<Barrier>()!, level[1, 0].GetModifier<Barrier>()!);
        Assert.False(left.Object.Find("FenceRight")!.IsActive);
        Assert.True(right.Object.Find("FenceLeft")!.IsActive);

        left.SetSide(Side.Right, false);
        Assert.False(right[Side.Left]);
        Assert.Same(level[1, 0], level[0, 0][Side.Right]);
    }

    /// <summary>
    /// The h wall lies on the bottom edge of (1, 2), so the link is gone when asked from either
    /// cell, while the sideways link of (1, 1) is untouched. The v wall lies on the left edge of
    /// (0, 0), the rim of the board, where there is no neighbour to cut off, so it adds no vertical
    /// border. One Wall object serves both entries, which is why Single holds.
    /// </summary>
    [Fact]
    public void A_wall_cuts_the_link_across_it_and_is_drawn_once()
    {
        using var level = new TestLevel($"{Still}h = . + Wall h\nv = . + Wall v\nmap .../.h./.../v..");
        Assert.Null(level[1, 2][Side.Bottom]);
        Assert.Null(level[1, 1][Side.Top]);
        Assert.Same(level[1, 1], level[0, 1][Side.Right]);
        var walls = level.All<Wall>().Single().Require<BorderRenderer>();
        Assert.Equal([new int2(1, 2)], walls.horizontalBorders);
        Assert.Empty(walls.verticalBorders);
    }

    [Fact]
    public void Gates_are_drawn_as_one_mesh_that_follows_them()
    {
        using var level = new TestLevel($"{Still}g = Gate\nmap ...\nmap g.g");
        // The mesh is fetched once and read again after the hit, so it has to be updated in place:
        // 48 corners for two gates, then 24 when one is gone.
        var mesh = GateRenderer.main!.mesh;
        const int CornersAGate = 4 * 2 * 3;
        Assert.Equal(2 * CornersAGate, mesh.Corners.Count);

        level.Hit(0, 0).Settle();
        Assert.Equal(CornersAGate, mesh.Corners.Count);
    }

    /// <summary>
    /// A fuse of 4 reads 3 after the first move, and the warning is already on. Three more moves
    /// use it up. The last one isn't settled; the test waits for the level to end instead.
    /// </summary>
    [Fact]
    public void Dynamite_counts_down_warns_and_loses_the_level_when_it_goes_off()
    {
        using var level = new TestLevel($"{Still}d = Dynamite 4 R\nmap d.");
        var dynamite = level.All<Dynamite>().Single();
        Assert.False(dynamite.warningObject!.IsActive);
        level.Pass().Settle();
        Assert.Equal("3", dynamite.counter.Text);
        Assert.True(dynamite.warningObject.IsActive);

        level.Pass().Settle().Pass().Settle().Pass();
        level.Game.Until(() => level.IsOver);
        Assert.True(level.IsLost);
    }

    [Fact]
    public void A_continue_after_an_explosion_lets_the_level_play_on()
    {
        using var level = new TestLevel($"{Still}moves 5\nd = Dynamite 1 R\nmap d.");
        // The purchase has to be set up before the move, because a fuse of 1 goes off during that
        // move and the host is then asked to continue or lose.
        level.Host.MovesToBuy = 3;
        level.Pass().Game.Until(() => level.Host.Choice == LoseChoice.Continue);
        level.Settle();
        Assert.False(level.IsOver);
        Assert.True(level.IsAtRest);
    }

    [Fact]
    public void Any_hit_defuses_dynamite_for_points_and_one_refused_still_burns_its_fuse()
    {
        using var level = new TestLevel($"{Still}d = Dynamite 9 R\nmap d.d");
        level.Hit(0, 0, HitReason.Matching).Settle();
        Assert.Equal(Dynamite.DefuseScore, level.Score);

        var young = level.All<Dynamite>().Single();
        // A birth date later than the current match date makes the dynamite too young to be hit,
        // so the next hit is refused and the counter still reads 9. Even so, a single further move
        // ends the level as a loss.
        young.birthDate = level.Rule.matchDate + 1;
        level.Hit(2, 0).Settle();
        Assert.Equal("9", young.counter.Text);
        level.Pass().Game.Until(() => level.IsOver);
        Assert.True(level.IsLost);
    }

    [Fact]
    public void A_generated_dynamite_takes_a_colour_in_play_and_a_fuse_of_five_to_ten()
    {
        using var level = new TestLevel($"{Still}colors R B\nmap RBRBRB");
        // ToList runs the additions once. Left lazy, the query would be run again by each of the
        // two assertions and add more dynamite every time.
        var made = level.All<SimpleChip>().Select(chip => FieldAssistant.main.Add<Dynamite>(chip.slot)!).ToList();
        Assert.All(made, dynamite => Assert.InRange(dynamite.layer, 5, 10));
        Assert.All(made, dynamite => Assert.Contains(dynamite.color, level.Session.colorMask.Values));
    }

    /// <summary>
    /// The first hit takes the stone chip from 2 layers to 1 and the dirt keeps both of its own.
    /// The second hit removes the last chip layer and reaches the dirt too, which drops from 2 to
    /// 1.
    /// </summary>
    [Fact]
    public void A_layered_chip_shields_the_dirt_under_it_until_its_last_layer()
    {
        using var level = new TestLevel($"{Still}s = StoneChip 2\nd = Dirt 2\nmap s\nmap d");
        var dirt = level[0, 0].GetModifier<Dirt>()!;
        level.Hit(0, 0).Settle();
        Assert.Equal(2, dirt.layer);
        level.Hit(0, 0).Settle();
        Assert.Equal(1, dirt.layer);
    }

    /// <summary>
    /// The rabbit starts hidden under two layers of lawn, and one hit uncovers it. After a quiet
    /// move it runs to the only other lawn, at (1, 0), which has two layers as well, so two hits
    /// there are needed to catch it and win.
    /// </summary>
    [Fact]
    public void A_rabbit_shows_under_mown_grass_runs_after_a_quiet_move_and_is_caught_with_its_lawn()
    {
        using var level = new TestLevel($"{Still}goal RabbitGoal 1\nr = Lawn 2 + Rabbit\na = Lawn 2\nmap ra");
        var rabbit = level.All<Rabbit>().Single();
        Assert.False(rabbit._rabbit.Object.IsActive);

        level.Hit(0, 0).Settle().Game.Run(1);
        Assert.True(rabbit._rabbit.Object.IsActive);

        // That move hit a lawn, so the rabbit stays; the next one leaves the grass alone.
        level.Pass().Settle().Game.Run(2);
        Assert.Equal(new int2(0, 0), rabbit.slot!.position);
        level.Pass().Settle().Game.Run(2);
        Assert.Equal(new int2(1, 0), rabbit.slot!.position);

        level.Hit(1, 0).Settle().Hit(1, 0).Game.Until(() => level.IsWon, seconds: 20);
    }

    [Fact]
    public void A_rabbit_runs_to_full_grass_before_mown_and_the_next_takes_what_is_left()
    {
        using var level = new TestLevel($"{Still}r = Lawn 1 + Rabbit\na = Lawn 2\nm = Lawn 1\nmap rraam");
        // This flag is static and outlives a level, so it is cleared by hand to make the coming
        // move count as quiet whatever ran before.
        Lawn.crushed = false;
        var (first, second) = (level[0, 0].GetModifier<Rabbit>()!, level[1, 0].GetModifier<Rabbit>()!);
        level.Pass().Settle().Game.Run(2);
        // Cells 2 and 3 have two layers, cell 4 only one. The first rabbit must pick a full cell.
        // The second may take the other full one or the mown one, but never the cell the first has
        // chosen.
        Assert.Contains(first.slot!.x, new[] { 2, 3 });
        Assert.Contains(second.slot!.x, new[] { 2, 3, 4 });
        Assert.NotEqual(first.slot, second.slot);
        Assert.True(first.Visible && second.Visible);
    }

    [Fact]
    public void A_rabbit_caught_or_left_hidden_while_it_ducks_is_skipped_and_shown()
    {
        using var level = new TestLevel($"{Still}goal RabbitGoal 3\nr = Lawn 1 + Rabbit\nm = Lawn 1\nmap r_rmrm");
        // The list is taken while all three rabbits live, so that the caught one can still be
        // asked whether it exists.
        var rabbits = level.All<Rabbit>();
        Lawn.crushed = false;
        // After a fifth of a second the run has begun but isn't over. The hit at (0, 0) then
        // removes the lawn of a rabbit that is ducking, which counts as caught and brings the goal
        // from 3 to 2.
        level.Pass().Game.Run(.2f);
        level.Hit(0, 0).Settle().Game.Run(2);
        Assert.False(rabbits[0].Exists());
        Assert.Equal([2], level.Counts);

        // Another move stops a run while the rabbits are still down.
        Lawn.crushed = false;
        level.Pass().Game.Run(.2f);
        Lawn.crushed = false;
        level.Pass().Settle().Game.Run(2);
        Assert.All(rabbits.Skip(1), rabbit => Assert.True(rabbit.Visible && rabbit._rabbit.Object.IsActive));
    }

    /// <summary>
    /// The arrow at (0, 1) points right to where no cell is, so the hit creates (1, 1) and hands
    /// the arrow on to it. The new cell must join the active slots and the drawn board, and link to
    /// its left neighbour. The fence on top of (1, 0) still has to cut it off from below, and the
    /// wall on the left of (1, 0) must remain.
    /// </summary>
    [Fact]
    public void A_growing_arrow_adds_a_cell_and_moves_on_while_walls_and_fences_stand()
    {
        using var level = new TestLevel($"{Still}e = ExtendableModifier direction=0\nw = Wall v + Barrier Top + BarrierExtension\nmap R--/RR-\nmap e--/.w-");
        level.Hit(0, 1).Settle();
        var grown = level[1, 1];
        Assert.Equal("Slot_1x1", grown.Object.Name);
        Assert.Equal(Side.Right, grown.GetModifier<ExtendableModifier>()!.moveDirection);
        Assert.Null(level[0, 1].GetModifier<ExtendableModifier>());
        Assert.Null(level[1, 0][Side.Left]);
        Assert.Null(grown[Side.Bottom]);
        Assert.Same(level[0, 1], grown[Side.Left]);
        Assert.Contains(grown, Slot.allActive.Values);
        var board = ILiveContent.GetAll<SlotRenderer>(original: ContentCatalog.Get<SlotRenderer>(BoardTemplates.Board)).Single();
        Assert.Contains(new int2(1, 1), board.slots);
    }

    /// <summary>
    /// Gravity points up here. The new cell at (1, 1) copies that from (0, 1), so the chips at (0,
    /// 0) and (1, 0) rise into the top row, while the right column is already full. If the new cell
    /// fell downwards instead, the middle chip would stay below.
    /// </summary>
    [Fact]
    public void A_cell_that_a_growing_arrow_adds_falls_the_way_of_the_cell_it_grew_from()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nu = . + AntiGravitation Top\ne = u + ExtendableModifier direction=0\nmap e-u/uuu");
        level.Hit(0, 1).Settle();
        Assert.Equal([Side.Top], level[1, 1].falling.Keys);
        Assert.Equal("ooo/__o", level.Text(cell => cell.chip is null ? '_' : 'o'));
    }

    [Fact]
    public void A_growing_arrow_lays_an_unpainted_tile_in_the_cell_that_it_adds_from_a_cell_with_a_tile()
    {
        using var level = new TestLevel($"{Still}e = ExtendableModifier direction=0 + Tile 1\nmap R-\nmap e-");
        level.Hit(HitReason.Matching, new int2(0, 0)).Settle();
        // A cell without a tile gives null here, which fails the comparison, so this checks both
        // that the tile exists and that it is unpainted.
        Assert.Equal(Tile.Unpainted, level[1, 0].GetModifier<Tile>()?.layer);
    }

    /// <summary>
    /// The upper arrow points at (1, 1), which already stands, so it is gone before any move. The
    /// lower one points at a hole but sits with a stone chip, so the hit neither grows a cell at
    /// (1, 0) nor uses up the arrow.
    /// </summary>
    [Fact]
    public void A_growing_arrow_goes_at_once_where_a_cell_stands_and_ignores_a_chip_that_cannot_match()
    {
        using var level = new TestLevel($"{Still}e = . + ExtendableModifier direction=0\ns = StoneChip 4 + ExtendableModifier direction=0\nmap e./s-");
        Assert.Null(level[0, 1].GetModifier<ExtendableModifier>());
        level.Hit(0, 0).Settle();
        Assert.NotNull(level[0, 0].GetModifier<ExtendableModifier>());
        Assert.Null(Slot.HasSlot(1, 0));
    }

    /// <summary>
    /// R falls down the left column to the teleport at (0, 0) and is passed to (2, 0), across a
    /// column without cells. The teleport at (2, 0) aims at the missing cell (1, 1) and is removed,
    /// which leaves one.
    /// </summary>
    [Fact]
    public void A_teleport_passes_a_settled_chip_to_its_free_target_and_one_aimed_at_a_hole_goes()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nt = Teleport target=(2,0)\nh = Teleport target=(1,1)\nmap R-_/_-_/t-h");
        // The Still rule lets nothing fall, so gravity is switched on for the chip to reach the
        // teleport.
        level.Rule.SetMode(PlayingMode.Gravity);
        level.Settle();
        Assert.Equal("_-_/_-_/_-R", level.Text());
        Assert.Single(level.All<Teleport>());
    }

    /// <summary>
    /// The element writes itself to XML and is read back into an empty SlotContent, which must then
    /// hold the values of the level's own design entry for that cell. The first word of the row is
    /// both the element's name and the name of the XML node.
    /// </summary>
    [Theory]
    [InlineData("ConveyorBelt corner=5 direction=0 clockwish=0 exit index=2")]
    [InlineData("River direction=2")]
    [InlineData("ExtendableModifier direction=6")]
    [InlineData("Barrier Top Left")]
    [InlineData("Teleport target=(1,0)")]
    [InlineData("Dynamite 7 B")]
    public void A_saved_session_reads_back_as_the_level_set_it(string stack)
    {
        using var level = new TestLevel($"{Still}e = {stack}\nmap RR\nmap e.");
        var name = stack.Split(' ')[0];
        var element = level.All<ISlotContent>().First(content => content.Name == name);
        var xml = new XElement(name);
        element.Serialize(xml);
        var restored = new SlotContent(name, SlotContent.Type.Unknown);
        element.Deserialize(xml, restored);

        var entry = level.Session.design.slots.Single(cell => cell.position == int2.zero).content.Single(content => content.name == name);
        // Without this the comparison below would pass on an entry that has no parameters.
        Assert.NotEmpty(entry.parameters);
        Assert.All(entry.parameters, set => Assert.Equal((set.name, set.Float, set.ItemColor, set.Coordinate),
            (set.name, restored[set.name].Float, restored[set.name].ItemColor, restored[set.name].Coordinate)));
    }

    /// <summary>
    /// Each sketch holds one misuse and a part of the message expected for it. For example, the
    /// arrow at (3, 0) on a board four cells wide points right to x = 4 and so grows off the board,
    /// while the one at (1, 0) beside a column without cells would add (2, 0) with nothing above to
    /// feed it.
    /// </summary>
    [Theory]
    [InlineData("a = . + ConveyorBelt direction=0\nmap ..../..../..../a...", "leads to no belt")]
    [InlineData("a = ChainBlock 2 + ConveyorBelt direction=0\nb = . + ConveyorBelt direction=4\nmap ..../..../..../ab..", "a block with a chip in it")]
    [InlineData("a = . + River direction=0\nb = . + River direction=4\nc = . + River direction=6\nmap ..../..../c.../ab..", "closed loop")]
    [InlineData("a = . + Teleport target=(1,0)\nb = . + Teleport target=(0,0)\nmap ..../..../..../ab..", "round in a circle")]
    [InlineData("a = . + Teleport target=(1,0)\nmap ..../..../..../a-..", "where there is no cell")]
    [InlineData("a = . + Barrier Right + BarrierExtension\nb = . + Barrier Top + BarrierExtension\nmap ..../..../..../ab..", "one of its two cells")]
    [InlineData("a = . + Barrier Right\nmap ..../..../..../a...", "need the BarrierExtension")]
    [InlineData("a = . + Rabbit\nmap ..../..../..../a...", "needs a lawn")]
    [InlineData("a = . + AntiGravitation Left\nmap ..../..../..../a...", "no way to fall")]
    [InlineData("e = . + ExtendableModifier direction=0\nmap ..../..../..../...e", "grows off the board")]
    [InlineData("e = . + ExtendableModifier direction=0\nmap ..--/..--/..--/.e--", "no chip can fall into")]
    [InlineData("a = . + IngredientHolder + Brick\nmap ..../..../..../a...", "collector cell")]
    [InlineData("a = EggBox\nb = Brick\nmap ..../..../..../....\nmap ..../..../aa../aa..\nmap ..../..../..../b...", "big object's anchor")]
    public void The_check_finds_a_level_that_misuses_terrain(string sketch, string problem)
    {
        using var game = BareBoardScene.Start();
        var faults = LevelsCheck.Inspect(LevelSketch.Parse(sketch));
        // Only the wording is looked for, so other faults reported for the same sketch don't fail
        // the test.
        Assert.Contains(faults, fault => fault.Problem.Contains(problem));
    }
}
