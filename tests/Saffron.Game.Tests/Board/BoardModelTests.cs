/*
 * Checks how chips fall, how generators fill cells and what a hit destroys, on tiny levels written
 * as sketches. SampleLevel.Start builds the level, the test hits or steps it, and level.Text()
 * gives the board back as rows from the top, parted by slashes, to compare with the expected text.
 * Cells are addressed by column and row from the bottom left, so the last row of a sketch is row
 * 0.
 */
namespace Saffron.Game.Tests.Board;

public sealed class BoardModelTests
{
    /// <summary>
    /// In the first case two empty rows lie below, so both rows of chips drop by two; in the second
    /// the chip passes over a gap. The same boxes come with and without Realistic physics: with it
    /// R slides diagonally between them, otherwise it stays. In the last case the second map lays
    /// upward gravity on the left column, so R rises while G stays.
    /// </summary>
    [Theory]
    [InlineData("map R_/GB/__/__", "__/__/R_/GB")]
    [InlineData("map R/-/_", "_/-/R")]
    [InlineData("x = SampleBox\nmap R_/x_/__", "R_/s_/__")]
    [InlineData("x = SampleBox\nphysics Realistic\nmap Rx/x_", "_s/sR")]
    [InlineData("x = SampleBox\nmap Rx/x_", "Rs/s_")]
    [InlineData("c = ChainBlock + Y\nphysics Realistic\nmap _R/cG/_B", "__/cR/GB")]
    [InlineData("c = ChainBlock + Y\nmap _R/cG/_B", "_R/cG/_B")]
    [InlineData("u = AntiGravitation Top\nmap __/__/RG\nmap u./u./u.", "R_/__/_G")]
    public void Chips_come_to_rest_where_the_physics_take_them(string sketch, string rest)
    {
        using var level = SampleLevel.Start($"generators none\n{sketch}");
        Assert.Equal(rest, level.Text());
        // The text tells which slot holds a chip; this checks that the chip has also finished
        // moving there.
        Assert.All(level.All<IChip>(), chip => Assert.True(chip.IsMovedOnTarget));
    }

    /// <summary>Where a board fills other than from the top, each generator marks the way its food comes in.</summary>
    [Theory]
    [InlineData("map ../..", "../..")]
    [InlineData("generators none\nu = . + AntiGravitation Top\nf = u + Generator\nmap uu/uu/ff", "../../^^")]
    [InlineData("generators none\nr = . + AntiGravitation Right\ng = r + Generator\nmap gr-/gr.", ">.-/>..")]
    // Only on the board's rim: an edge between two cells carries none.
    [InlineData("generators none\nl = . + AntiGravitation Left\ng = l + Generator\nmap lgl/llg", ".../..<")]
    [InlineData("generators none\nd = . + AntiGravitation Bottom\nt = d + Generator\nu = . + AntiGravitation Top\nf = u + Generator\nmap t/d/u/f", "v/././^")]
    public void Generators_show_which_way_the_food_comes_in(string sketch, string marks)
    {
        using var level = SampleLevel.Start(sketch);
        // The marker's offset from its slot tells the side that food enters by: one below the
        // centre gives '^', since the food then moves up, and one to the left gives '>'. A slot
        // without a marker gives a dot.
        Assert.Equal(marks, level.Text(slot => slot.Object.FindBelow(AntiGravitation.InflowName)?.LocalPosition switch
        {
            null => '.',
            { Y: < 0 } => '^',
            { Y: > 0 } => 'v',
            { X: < 0 } => '>',
            _ => '<',
        }));
    }

    /// <summary>
    /// In the first case the right column begins one row lower and is still filled from its own top
    /// cell. A weight of 0 is never drawn, so the second gives Y throughout, and a generator with
    /// no contents leaves its cell empty.
    /// </summary>
    [Theory]
    [InlineData("colors B\nmap _-/__/__", "B-/BB/BB")]
    [InlineData("colors G Y\ngenerators GeneratorExtended a=[SimpleChip Y _weight=1] b=[SimpleChip G _weight=0]\nmap _/_/_", "Y/Y/Y")]
    [InlineData("generators GeneratorExtended\nmap _/R", "_/R")]
    public void Generators_fill_their_columns(string sketch, string rest)
    {
        using var level = SampleLevel.Start(sketch);
        Assert.Equal(rest, level.Text());
    }

    [Fact]
    public void A_weighted_generator_makes_each_content_as_often_as_its_weight_says()
    {
        using var level = SampleLevel.Start("colors G Y\ngenerators GeneratorExtended a=[SimpleChip G _weight=1] b=[SimpleChip Y _weight=3]\nmap _");
        var yellow = 0;
        // Each round reads the chip and then destroys it, so that the generator makes the next.
        // Yellow has 3 parts of 4, so about 150 of 200 are expected, and 20 either way leaves room
        // for chance.
        for (var made = 0; made < 200; made++)
        {
            yellow += level.Text() == "Y" ? 1 : 0;
            level.Hit(0, 0).Settle();
        }
        Assert.InRange(yellow, 130, 170);
    }

    /// <summary>
    /// A bare chip and its mat go together for 1 + 30. A box takes the hit for both and pays 5, or
    /// 2 if it merely loses a layer, and a lid shields even the box.
    /// </summary>
    [Theory]
    [InlineData("R + SampleMat", 31, "")]
    [InlineData("R + SampleMat + SampleBox", 5, "SimpleChip SampleMat")]
    [InlineData("R + SampleBox 2", 2, "SampleBox SimpleChip")]
    [InlineData("R + SampleMat + SampleBox + SampleLid", 30, "SampleBox SimpleChip SampleMat")]
    public void A_hit_reaches_only_the_top_of_a_cell(string stack, int reward, string left)
    {
        using var level = SampleLevel.Start($"generators none\nx = {stack}\nmap x");
        Assert.Equal(reward, level[0, 0].Hit(new(HitReason.Matching)));
        // Gives the destruction time to end, as a box takes 0.2 seconds to go.
        level.Game.Run(1);
        Assert.Equal(left, string.Join(' ', level[0, 0].Content().Select(content => content.Name)));
    }

    [Fact]
    public void Nothing_falls_during_a_destruction_and_a_fault_in_it_still_frees_the_cell()
    {
        using var level = SampleLevel.Start("generators none\nx = SampleBox\nmap RG/xB");
        List<string> events = [];
        Project.onSlotContentPrepareToDestroy.Add(_ => events.Add("begun"));
        Project.onSlotContentDestroyed.Add(_ => events.Add("gone"));
        // The box will throw at the end of its destruction, so the error has to be announced
        // before the first hit.
        level.All<SampleBox>()[0].IsFaulty = true;
        level.Game.ExpectError("failed");

        // The second hit strikes a box already being destroyed and must not begin it again, hence
        // a single "begun" below.
        level.Hit(0, 0).Hit(0, 0).Game.Step(2);
        // Empties the cell under G while the box is still going. G must hang there until the
        // destruction ends, and then both chips drop.
        level[1, 0].chip!.Hide();
        level.Game.Step(5);
        Assert.Equal("RG/s_", level.Text());
        Assert.Equal("__/RG", level.Settle().Text());
        Assert.Equal(["begun", "gone"], events);
    }
}
