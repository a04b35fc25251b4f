/*
 * Checks the blockers that mostly fill one cell, along with the lava, eggs and birds that change
 * or are collected from move to move. The theories deal set blows and compare what is left, and
 * the facts play short levels with Hit, Pass and Settle, where Pass stands for a move that touches
 * nothing. Lava, eggs and caps act over time, so a level must settle or run before it is read. The
 * last theory has LevelsCheck find faults in sketches.
 */
using Saffron.Game.Elements.Chips;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Elements;

/// <summary>
/// The colour egg makes a good row to read: it starts at 7, and "6 6 7 7 6 6 6 7" says that a match
/// on two sides takes no more than one layer, and that another colour or a blast beside it takes
/// none.
/// </summary>
public sealed class SmallBlockerTests
{
    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context.
    [Theory]
    [InlineData("StoneChip 4", "3 2 3 4 3 3 3 3")]
    [InlineData("StoneChip2", "0 0 0 1 0 0 0 0")]
    [InlineData("LavaChip", "0 0 0 0 0 0 0 0")]
    [InlineData("ColorEgg R", "6 6 7 7 6 6 6 7")]
    [InlineData("ColorSandwich 2 R", "1 0 2 2 1 1 1 1")]
    [InlineData("ColorStone R", "0 0 1 1 0 0 0 0")]
    [InlineData("Macaron R", "0 0 1 1 0 0 0 0")]
    [InlineData("CoffeeCup 2", "1 0 1 2 1 1 1 1")]
    [InlineData("Coconut 2", "2 2 2 2 1 1 1 2")]
    [InlineData("Coconut 1", "0 0 0 1 0 0 0 0")]
    [InlineData("Cookie", "0 0 0 1 0 0 0 0")]
    [InlineData("DrinkCan 2", "2 2 2 2 1 1 1 2")]
    [InlineData("ChainBlock 3 + G", "3 3 3 3 2 2 2 3")]
    [InlineData("BottleAndLetter 2", "1 0 1 2 1 1 1 1")]
    [InlineData("HotDog 3", "2 1 2 3 2 2 2 2")]
    [InlineData("Meatball 3", "2 1 2 3 2 2 2 2")]
    [InlineData("Bird 5", "4 3 4 5 4 4 4 4")]
    [InlineData("EggBox", "3 2 3 4 3 0 3 3")]
    [InlineData("ChefCap", "0 0 0 1 0 0 0 0")]
    public void Each_kind_of_hit_leaves_so_many_layers(string element, string left) => Assert.Equal(left, HitTable.Row(element));

    // A colour bomb counts as a matched chip when a swap sets it off, and as part of the blast when a blast does.
    [Theory]
    [InlineData("StoneChip 2", HitReason.Matching, 1)]
    [InlineData("StoneChip 2", HitReason.BombExplosion, 2)]
    [InlineData("CoffeeCup 2", HitReason.Matching, 1)]
    [InlineData("BottleAndLetter 2", HitReason.Matching, 2)]
    [InlineData("ColorSandwich 2 R", HitReason.Matching, 2)]
    public void A_colour_bomb_set_off_beside_an_element_takes_a_layer_only_as_a_match(string element, HitReason reason, int left)
    {
        using var level = new TestLevel($"rule Still\ngenerators none\ne = {element}\nc = Cake\nmap ec");
        // The hit falls on the colour bomb next to the element. BottleAndLetter and ColorSandwich
        // keep both layers even when it counts as a match, though a plain red match does cost them
        // one.
        level.Hit(1, 0, reason).Settle();
        Assert.Equal(left, level[0, 0].GetCurrentContent()?.layered?.layer ?? 0);
    }

    /// <summary>
    /// These two stay on the board after a blow, so the goal's remaining count is read instead. It
    /// starts at 9, and a match on two sides collects twice.
    /// </summary>
    [Theory]
    [InlineData("Dumpling")]
    [InlineData("BagAndKey")]
    public void Each_kind_of_hit_leaves_so_much_to_collect(string element) => Assert.Equal(
        "8 7 8 9 8 8 8 9", HitTable.Row(element, _ => SessionInfo.current!.GetGoal<CollectionGoal>()!.count, $"goal {element} 9"));

    [Fact]
    public void Lava_spreads_only_after_a_move_that_destroyed_none_and_forgets_the_last_level()
    {
        const string Sketch = "rule Still\ngenerators none\ngoal AllLava\nl = LavaChip\nmap lRGBY-l";
        using var level = new TestLevel(Sketch);
        // The left lava takes the red chip. The one on the right is cut off by the gap and has no
        // neighbour to take, which makes it safe to destroy without changing the rest.
        Assert.Equal("llGBY-l", level.Pass().Settle().Text());
        Assert.Equal([3], level.Counts);
        // A lava was destroyed before this move, so nothing spreads. The move after it is free of
        // that and the spreading goes on.
        Assert.Equal("llGBY-_", level.Hit(6, 0).Settle().Pass().Settle().Text());
        Assert.Equal("lllBY-_", level.Pass().Settle().Text());

        // Destroys a lava and starts a new level in the same game with no move between. The new
        // level's first move must still spread, which it would not if the loss were remembered.
        level.Hit(0, 0).Settle();
        Assert.Equal("llGBY-l", new TestLevel(Sketch, game: level.Game).Pass().Settle().Text());
    }

