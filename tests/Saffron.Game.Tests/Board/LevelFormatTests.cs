/*
 * Follows a level from its sketch through its XML file to the board, and checks that a fault on
 * the way is reported with its place. LevelSketch parses the text or turns it to XML,
 * LevelDesign.Preload and Load read that, and FieldAssistant or LevelAssistant builds the field.
 * Faults in the text are raised as a LevelFormatException that names the file. The elements called
 * Sample come from SampleLevel, so a test that uses them starts a level there first.
 */
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Board;

public sealed class LevelFormatTests
{
    private const string Sketch = """
        moves 12 // few
        colors R G B
        goal ColorCollection B=7
        param hard to=(1, 2) note="a b"
        extension AntiGravitation script:
          <say>one</say>
          two
        t = SampleTable
        m = t + SampleMat + AntiGravitation Left next=+(1,-1)
        map
          - t m
          B t t
        """;

    [Fact]
    public void A_sketch_reaches_the_board_through_its_level_file()
    {
        using var level = SampleLevel.Start(Sketch);
        var design = LevelDesign.selected!;
        Assert.Equal("-ss/Bss", level.Text());
        // The four cells marked t or m hold one table between them, which belongs to the lower
        // left one.
        Assert.Equal(level[1, 0], Assert.Single(level.All<SampleTable>()).slot);
        // A parameter without a value, such as hard, reads as true.
        Assert.Equal((12, true, new int2(1, 2), "a b"), (level.Moves, design["hard"].Bool, design["to"].Coordinate, design["note"].Text));
        Assert.Equal(new() { [ItemColor.Blue] = 7 }, level.Goal<ColorCollectionGoal>().colorTarget);
        var extension = Assert.Single(design.extensions);
        // The script loses its indent but keeps its line break. A plus sign makes a coordinate
        // relative to its cell: m stands at (2, 1), so +(1,-1) gives (3, 0).
        Assert.Equal(("<say>one</say>\ntwo", new int2(3, 0)), (extension["script"].Text, extension[new int2(2, 1)]["next"].Coordinate));

        var xml = design.Serialize().ToString();
        // Loading what was written and writing it again must give the same text, so nothing is
        // lost on the way.
        Assert.Equal(xml, LevelDesign.Preload(xml).Load().Serialize().ToString());
    }

    [Theory]
    [InlineData("map R\nmoves many", "line 2: \"many\"")]
    [InlineData("map\n RR\n R\n RR", "line 3: this row")]
    [InlineData("map\n R\n x", "line 3: 'x'")]
    [InlineData("x = Nonsense\nmap x", "line 1: there is no element")]
    [InlineData("x = x\nmap x", "line 2: 'x' is explained by itself")]
    [InlineData("colors 3\nmap O", "line 2: Orange")]
    [InlineData("t = SampleTable\nmap t./tt", "line 2: the SampleTable at (0, 0) must also cover (1, 1)")]
    public void A_fault_in_a_sketch_names_its_line(string sketch, string message)
    {
        // Puts the sample elements into the world, where the sketch's names are looked up.
        using var level = SampleLevel.Start("map R");
        Assert.Contains($"014.txt, {message}", Assert.Throws<LevelFormatException>(() => LevelSketch.Parse(sketch, "014.txt")).Message);
    }

    [Theory]
    [InlineData("moves=\"30\"", "moves=\"x\"", "line 1")]
    [InlineData("color=\"6\"", "color=\"7\"", "7 colours")]
    [InlineData("size=\"(2, 1)\"", "size=\"(-5, 1)\"", "the size")]
    [InlineData("mask=\"", "mask=\"0,1,2,3,4,7\" was=\"", "in its mask")]
    [InlineData("(1, 0)", "(0, 0)", "repeats the cell")]
    [InlineData("</slots>", "", "Line")]
    public void A_malformed_file_names_itself_and_the_place(string sound, string broken, string message)
    {
        using var game = BareBoardScene.Start();
        // Breaks one spot in a sound file. If the text to replace were missing, the file would
        // load and Assert.Throws would fail. The mask's old value moves into a spare attribute, so
        // that the XML stays well formed.
        var xml = LevelSketch.ToXml("map RG").Replace(sound, broken);
        var fault = Assert.Throws<LevelFormatException>(() => LevelDesign.Preload(xml, "014.xml").Load());
        Assert.StartsWith("014.xml", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Theory]
    [InlineData("Nonsense")]
    [InlineData("Generator")]
    public void A_generator_that_could_never_fill_its_cell_is_refused_with_its_place(string made)
    {
        using var game = BareBoardScene.Start();
        // The name is swapped in the XML and not in the sketch, so that the fault is met while the
        // field is built.
        var xml = LevelSketch.ToXml("generators GeneratorExtended a=[SimpleChip R _weight=1]\nmap _").Replace("SimpleChip", made);
        SessionInfo.current = new(LevelDesign.Preload(xml, "014.xml"));
        var build = FieldAssistant.main.CreateField();
        // The field is built by an iterator, which does its work as it is stepped, so the loop has
        // to drive it to the fault.
        var fault = Assert.Throws<LevelFormatException>(() => { while (build.MoveNext()) { } });
        Assert.StartsWith($"014.xml: GeneratorExtended at (0, 0): \"{made}\"", fault.Message);
    }

    [Fact]
    public void A_level_that_cannot_be_built_leaves_nothing_behind()
    {
        using var level = SampleLevel.Start("t = SampleTable\nmap tt/tt");
        SessionAssistant.main.Quit();
        // Takes away one of the four cells that the table covers, which makes a design that has
        // just worked impossible to build.
        LevelDesign.selected!.slots.RemoveAt(3);
        level.Game.ExpectError("failed");
        LevelAssistant.main.SelectDesign(LevelDesign.selected);
        level.Game.Run(1);
        Assert.Empty(ILiveContent.all);
        Assert.False(SessionInfo.current!.isPlaying);
    }
}
