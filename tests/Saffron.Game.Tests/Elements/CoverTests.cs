using Saffron.Game.Elements.Carried;
using Saffron.Game.Elements.Dishes;
using Saffron.Game.Elements.Modifiers;
using Saffron.Game.Level.Dialogues;
using Saffron.Tools.Levels;
using FloorTile = Saffron.Game.Elements.Modifiers.Tile;

namespace Saffron.Game.Tests.Elements;

public sealed class CoverTests
{
    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context.
    [Theory]
    [InlineData("Glass 3 + R", "3 3 3 3 3 2 2 2")]
    [InlineData("JellyBottle", "1 1 1 2 1 1 1 1")]
    [InlineData("Ice 3 + R", "2 1 2 3 2 2 2 2")]
    [InlineData("Tile 2 + R", "2 2 2 2 2 1 1 2")]
    [InlineData("Torch 2", "1 1 1 2 1 1 1 1")]
    [InlineData("Syrup + R", "0 0 0 1 1 0 0 0")]
    [InlineData("PopconMachine", "3 3 3 4 3 0 3 3")]
    [InlineData("GummyBear", "1 1 1 1 1 0 0 0")]
    [InlineData("LifeBuoyChip R", "1 1 1 1 1 0 0 0")]
    [InlineData("Pearl", "1 1 1 1 1 0 0 0")]
    [InlineData("Ingredient", "1 1 1 1 1 1 1 1")]
    [InlineData("Popcon", "1 1 1 1 1 1 1 1")]
    [InlineData("Ingredient2", "1 1 1 1 1 1 1 1")]
    [InlineData("Blowfish", "1 1 1 1 1 1 1 1")]
    public void Each_kind_of_hit_leaves_so_many_layers(string element, string left) => Assert.Equal(left, HitTable.Row(element));

    // A match beside it breaks the bottle of its colour, and only one however many chips touch the box.
    [Fact]
    public void Each_kind_of_hit_breaks_so_many_bottles() =>
        Assert.Equal("3 3 3 4 3 3 3 4", HitTable.Row("IceBox", box => ((IceBox)box).Count));

    // It never breaks; every hit on it, and each chip matched beside it, sends a pearl, in flight or landed.
    [Fact]
    public void Each_kind_of_hit_sends_so_many_pearls() =>
        Assert.Equal("1 2 1 0 0 4 1 1", HitTable.Row("Shell", static _ =>
            ILiveContent.Count<Pearl>() + ILiveContent.Count<NodeEffect>(static flight => flight.Name == ShellTemplates.PearlFlight)));

    private const string Still = "rule Still\ngenerators none\nextension AntiGravitation\n";

    [Theory]
    [InlineData("Ingredient", true)]
    [InlineData("Popcon", true)]
    [InlineData("Blowfish", false)]
    public void The_rule_collects_what_waits_in_a_holder_and_any_destruction_elsewhere_collects_the_rest(string item, bool waiting)
    {
        using var level = new TestLevel($"{Still}goal IngredientsGoal target=1 active=1\nc = {item} + IngredientHolder\nmap RG/Rc");
        Assert.Equal(waiting, level.Rule.IsIngredientsInHolder());
        level.Hit(0, 1).Settle();
        Assert.Empty(level.All<CarriedChip>());
    }

    [Fact]
    public void Generators_offer_ingredients_again_after_a_retry()
    {
        const string Sketch = "rule Still\ngoal IngredientsGoal target=3 active=2\ni = Ingredient + IngredientHolder\nmap RGB/GBR/iRG";
        using var level = new TestLevel(Sketch);
        level.Rule.matchDate += 50;
        level.Hit(2, 2).Settle();

        var retry = new TestLevel(Sketch, game: level.Game);
        var template = Content.GetTemplate<IngredientChip>("Ingredient")!;
        Assert.Contains(true, Enumerable.Range(0, 40).Select(_ => template.GenerationCondition()));
    }

