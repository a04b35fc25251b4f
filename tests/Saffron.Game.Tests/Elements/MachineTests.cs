/*
 * Checks the larger blockers that store parts and hand something out, such as bottles, candy,
 * fireworks or cups. Two theories send each element through HitTable.Row, one reading the layers
 * left and the other the parts taken. The facts follow one machine through its whole life: they
 * strike chosen cells, settle, read its parts and the goal's Counts, and go on until it is gone or
 * the level is won. The last theory feeds faulty sketches to LevelsCheck. Later steps in a fact
 * depend on what earlier hits have used up, so their order matters.
 */
using Saffron.Game.Elements.Bombs;
using Saffron.Game.Elements.Machines;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Elements;

public sealed class MachineTests
{
    /// <summary>
    /// One bottle of each of four colours, so that the red ring and the blue one of the
    /// other-colour blow both find a bottle to take.
    /// </summary>
    private const string Cruet = "ColoredCruet 4 elements_0=R elements_1=G elements_2=B elements_3=Y";

    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context.
    [Theory]
    [InlineData("Chicken 3", "3 2 3 3 3 2 2 3")]
    [InlineData("CheeseGrinder", "2 2 2 3 2 0 2 2")]
    [InlineData("ChristmasCracker bomb=\"Jam\"", "2 2 2 3 2 2 2 2")]
    [InlineData("CottonCandy", "0 0 0 1 0 0 0 0")]
    public void Each_kind_of_hit_leaves_so_many_layers(string element, string left) => Assert.Equal(left, HitTable.Row(element));

    /// <summary>
    /// These elements are measured by what a blow took, so here 0 means no effect. A cruet has no
    /// such counter, and its loss is worked out as 4 less what it still holds. Any type not listed
    /// gives -1, which matches no expected row.
    /// </summary>
    [Theory]
    [InlineData(Cruet, "1 1 1 0 1 1 1 1")]
    [InlineData("CottonCandyMachine", "0 0 0 0 0 1 1 0")]
    [InlineData("FireworksBox", "1 1 1 0 1 1 1 1")]
    [InlineData("CoffeeMaker", "1 1 1 0 1 1 1 1")]
    public void Each_kind_of_hit_takes_so_many_parts(string element, string taken) => Assert.Equal(taken, HitTable.Row(element, content => content switch
    {
        ColoredCruet cruet => 4 - cruet.Count,
        CottonCandyMachine machine => machine.MatchedCount,
        FireworksBox box => box.Lit,
        CoffeeMaker maker => maker.HitCount,
        _ => -1,
    }));

    [Theory]
    [InlineData("EggBox", "1 1 1 3")]
    [InlineData("ChristmasCracker bomb=\"Jam\"", "1 1 3")]
    public void Each_hit_rewards_so_much(string element, string rewards)
    {
        using var level = HitTable.Stage(element);
        // The number of expected rewards sets the number of hits. The query is lazy: the hits
        // happen while string.Join reads it, so it must be read just once. Both elements pay 1 for
        // an ordinary hit and 3 for their last.
        var paid = Enumerable.Range(0, rewards.Split(' ').Length).Select(_ =>
        {
            level.Rule.matchDate++;
            return level[1, 1].Hit(new(level[1, 1], HitReason.RocketExplosion));
        });
        Assert.Equal(rewards, string.Join(' ', paid));
    }

