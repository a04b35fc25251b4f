using Saffron.Engine.Assets;
using Saffron.Tools.Checks;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Gallery;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Tools;

public sealed class CheckTests
{
    [Theory]
    [InlineData("""Icon("chips/tomato");""", true)]
    [InlineData("""Icon($"chips/{(ripe ? "tomato" : "bud")}");""", true)]
    [InlineData("""Icon("chips/" + name);""", true)]
    [InlineData("""const string Folder = "chips"; Icon($"{Folder}/{Part("tomato")}");""", true)]
    [InlineData("""Quote('"'); Icon("chips/tomato");""", true)]
    [InlineData("""Icon($"{folder}/{name}");""", false)]
    [InlineData("""Icon("chips/tomato-slice"); // "chips/tomato" was too plain""", false)]
    [InlineData("""templates.Add("chips/tomato", Build);""", false)]
    public void A_name_is_used_when_the_code_could_ask_for_it(string code, bool used)
    {
        var names = new MentionedNames();
        names.AddSource(code);

        Assert.Equal(used, names.Covers("chips/tomato"));
    }

    [Theory]
    [InlineData("goal AllGlass\na = . + Glass\nmap ..../..../a.../....", "")]
    [InlineData("goal AllGlass\ngenerators none\na = . + Glass\nmap ..../..../a.../....", "nothing refills it: it has no generator")]
    [InlineData("map ..../..../..../....", "it has no goal with a counter")]
    [InlineData("goal AllGlass\na = . + Glass\nmap ...a/..../....", "its height of 3 is outside 4 to 12")]
    [InlineData("goal AllGlass\na = . + Glass\nmap ..a........../............./............./.............", "its width of 13 is outside 4 to 12")]
    public void The_check_names_a_level_that_cannot_be_played_as_written(string sketch, string fault)
    {
        using var game = BareBoardScene.Start();
        Assert.Equal(fault == "" ? [] : [fault], LevelsCheck.Inspect(LevelSketch.Parse(sketch)).Select(found => found.ToString()));
    }

    [Fact]
    public void The_check_names_the_cell_of_a_template_that_the_board_would_leave_out()
    {
        using var game = BareBoardScene.Start();
        var design = LevelSketch.Parse("goal AllGlass\na = . + Glass\nmap ..../..../.a../....");
        design.slots.Single(slot => slot.position == new int2(1, 1)).content.Find(entry => entry.name == "Glass")!.name = "Glas";

        Assert.Equal(["(1, 1): there is no template \"Glas\""], LevelsCheck.Inspect(design).Select(found => found.ToString()));
    }

    [Fact]
    public void Each_fault_is_one_line_and_a_broken_table_is_named_by_its_file_and_line()
    {
        using var table = new BrokenTable("[\n  1,\n  2,,\n]");
        using var game = new HeadlessGame();
        game.ExpectError(table.Name);
        var report = new CheckReport();

        report.Examine("the table", () => ContentFiles.ReadTable<int[]>(table.Name));
        report.Examine("the oven", () => throw new InvalidOperationException("The oven is out.\nIt was on."));

        Assert.Collection(report.Faults,
            fault => Assert.StartsWith($"content/{table.Name}, line 3: ", fault),
            fault => Assert.Matches(@"^the oven: The oven is out\. It was on\. \(InvalidOperationException: .* at CheckTests\.cs:\d+\)$", fault));
    }

    [Fact]
    public void Only_references_that_a_template_owes_count_as_unset() =>
        Assert.Equal(["Title", "close", "stars"], UnsetReferences.Of(new HalfWired()).Order(StringComparer.Ordinal));

    [Fact]
    public void The_gallery_fails_on_overflowing_text_and_on_errors_and_goes_on()
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        var gallery = new GalleryRun(folder.FullName, size: null);

        gallery.Shoot(
        [
            new("menu/broken", _ => Log.Error("The oven is out.")),
            new("menu/crowded", _ => ShowLabel("Slow-roasted aubergine with saffron and pomegranate")),
            new("menu/fine", _ => ShowLabel("Tea")),
        ]);

        Assert.Equal(["menu/broken", "menu/crowded"], gallery.Faults.Select(fault => fault.Split(':')[0]));
        Assert.Equal(["crowded.png", "fine.png", "menu.png"], folder.GetFiles("*", SearchOption.AllDirectories).Select(file => file.Name).Order());
        folder.Delete(recursive: true);
    }

    static void ShowLabel(string text)
    {
        var label = SceneObject.Of("Dish", new Label { Text = text });
        label.Rect.Size = new(200, 70);
        World.Add(SceneObject.Of("Camera", new Engine.Graphics.Camera()).With(SceneObject.Of("Canvas", new Canvas()).With(label)));
    }

    sealed class HalfWired : Component
    {
        public Button close = null!;
        public List<Image> stars = [new(), null!];
        public SceneObject? badge = null;
        [NotCopied] public SceneObject holder = null!;
        public Image cached = null!;

        public Label Title { get; set; } = null!;

        public Label Late { get; private set; } = null!;

        public Button Lazy => field ??= Require<Button>();

        public IEnumerator Appear()
        {
            yield return null;
            Late = Require<Label>();
        }

        protected override void OnWake() => cached = Require<Image>();
    }
}