    [Theory]
    [InlineData("map iii/RGB", false)]
    [InlineData("map iiR/RGB", true)]
    [InlineData("map ijj/RGB", false)]
    public void Generators_keep_no_more_ingredients_on_the_board_than_are_still_wanted(string board, bool offered)
    {
        using var level = new TestLevel($"{Still}goal IngredientsGoal target=3 active=5\ni = Ingredient\nj = Ingredient2\n{board}");
        var template = Content.GetTemplate<IngredientChip>("Ingredient")!;
        Assert.Equal(offered, Enumerable.Range(0, 40).Any(_ => template.GenerationCondition()));
    }

    [Fact]
    public void A_cell_weighs_more_the_nearer_an_ingredient_above_it()
    {
        using var level = new TestLevel("rule Still\ngenerators none\ngoal IngredientsGoal target=1 active=1\ni = Ingredient\nmap i/G/R/B");
        var goal = level.Goal<IngredientsGoal>();
        Assert.Equal([22, 21, 0], [goal.GetAssess(level[0, 1]), goal.GetAssess(level[0, 2]), goal.GetAssess(level[0, 3])]);
    }

    // Falling to the right, the scan starts off the board at x = -1 and passes over the cell itself.
    [Fact]
    public void A_cell_at_the_edge_that_falls_sideways_weighs_the_ingredient_across_it()
    {
        using var level = new TestLevel("rule Still\ngenerators none\ngoal IngredientsGoal target=1 active=1\ni = Ingredient\nmap GBi");
        var cell = level[0, 0];
        cell.falling.Clear();
        cell.falling[Side.Right] = level[1, 0];
        Assert.Equal(19 - 3, level.Goal<IngredientsGoal>().GetAssess(cell));
    }

    [Fact]
    public void A_broken_popcorn_machine_pops_four_chips_and_its_goal_waits_for_it()
    {
        using var level = HitTable.Stage("PopconMachine", "goal PopconGoal target=4 active=0");
        for (var hit = 0; hit < PopconMachine.Layers - 1; hit++)
            level.Hit(1, 1).Settle();
        Assert.False(level.Goal<PopconGoal>().IsComplete());
        level.Hit(1, 1).Settle().Game.Run(3);
        Assert.Empty(level.All<PopconMachine>());
        Assert.Equal(4, level.All<Popcon>().Count);
        Assert.Equal([4], level.Counts);
    }

    [Fact]
    public void A_blowfish_rises_after_a_move_that_left_it_where_it_was()
    {
        using var level = new TestLevel($"{Still}goal BlowfishGoal target=1 active=1\nf = Blowfish\nmap R/G/f");
        level.Pass().Settle().Game.Run(40);
        Assert.Equal("R/b/G", level.Text());
        level.Pass().Settle().Game.Run(40);
        Assert.Equal("b/R/G", level.Text());
    }

    [Fact]
    public void The_board_waits_for_a_rising_blowfish_before_it_takes_a_move()
    {
        using var level = new TestLevel($"{Still}goal BlowfishGoal target=1 active=1\nf = Blowfish\nmap R/G/f");
        level.Pass();
        var locked = 0;
        for (var frame = 0; frame < 120; frame++, level.Game.Step())
            locked += ISlotContent.IsGravityLocked() ? 1 : 0;
        Assert.InRange(locked, 25, 50);
        Assert.False(ISlotContent.IsGravityLocked());
        Assert.Equal("R/b/G", level.Text());
    }

    [Fact]
    public void A_rising_blowfish_that_takes_the_last_move_away_has_the_board_shuffled_or_the_level_lost()
    {
        using var level = new TestLevel("generators none\ngoal BlowfishGoal target=1 active=1\nf = Blowfish\nmap BRG/RGG/fRB");
        level.Pass().Settle().Game.Run(40);
        var rule = (Game.Rules.Match.MatchThreeSwapRule)level.Rule;
        Assert.True(level.IsLost || rule.FindMoves().Count > 0);
    }