    [Fact]
    public void A_roast_gives_the_piece_of_the_column_hit_and_goes_with_its_last()
    {
        using var level = HitTable.Stage("Chicken 3", "goal ChickenGoal");
        var chicken = level.All<Chicken>().Single();
        // The roast covers x from 1 to 3 in two rows, so (2, 3) lies just above its middle column
        // and the match takes the middle piece.
        level.Hit(HitReason.Matching, new int2(2, 3)).Settle();
        Assert.Equal([true, false, true], chicken.elements.Select(piece => piece.IsActive));

        // The middle column is empty, so a missile there takes nothing, and a blast takes the first piece it reaches.
        level.Hit(2, 1, HitReason.RocketExplosion).Settle();
        Assert.Equal(2, chicken.layer);
        level.Rule.matchDate++;
        // The blast covers all six cells but takes one piece, the first that is left, so the goal
        // stands at 1.
        Blast.HitAll([.. chicken.GetSlots()]);
        Assert.Equal([false, false, true], chicken.elements.Select(piece => piece.IsActive));
        Assert.Equal([1], level.Settle().Counts);

        // Both cells touch the last column, one from above and one from the right, and its single
        // piece is all that the win still needs.
        level.Hit(HitReason.Matching, new int2(3, 3), new int2(4, 1)).Game.Until(() => level.IsWon, seconds: 20);
        Assert.Empty(level.All<Chicken>());
    }

    [Fact]
    public void A_grinder_gives_back_its_top_cell_for_each_row_and_grinds_its_last_by_itself()
    {
        using var level = HitTable.Stage("CheeseGrinder", "goal CheeseGrinderGoal");
        // The count goes from 3 to 2 with the match above the top row and stays there for the
        // match beside the freed cell. The last match takes one more, and the grinder finishes the
        // final row without another hit.
        Assert.Equal([3], level.Counts);
        level.Hit(HitReason.Matching, new int2(1, 4)).Settle();
        Assert.Null(level[1, 3].block);

        // Beside the freed cell, and so no longer beside the grinder.
        level.Hit(HitReason.Matching, new int2(0, 3)).Settle();
        Assert.Equal([2], level.Counts);
        level.Hit(HitReason.Matching, new int2(2, 1)).Game.Until(() => level.IsWon, seconds: 20);
        Assert.Empty(level.All<CheeseGrinder>());
    }

    [Fact]
    public void A_cruet_gives_bottles_of_the_matched_colour_and_goes_with_its_last_at_once()
    {
        using var level = HitTable.Stage("ColoredCruet 3 elements_0=R elements_1=R elements_2=G", "goal ColoredCruetGoal");
        var cruet = level.All<ColoredCruet>().Single();
        // The match touches the cruet in three places and still takes one red bottle. A taken
        // bottle leaves Unknown in its place, so the others keep their positions.
        level.Hit(HitReason.Matching, new int2(0, 1), new int2(0, 2), new int2(1, 0)).Settle();
        Assert.Equal([ItemColor.Unknown, ItemColor.Red, ItemColor.Green], cruet.colors);

        // A hit with no context takes the colour of the last match, while there is one of it.
        level[1, 1].HitAndScore();
        level[1, 1].HitAndScore();
        Assert.Equal([ItemColor.Unknown, ItemColor.Unknown, ItemColor.Green], cruet.colors);

        // A missile takes the last bottle whatever its colour. The level is not settled before the
        // checks, as the cruet must free its cells within the hit itself.
        level.Hit(1, 1, HitReason.RocketExplosion);
        Assert.Empty(ILiveContent.GetAll<ColoredCruet>());
        Assert.Null(level[2, 2].block);
        level.Game.Until(() => level.IsWon, seconds: 20);
    }

