using Saffron.Tools.Checks;
using Saffron.Tools.Levels;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Level;

public class CampaignTests
{
    [Fact]
    public void The_level_files_are_in_step_with_their_sketches() => Assert.Empty(CheckReport.Of(new SketchCheck()).Faults);

    public static TheoryData<string> Levels => [.. SketchBook.All.Select(sketch => sketch.Key)];

    /// <summary>Each level and mini-game once with the bot: a loss is fine, a stall or an error is not.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_plays_to_its_end(string key)
    {
        var sketch = SketchBook.All.Single(sketch => sketch.Key == key);
        Assert.Null(new PlaytestLevel(key, File.ReadAllText(sketch.LevelFile)).Play(seed: 1).Fault);
    }

    /// <summary>The ladle's bowl has a pocket under it that only the bowl above can fill.</summary>
    [Fact]
    public void The_pocket_under_the_ladles_bowl_fills_again_once_cleared()
    {
        using var level = new TestLevel(SketchBook.Level(26).Parse);
        level.Hit(HitReason.BombExplosion, new(1, 0), new(2, 0), new(3, 0)).Settle();
        Assert.All([1, 2, 3], x => Assert.NotNull(level[x, 0].chip));
    }

    /// <summary>The ladle pours left, down and left in its bowl; a plain board is marked nowhere.</summary>
    [Theory]
    [InlineData(26, "------<<</------<<</-<<<-<<<</<<<<<<<<</<<<<<<<<</<\\\\\\<<<<</-<<<-----")]
    [InlineData(1, "-.....-/......./......./......./......./-.....-")]
    public void Cells_show_their_way_of_falling_where_it_is_not_straight_down(int number, string marks)
    {
        using var level = new TestLevel(SketchBook.Level(number).Parse, settle: false);
        Assert.Equal(marks, level.Text(slot => slot.Object.Find(Slot.FallingMarks) is { IsActive: true } way ? Mark(way) : '.'));

        // Each way has its own upright picture: a turned one would carry the corner marks onto the cell's edges.
        static char Mark(SceneObject way) => way.Children.Single(arrow => arrow.IsActive) is { LocalAngle: 0 } arrow
            ? arrow.Require<SpriteRenderer>().Sprite?.Name switch
            {
                "board/flow-right" => '>',
                "board/flow-up" => '^',
                "board/flow-left" => '<',
                "board/flow-down" => 'v',
                "board/flow-down-left" => '\\',
                var art => throw new InvalidOperationException($"A mark drawn with {art}."),
            }
            : throw new InvalidOperationException("A mark is turned.");
    }

    [Theory]
    [InlineData("swap (0,0) (2,0)", "a script has")]
    [InlineData("say \"Look\" x", "the map has no x")]
    [InlineData("tap (5,5)", "the map has no (5,5)")]
    public void A_fault_in_a_script_names_the_line_of_its_file(string line, string problem)
    {
        using var game = BareBoardScene.Start();
        var second = SketchBook.Split($"level 1\nmap RGB\n\nlevel 2 // Two\nmap RGB\n{line}", "book.txt").Last();
        Assert.StartsWith($"book.txt, line 6: {problem}", Assert.Throws<LevelFormatException>(second.Parse).Message);
    }
}