    // A blast on its cell cracks glass only under a plain chip or a bomb; a block takes the cell's hits alone.
    [Theory]
    [InlineData("R + Glass 2", 1)]
    [InlineData("Ingredient + Glass 2", 2)]
    [InlineData("StoneChip 2 + Glass 2", 2)]
    [InlineData("R + Ice + Glass 2", 2)]
    public void Glass_cracks_only_under_a_plain_chip_or_a_bomb(string stack, int left)
    {
        using var level = new TestLevel($"{Still}goal Glass 9\ng = {stack}\nmap gG/BR");
        level.Hit(0, 1).Settle();
        Assert.Equal(left, level[0, 1].GetModifier<Glass>()!.layer);
    }

    [Fact]
    public void A_jelly_bottle_in_a_corner_throws_four_glasses()
    {
        using var level = new TestLevel($"{Still}goal Glass 9\nj = JellyBottle\ng = R + Glass\nmap jRG/GBg");
        level.Hit(0, 1).Settle().Hit(0, 1).Settle().Game.Run(3);
        Assert.Equal(1 + 4, level.All<Glass>().Count);
        Assert.Equal(2, level[0, 0].GetModifier<Glass>()!.layer);
    }

    // The counter keeps a number while a bottle may throw more, and the goal waits with it.
    [Fact]
    public void A_standing_jelly_bottle_keeps_the_glass_counter_and_the_goal_open()
    {
        using var level = new TestLevel($"{Still}goal AllGlass\nj = JellyBottle\ng = R + Glass\nmap jRG/GBg");
        level.Hit(2, 0).Game.Run(3);
        Assert.False(level.Goal<GlassGoal>().IsComplete());
        var counter = level.Host.Counters.Single();
        Assert.False(counter.complete);
        Assert.Equal(0, counter.GetCounterValue());
    }

    [Fact]
    public void A_second_red_match_beside_an_ice_box_finds_no_red_bottle_left()
    {
        using var level = HitTable.Stage("IceBox");
        var box = level.All<IceBox>().Single();
        level.Hit(HitReason.Matching, new int2(0, 1)).Settle().Hit(HitReason.Matching, new int2(0, 2)).Settle();
        Assert.Equal(IceBox.SupportColors.Length - 1, box.Count);
        Assert.DoesNotContain(box.colorBottles, static bottle => bottle.color == ItemColor.Red && bottle.Object.IsActive);
    }

    [Fact]
    public void An_ice_box_counts_its_last_bottle_twice_and_lays_ice_once_its_cells_are_full_again()
    {
        using var level = new TestLevel("rule Still\ngoal IceBox 5\ngoal AllIce\na = IceBox\nmap ...../...../aaa../aaa../aaa..");
        Assert.False(level.Goal<IceGoal>().IsComplete());
        for (var bottle = 0; bottle < IceBox.SupportColors.Length; bottle++)
            level.Hit(1, 1, HitReason.RocketExplosion).Settle();
        level.Game.Until(() => level.All<Ice>().Count == 9, seconds: 10);
        Assert.True(level.Goal<IceBoxGoal>().IsComplete());
        Assert.False(level.Goal<IceGoal>().IsComplete());
    }

    // The last move breaks the last bottle of a box that nothing can fall into but new chips: the loss waits for the ice, and the
    // board refills meanwhile.
    [Fact]
    public void An_ice_box_broken_by_the_last_move_lays_its_ice_before_the_level_is_lost()
    {
        using var level = new TestLevel("rule Still\nmoves 1\ngoal AllIce\na = IceBox\nmap aaa../aaa../aaa../...../.....");
        for (var bottle = 1; bottle < IceBox.SupportColors.Length; bottle++)
            level.Hit(1, 3, HitReason.RocketExplosion).Settle();
        level.Pass()[1, 3].HitAndScore(new([level[1, 3]], HitReason.RocketExplosion));
        level.Game.Until(() => level.IsOver, seconds: 20);
        Assert.Equal((true, 9), (level.IsLost, level.All<Ice>().Count));
    }