    [Fact]
    public void A_candy_machine_counts_explosions_and_throws_candy_only_onto_plain_chips_in_the_open()
    {
        using var level = new TestLevel("rule Still\ngenerators none\ngoal CottonCandyGoal 10\nm = CottonCandyMachine\nc = ChainBlock 1 + R\n"
            + "s = StoneChip\nmap mRc/mRs");
        var machine = level.All<CottonCandyMachine>().Single();
        // The explosion covers both cells of the machine and counts once. No candy is out yet, so
        // the goal's count is 0.
        level.Hit(HitReason.BombExplosion, new int2(0, 0), new int2(0, 1)).Settle();
        Assert.Equal(1, machine.MatchedCount);
        Assert.Equal([0], level.Counts);

        // With the explosion before them, these two missiles make three hits, and the third sets
        // the machine off.
        level.Hit(0, 0, HitReason.RocketExplosion).Settle().Hit(0, 1, HitReason.RocketExplosion).Game.Until(() => machine.IsDead, seconds: 10);
        level.Settle();
        // The chained chip and the stone are no targets, so just the two plain red chips become
        // candy. From here the count follows the candy on the board: 2, then 1 when one is
        // destroyed.
        Assert.Equal(["1,0", "1,1"], level.All<CottonCandy>().Select(candy => $"{candy.slot!.x},{candy.slot!.y}").Order());
        Assert.IsType<Game.Elements.Chips.ChainBlock>(level[2, 1].block);
        Assert.Equal([2], level.Counts);

        level.Hit(1, 1, HitReason.RocketExplosion).Settle();
        Assert.Equal([1], level.Counts);
    }

    [Fact]
    public void A_lit_fireworks_box_sends_a_missile_for_each_firework_at_cells_off_the_box()
    {
        using var level = HitTable.Stage("FireworksBox");
        // Four separate matches, each on another side cell of the box, light one firework each. A
        // fifth match is needed to set them off.
        foreach (var (x, y) in new[] { (0, 1), (0, 2), (1, 0), (2, 0) })
            level.Hit(HitReason.Matching, new int2(x, y)).Settle();
        Assert.True(level.All<FireworksBox>().Single().isAllActivated);

        // Waits for the missiles as well as the box, because they are still flying when it has
        // gone. Of the twelve chips in the ring, five go in the matches and four to the missiles,
        // which leaves 3.
        level.Hit(HitReason.Matching, new int2(3, 1)).Game.Until(() => level.All<FireworksBox>() is [] && !level.Rule.NeedWaitJam(), seconds: 20);
        Assert.Equal(3, level.Settle().All<SimpleChip>().Count);
    }

    [Fact]
    public void A_blast_that_lights_the_last_firework_sets_them_off_with_its_next_cell()
    {
        using var level = HitTable.Stage("FireworksBox");
        var box = level.All<FireworksBox>().Single();
        for (var hit = 0; hit < 3; hit++)
            level.Hit(1, 1, HitReason.RocketExplosion);
        level.Rule.matchDate++;
        // A blast over the whole box lights one firework, as the table shows. Here that is the
        // fourth, so the blast's next cell finds the box fully lit and sets it off.
        Blast.HitAll([.. box.GetSlots()]);
        Assert.True(box.destroying);
    }

    [Fact]
    public void A_coffee_maker_brews_two_cups_every_fourth_hit_and_leaves_once_the_goal_has_enough()
    {
        using var level = HitTable.Stage("CoffeeMaker", "goal CoffeeMakeGoal 4");
        var maker = level.All<CoffeeMaker>().Single();
        // The fourth hit starts a brew and puts the hit count back to 0.
        for (var hit = 0; hit < 4; hit++)
            level.Hit(1, 1, HitReason.RocketExplosion);

        // While it brews a match beside it is ignored, and an explosion counts towards the next brew.
        level.Hit(HitReason.Matching, new int2(0, 1));
        Assert.Equal(0, maker.HitCount);
        level.Hit(1, 1, HitReason.RocketExplosion).Settle();
        Assert.Equal(1, maker.HitCount);
        Assert.Equal([2], level.Counts);

        // One hit was already counted during the first brew, so three more make four. The second
        // pair of cups brings the goal from 2 to 0.
        for (var hit = 0; hit < 3; hit++)
            level.Hit(2, 2, HitReason.RocketExplosion);
        level.Game.Until(() => level.IsWon, seconds: 20);
        Assert.Empty(level.All<CoffeeMaker>());
    }

