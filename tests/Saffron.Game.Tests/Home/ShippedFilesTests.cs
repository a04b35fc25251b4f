/*
 * Checks the level, picture and sound files under the content root, first as they ship and then
 * with one damaged at a time. Each damage test writes a temporary BrokenTable, hands its key or
 * name to ShippedFiles.Faults in the list for its kind, and leaves the other lists empty. The
 * single fault that comes back can then only be about that file.
 */
using Saffron.Engine.Assets;
using Saffron.Game.Home.Launch;
using Saffron.Game.Level;
using Saffron.Tools;

namespace Saffron.Game.Tests.Home;

public sealed class ShippedFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts its own
    /// game and Dispose ends it.
    /// </summary>
    readonly HeadlessGame game = new ReturningPlayer(cleared: 3).Start();

    public void Dispose() => game.Dispose();

    static string Shipped(string path) => File.ReadAllText(Path.Combine(ContentFiles.Root, path));

    [Fact]
    public void Every_file_the_game_ships_with_is_sound()
    {
        // A campaign level is paired with its place in the list counted from 1, so index 0 must
        // hold level 1. Mini-games get null, as they have no number to match.
        List<(string, int?)> levels =
        [
            .. LevelManager.LoadList(LevelManager.ListName)!.infos.Select((info, index) => (info.key, (int?)index + 1)),
            .. LevelManager.LoadList(MiniGameManager.ListName)!.infos.Select(info => (info.key, (int?)null)),
        ];

        Assert.Empty(ShippedFiles.Faults(levels, ContentFiles.List("art", "*.svg"), ContentFiles.List("sounds", "*.ogg")));
    }

    [Theory]
    [InlineData("cut short", "Line 1")]
    [InlineData("a goal of no known kind", "has a goal of no kind the game knows, \"SaffronGoal\"")]
    [InlineData("a rule of no known kind", "line 1, column 2: <level> has a rule of no kind the game knows, \"SaffronRule\"")]
    [InlineData("a colour count the board cannot have", "<level> cannot have 9 colours")]
    [InlineData("another level's number", "it holds level 4, and stands at 9 in the list")]
    public void A_damaged_level_is_named_with_its_line(string damage, string fault)
    {
        var text = Shipped(LevelManager.PathOfLevel("4"));
        // The cut keeps the text up to and including its first '>', so the XML ends early. The
        // last case leaves the text intact, because its fault lies in the number passed below. If
        // a Replace found nothing to change, the level would stay whole and Assert.Single would
        // fail.
        using var level = new BrokenTable(damage switch
        {
            "cut short" => text[..(text.IndexOf('>') + 1)],
            "a goal of no known kind" => text.Replace("ColorCollectionGoal", "SaffronGoal"),
            "a rule of no known kind" => text.Replace("MatchThreeSwapRule", "SaffronRule"),
            "a colour count the board cannot have" => text.Replace(" color=\"5\"", " color=\"9\""),
            _ => text,
        }, ".xml", "levels/level_");

        // The text is that of level 4, so claiming place 9 for it is what brings out the mismatch.
        // The other cases pass null and claim no place.
        var found = Assert.Single(ShippedFiles.Faults([(level.Key, damage == "another level's number" ? 9 : null)], [], []));

        Assert.StartsWith($"content/{level.Name}", found);
        Assert.Contains(fault, found);
    }

    [Fact]
    public void A_listed_level_without_its_file_is_named()
    {
        Assert.Equal(["content/levels/level_lost.xml: the file is missing"], ShippedFiles.Faults([("lost", 2)], [], []));
    }

    [Theory]
    [InlineData("cut short", "line")]
    [InlineData("no drawing", "it is no drawing with a viewBox")]
    public void A_damaged_picture_is_named(string damage, string fault)
    {
        var text = Shipped("art/chips/tomato.svg");
        // Kept among the tables, where no other game's start looks for pictures.
        using var picture = new BrokenTable(damage == "cut short" ? text[..(text.Length / 2)] : "<html><body>not found</body></html>", ".svg");

        Assert.Contains(fault, Assert.Single(ShippedFiles.Faults([], [picture.Name], [])));
    }

    [Theory]
    [InlineData("levels/level_", ".xml")]
    [InlineData("art/", ".svg")]
    [InlineData("sounds/", ".ogg")]
    public void A_file_that_the_system_will_not_hand_over_is_named(string prefix, string extension)
    {
        using var file = new BrokenTable("", extension, prefix).LinkedToItself();

        // The file goes only into the list that fits its extension. An .xml is passed by key, the
        // others by their name under the content root.
        var found = ShippedFiles.Faults(extension == ".xml" ? [(file.Key, null)] : [], extension == ".svg" ? [file.Name] : [], extension == ".ogg" ? [file.Name] : []);

        Assert.StartsWith($"content/{file.Name}: it cannot be read", Assert.Single(found));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("cut to its first bytes")]
    public void A_sound_that_cannot_be_read_is_named(string damage)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentFiles.Root, ContentFiles.List("sounds", "*.ogg")[0]));
        using var sound = new BrokenTable("", ".ogg");
        // Replaces the empty text that BrokenTable was given, either with bytes that are no sound
        // or with the first 40 bytes of a shipped one, so that the beginning is genuine and the
        // rest is missing.
        File.WriteAllBytes(Path.Combine(ContentFiles.Root, sound.Name), damage == "text" ? "not a sound"u8.ToArray() : bytes[..40]);

        Assert.Contains("cannot be read as a sound", Assert.Single(ShippedFiles.Faults([], [], [sound.Name])));
    }
}