    [Fact]
    public void An_ice_box_whose_cells_stay_empty_lays_no_ice_and_holds_up_nothing()
    {
        using var level = HitTable.Stage("IceBox", "goal AllIce");
        for (var bottle = 0; bottle < IceBox.SupportColors.Length; bottle++)
            level.Hit(1, 1, HitReason.RocketExplosion).Settle();
        level.Game.Until(() => level.IsWon, seconds: 20);
        Assert.Empty(level.All<Ice>());
    }

    // A blast or a missile paints a tile whose cell holds a plain chip or a bomb; a single-cell strike never does.
    [Theory]
    [InlineData("R + Tile 2", HitReason.BombExplosion, 1)]
    [InlineData("R + Tile 2", HitReason.PointExplosion, 2)]
    [InlineData("Ingredient + Tile 2", HitReason.BombExplosion, 2)]
    [InlineData("R + Ice + Tile 2", HitReason.RocketExplosion, 2)]
    public void A_tile_is_painted_only_under_a_plain_chip_or_a_bomb_and_by_a_blast_or_missile(string stack, HitReason reason, int left)
    {
        using var level = new TestLevel($"{Still}goal AllTile\nt = {stack}\nmap tG/BR");
        level.Hit(0, 1, reason).Settle();
        Assert.Equal(left, level[0, 1].GetModifier<FloorTile>()!.layer);
    }

    [Fact]
    public void A_match_paints_its_tiles_only_when_it_takes_in_a_painted_one()
    {
        using var level = new TestLevel($"{Still}goal AllTile\nt = R + Tile 2\np = R + Tile 1\nmap ttt/ppt/RGB");
        Assert.Equal(3 + 1, level.Goal<TileGoal>().GetTargetValue(level.Session.design, level.Session.design.goals[0]));
        level.Hit(HitReason.Matching, new(0, 2), new(1, 2), new(2, 2)).Settle();
        Assert.Equal(2, Painted());
        level.Hit(HitReason.Matching, new(0, 1), new(1, 1), new(2, 1)).Settle();
        Assert.Equal(3, Painted());

        int Painted() => level.All<FloorTile>().Count(static tile => tile.layer == FloorTile.Painted);
    }

    // The floor is kept in a static, which outlives its board: a retry must draw a floor of its own from the start.
    [Fact]
    public void A_tile_placed_painted_is_on_the_floor_from_the_start_and_again_after_a_retry()
    {
        const string Sketch = $"{Still}goal AllTile\nt = R + Tile 2\np = G + Tile 1\nmap tp/BR";
        using var level = new TestLevel(Sketch);
        Assert.Equal([new int2(1, 1)], Floor().slots);

        FieldAssistant.main.RemoveField();
        using var retry = new TestLevel(Sketch, game: level.Game);
        Assert.Equal([new int2(1, 1)], Floor().slots);

        // The floor of the board in play, not one left over from the last.
        static SlotRenderer Floor() => ILiveContent.GetAll<SlotRenderer>(static renderer =>
            renderer.Name == ModifierTemplates.TileFloor && renderer.Object.Parent == FieldAssistant.main.sceneFolder).Single();
    }

    [Fact]
    public void The_soda_makes_the_rows_below_it_float_and_holds_the_two_at_its_surface()
    {
        using var level = new TestLevel("generators none\ngoal FloodGoal count=3\nmap RGB/GBR/BRG/RGB/GBR/BRG/RGB/GBR/BRG");
        Side?[] sides = [.. Enumerable.Range(0, 9).Select(y => level[0, y].falling.Keys.Cast<Side?>().FirstOrDefault())];
        Assert.Equal([Side.Top, Side.Top, null, null, Side.Bottom, Side.Bottom, Side.Bottom, Side.Bottom, Side.Bottom], sides);
        Assert.Equal([6], level.Counts);
    }