    [Theory]
    [InlineData("Jam", 'j')]
    [InlineData("NoSuchBomb", '_')]
    public void A_pulled_cracker_leaves_its_power_up_beside_its_anchor_a_moment_later(string bomb, char left)
    {
        using var level = HitTable.Stage($"ChristmasCracker bomb=\"{bomb}\"");
        for (var hit = 0; hit < ChristmasCracker.Lives; hit++)
            level.Hit(1, 1, HitReason.RocketExplosion);
        // Twelve steps in, the cell at (2, 1) is switched off if a power-up is on its way there,
        // and a second later it is active again. An unknown bomb never claims the cell and leaves
        // it empty.
        level.Game.Step(12);
        Assert.Equal(bomb == "Jam", !level[2, 1].isActiveSlot);
        level.Game.Run(1);
        Assert.True(level[2, 1].isActiveSlot);
        // The text runs row by row from the top, so three places past the first slash is x = 2 in
        // the middle row, the cell checked above.
        Assert.Equal(left, level.Text()[level.Text().IndexOf('/') + 3]);
    }

    [Fact]
    public void A_cracker_shows_its_lives_at_the_start_without_the_pop_of_losing_one()
    {
        using var game = BareBoardScene.Start();
        List<string> heard = [];
        // The listener is added before the level is built, or a sound made while the cracker sets
        // up its lives would be missed.
        Speakers.Played.Add(playback => heard.Add(playback.Clip.Name));
        using var level = new TestLevel("rule Still\na = ChristmasCracker bomb=\"Jam\"\nmap RGBY/aaGB/BYRG", game: game);
        Assert.DoesNotContain("ChristmasCracker/Tug", heard);

        level.Hit(0, 1, HitReason.RocketExplosion).Game.Run(0.2f);
        Assert.Contains("ChristmasCracker/Tug", heard);
    }

    [Fact]
    public void A_firework_blasts_what_is_left_of_three_by_three_and_holds_the_loss_while_it_flies()
    {
        using var level = new TestLevel("rule Still\ngenerators none\nmap RGB/GBR/BRG");
        var firework = Content.Emit<EmitFireworkEffect>(MachineTemplates.FireworkFlightName);
        firework.Object.Position = level[2, 2].Object.Position;
        // The target must be set before Play. Aimed at the corner, the three-by-three blast has
        // four cells on the board, and the chips above them then fall into the gap.
        firework.SetTarget(level[0, 0]);
        firework.Play();
        Assert.True(level.Rule.NeedWaitJam());
        level.Game.Until(firework.IsComplete, seconds: 10);
        Assert.Equal("__B/__R/RGG", level.Settle().Text());

        // Without a target the effect is complete as soon as it is played, so it cannot hold up
        // the end of a level.
        var lost = Content.Emit<EmitFireworkEffect>(MachineTemplates.FireworkFlightName);
        lost.Play();
        Assert.True(lost.IsComplete() && !lost.Playing);
    }

    [Theory]
    [InlineData($"colors R G B Y random\na = {Cruet}", "needs r_colors")]
    [InlineData("colors R G B Y\na = ColoredCruet 2 elements_0=R elements_1=P", "needs \"elements_1\"")]
    [InlineData("a = ColoredCruet 5", "from 1 to 4")]
    [InlineData("goal CottonCandyGoal 6\na = CottonCandyMachine\nmap ..../..../a.../a...", "more than the 5")]
    [InlineData("a = Chicken 4\nmap ..../..../aaa./aaa.", "from 1 to 3")]
    [InlineData("a = ChristmasCracker bomb=\"NoSuchBomb\"\nmap ..../..../..../aa..", "needs a \"bomb\" of Jam")]
    public void The_check_finds_a_level_that_misuses_a_machine(string sketch, string problem)
    {
        using var game = BareBoardScene.Start();
        // A sketch without a map gets one with a two-by-two element at the bottom left. Elements
        // of another size bring their own, so that the fault found is the one meant.
        var faults = LevelsCheck.Inspect(LevelSketch.Parse(sketch.Contains("map") ? sketch : $"{sketch}\nmap ..../..../aa../aa.."));
        Assert.Contains(faults, fault => fault.Problem.Contains(problem));
    }
}