    // Any chip destroyed beside lava puts it out, whatever struck it, but a stone or a bomb does not; lava under a block is shut in.
    [Theory]
    [InlineData("map lR", HitReason.BombExplosion, "__")]
    [InlineData("s = StoneChip2\nmap ls", HitReason.Matching, "l_")]
    [InlineData("v = VerticalBomb\nmap lv", HitReason.Matching, "l_")]
    [InlineData("c = ChainBlock 1 + LavaChip\nmap cR", null, "cR")]
    public void Lava_is_put_out_by_any_chip_beside_it_and_spreads_only_in_the_open(string sketch, HitReason? reason, string left)
    {
        using var level = new TestLevel($"rule Still\ngenerators none\nl = LavaChip\n{sketch}");
        // A case without a reason strikes nothing and passes a move instead, to show that covered
        // lava does not spread.
        _ = reason is { } hit ? level.Hit(1, 0, hit) : level.Pass();
        Assert.Equal(left, level.Settle().Text());
    }

    [Fact]
    public void The_chip_that_lava_takes_counts_for_its_colour()
    {
        using var level = new TestLevel("rule Still\ngenerators none\ngoal ColorCollection R=2\nl = LavaChip\nmap lRRR");
        Assert.Equal([1], level.Pass().Settle().Counts);
    }

    [Fact]
    public void A_lava_mix_blasts_its_ring_and_turns_what_few_chips_are_left()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nl = LavaChip\nmap lR-GBY");
        // The blast clears the lava and its partner. The three chips beyond the gap are out of its
        // reach, and all of them turn to lava.
        level.Rule.StartRoutine(level.All<LavaChip>()[0].Mixing(level[1, 0].chip!));
        Assert.Equal("__-lll", level.Settle().Text());
    }

    [Fact]
    public void An_egg_steps_through_four_colours_a_move_at_a_time()
    {
        using var level = HitTable.Stage("ColorEgg P");
        // Each step passes one move as the comparison reads the lazy query. Purple is not among
        // the four colours, so the egg enters at red, and the fifth move shows the cycle starting
        // over.
        var colors = Enumerable.Range(0, 5).Select(_ => level.Pass().Settle()[1, 1].color);
        Assert.Equal([ItemColor.Red, ItemColor.Yellow, ItemColor.Blue, ItemColor.Green, ItemColor.Red], colors);
    }

    [Fact]
    public void An_egg_refuses_every_hit_while_it_turns()
    {
        using var level = HitTable.Stage("ColorEgg R");
        var egg = level.All<ColorEgg>().Single();
        // Three hits in a row without a pause cost one layer, from 7 to 6. Once the egg has
        // finished turning, the next match counts again.
        level.Hit(0, 1, HitReason.Matching).Hit(1, 0, HitReason.Matching).Hit(1, 1).Settle().Game.Run(1);
        Assert.Equal(6, egg.layer);
        level.Hit(2, 1, HitReason.Matching).Settle().Game.Run(1);
        Assert.Equal(5, egg.layer);
    }

    [Fact]
    public void A_dumpling_picked_by_the_last_move_wins_and_clears_the_steamers()
    {
        using var level = HitTable.Stage("Dumpling", "moves 1\ngoal Dumpling 1");
        level.Hit(1, 1).Pass().Game.Until(() => level.IsOver, seconds: 20);
        Assert.True(level.IsWon);
        // A hit alone does not remove a steamer, so it is the win that clears it.
        Assert.Empty(level.All<Dumpling>());
    }

    [Fact]
    public void The_bird_goal_counts_eggs_and_waits_for_their_box()
    {
        using var level = HitTable.Stage("EggBox", "goal Bird 2");
        Assert.Equal([1], level.Hit(1, 1).Settle().Counts);
        // Two eggs satisfy the number, but the box still holds two of its four. The goal completes
        // only after two more hits have emptied it.
        Assert.False(level.Hit(1, 1).Settle().Goal<BirdGoal>().IsComplete());
        level.Hit(1, 1).Settle().Hit(1, 1).Game.Until(() => level.IsWon, seconds: 60);
    }

    [Fact]
    public void A_cap_grows_in_a_cell_that_takes_no_hits_meanwhile()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nmap _R");
        var effect = Content.Emit<ChefCapGenerateEffect>(nameof(ChefCapGenerateEffect));
        // The effect needs its cell before it is played. The first hit comes while the cap is
        // growing and must not harm it; the second, once it has grown, destroys it.
        effect.SetTargetSlot(level[0, 0]);
        effect.Play();
        level.Hit(0, 0).Game.Run(1);
        Assert.Equal("cR", level.Text());
        Assert.Equal("_R", level.Hit(0, 0).Settle().Text());
    }

    [Theory]
    [InlineData("goal Bird 6\na = EggBox\nb = Bird", "more than the 5")]
    [InlineData("goal AllCookie\na = .\nb = Cookie\ngenerators Generator probability_Cookie=0.1", "a generator makes Cookie")]
    [InlineData("goal AllBird\na = .\nb = Bird 6", "from 1 to 5")]
    [InlineData("a = .\nb = GrayBomb", "does not fit")]
    public void The_check_finds_a_level_that_misuses_an_element(string sketch, string problem)
    {
        using var game = BareBoardScene.Start();
        // Every sketch must define both letters of this map: "a" fills a two-by-two block and "b"
        // the cell to its right. Where the fault lies with "b" alone, "a" is just a plain filling.
        var faults = LevelsCheck.Inspect(LevelSketch.Parse($"{sketch}\nmap ..../..../aa../aab."));
        Assert.Contains(faults, fault => fault.Problem.Contains(problem));
    }
}