    [Fact]
    public void A_collected_life_buoy_raises_the_soda_a_row()
    {
        using var level = new TestLevel("generators none\ngoal FloodGoal count=3\nb = LifeBuoyChip R\nmap RGB/GBR/BRG/RGB/GBR/BRG/RbB/GBR/BRG");
        var goal = level.Goal<FloodGoal>();
        level.Hit(1, 2).Game.Until(() => goal.count == 4, seconds: 10);
        Side?[] sides = [.. Enumerable.Range(0, 9).Select(y => level[0, y].falling.Keys.Cast<Side?>().FirstOrDefault())];
        Assert.Equal([Side.Top, Side.Top, Side.Top, null, null, Side.Bottom, Side.Bottom, Side.Bottom, Side.Bottom], sides);
    }

    [Fact]
    public void A_move_that_leaves_no_life_buoy_brings_two()
    {
        using var level = new TestLevel($"{Still}goal FloodGoal count=1\nb = LifeBuoyChip R\nmap RGBY/GBYR/BYRG/YRGb");
        level.Pass().Settle();
        Assert.Single(level.All<LifeBuoyChip>());
        level.Hit(3, 0).Settle().Pass().Settle().Game.Run(30);
        Assert.Equal(2, level.All<LifeBuoyChip>().Count);
    }

    [Fact]
    public void Syrup_shields_its_chip_and_leaves_the_pool_as_soon_as_it_goes()
    {
        using var level = new TestLevel($"{Still}goal AllSyrup\ns = R + Syrup\nmap sG/sB");
        var pool = ILiveContent.GetAll<SlotRenderer>(static renderer => renderer.Name == ModifierTemplates.SyrupPool).Single();
        Assert.Equal(2, pool.slots.Count);
        level.Hit(0, 1).Game.Run(1);
        Assert.Equal([new int2(0, 0)], pool.slots);
        Assert.Equal("RG/RB", level.Settle().Text());
        Assert.Single(level.All<Syrup>());

        // The chef lifts the pool over the dim while he explains it.
        var depth = pool.Require<SortingGroup>();
        Dialogue.onShow.Invoke();
        Assert.Equal((ConstVariable.LAYER_ID_UI, SyrupRenderer.OverDimOrder), (depth.Layer, depth.Order));
        Dialogue.onComplete.Invoke();
        Assert.Equal((ConstVariable.LAYER_ID_SLOTFRONT, SyrupRenderer.BoardOrder), (depth.Layer, depth.Order));
    }

    [Fact]
    public void A_stone_broken_by_a_match_beside_syrup_leaves_it()
    {
        using var level = new TestLevel($"{Still}goal AllSyrup\ns = R + Syrup\nk = StoneChip\nmap sk/GB");
        level.Hit(HitReason.Matching, new int2(1, 1)).Settle();
        Assert.Empty(level.All<Game.Elements.Chips.StoneChip>());
        Assert.Single(level.All<Syrup>());
    }

    [Fact]
    public void A_torch_counts_once_when_lit()
    {
        using var level = new TestLevel($"{Still}goal Torch 2\nt = Torch 2\nmap tR/GB/tG");
        level.Hit(HitReason.Matching, new int2(1, 2)).Settle().Hit(HitReason.Matching, new int2(1, 1)).Settle();
        Assert.Equal([1], level.Counts);
    }

    [Fact]
    public void A_torch_placed_burning_is_not_counted_and_a_level_of_them_is_done()
    {
        using var level = new TestLevel($"{Still}goal AllTorch\nt = Torch 1\nmap tR/GB");
        Assert.True(level.Goal<TorchGoal>().IsComplete());
        Assert.Equal(0, level.Goal<TorchGoal>().GetTargetValue(level.Session.design, level.Session.design.goals[0]));
    }

    [Fact]
    public void A_chip_matched_beside_a_shell_sends_out_a_pearl()
    {
        using var level = HitTable.Stage("Shell");
        level.Hit(HitReason.Matching, new int2(0, 1)).Settle().Game.Run(60);
        Assert.Single(level.All<Pearl>());
        Assert.Single(level.All<Shell>());
    }

    [Fact]
    public void A_pearl_in_a_chain_being_drawn_shows_the_chain_colour_until_it_is_let_go()
    {
        using var level = new TestLevel("rule Chain\ngenerators none\np = Pearl\nmap RpG/GBR");
        var (chain, pearl) = ((Game.Rules.Match.MatchChainRule)level.Rule, level.All<Pearl>().Single());
        chain.StartFillingStack();
        chain.AddSlotToStack(level[0, 1]);
        chain.AddSlotToStack(level[1, 1]);
        Assert.True(pearl.tint!.IsActive);

        pearl.OnUnpress();
        Assert.False(pearl.tint.IsActive);
        Assert.Equal(ItemColor.Universal, pearl.color);
    }

    [Fact]
    public void A_gummy_bear_takes_no_hit_while_any_of_its_cells_holds_dirt_and_the_next_after_frees_it()
    {
        using var level = new TestLevel($"{Still}goal GummyBearGoal\na = R + GummyBear\nd = R + GummyBear + Dirt\nmap da/aa/aa");
        var clean = level.All<GummyBear>().Single().GetSlots().Where(static cell => cell.GetModifier<Dirt>() is null).ToList();
        Assert.Equal(5, clean.Count);
        Saffron.Game.Elements.Bombs.Blast.HitAll([.. clean]);
        level.Settle();
        Assert.Single(level.All<GummyBear>());

        level.Hit(0, 2).Settle();
        if (level.All<GummyBear>().Count > 0)
            level.Hit(1, 0).Settle();
        level.Game.Run(60);
        Assert.Empty(level.All<GummyBear>());
        Assert.Equal([0], level.Counts);
    }

    [Theory]
    [InlineData("goal IngredientsGoal target=2 active=1\na = Ingredient\nb = . + IngredientHolder", "no holder that it can fall")]
    [InlineData("goal IngredientsGoal target=2 active=1\ngenerators Generator condition_Ingredient=1\na = .\nb = .", "no holder that it can fall")]
    [InlineData("goal IceBox 6\na = .\nb = .\nc = IceBox", "more than the 5")]
    [InlineData("colors R G B P\ngoal AllIce\na = .\nb = .\nc = IceBox", "the colour Yellow, which the level does not play")]
    [InlineData("colors 4 random\ngoal AllIce\na = .\nb = .\nc = IceBox", "cannot be random")]
    [InlineData("goal AllSyrup\na = PopconMachine + Syrup\nb = .", "anchor of a big block")]
    [InlineData("goal FloodGoal count=1\na = .\nb = .", "a generator at the foot")]
    public void The_check_finds_a_level_that_misuses_an_element(string sketch, string problem)
    {
        using var game = BareBoardScene.Start();
        var map = sketch.Contains("IceBox") ? "map ccc./ccc./ccc./...." : "map ..../..../aa../aab.";
        var faults = Saffron.Tools.Checks.Levels.LevelsCheck.Inspect(LevelSketch.Parse($"{sketch}\n{map}"));
        Assert.Contains(faults, fault => fault.Problem.Contains(problem));
    }

    [Theory]
    [InlineData("hhhh/uuuu/uiuu/uuuu", true)]
    [InlineData("h---/uuuu/uiuu/uuuu", false)]
    [InlineData("uuuu/rrrd/uird/uuuh", true)]
    [InlineData("uuuu/uuuu/uiuu/uhuu", false)]
    public void The_check_follows_a_carried_item_the_way_that_its_cells_fall(string map, bool reaches)
    {
        using var game = BareBoardScene.Start();
        const string Legend = """
            goal IngredientsGoal target=1 active=1
            generators none
            u = . + AntiGravitation Top
            r = . + AntiGravitation Right
            d = . + AntiGravitation Bottom
            i = Ingredient + AntiGravitation Top Right
            h = . + IngredientHolder + AntiGravitation Top
            """;
        var faults = Saffron.Tools.Checks.Levels.LevelsCheck.Inspect(LevelSketch.Parse($"{Legend}\nmap {map}"));
        Assert.Equal(reaches, !faults.Exists(fault => fault.Problem.Contains("no holder that it can fall")));
    }
}
