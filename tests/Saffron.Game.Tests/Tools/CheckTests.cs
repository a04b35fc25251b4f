/*
 * Checks the content tools: the search for mentioned names, the level, stroke and reference
 * checks, the fault report and the picture gallery. Most tests hand a tool a small input with a
 * known fault and compare the exact list of faults, so that an extra fault fails as surely as an
 * absent one. The gallery tests run scenes made on the spot through a GalleryRun into a temporary
 * folder, then read its faults or the picture files it wrote.
 */
using Saffron.Engine.Assets;
using SkiaSharp;
using Saffron.Tools.Checks;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Gallery;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Tools;

public sealed class CheckTests
{
    /// <summary>
    /// An interpolated hole or a joined variable may stand for any text, but some fixed part of the
    /// name must remain: "chips/" + name covers chips/tomato, while a lone slash between two holes
    /// does not. A constant counts as its value. The quote in a char literal must not open a
    /// string, and neither a comment, a longer name nor the registering of a template counts as a
    /// use.
    /// </summary>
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

    /// <summary>
    /// An empty fault means that the level passes. Slashes part the rows of the map, so
    /// "...a/..../...." is 4 wide and 3 high. The first two sketches differ only in "generators
    /// none", which shows that a level has generators unless it says otherwise.
    /// </summary>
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
        // Rows count from the bottom: the "a" stands in the third of four rows from the top, which
        // is y = 1, and in the second column, x = 1. The name is spoilt after parsing, so the
        // fault is the inspection's to find and not the parser's.
        design.slots.Single(slot => slot.position == new int2(1, 1)).content.Find(entry => entry.name == "Glass")!.name = "Glas";

        Assert.Equal(["(1, 1): there is no template \"Glas\""], LevelsCheck.Inspect(design).Select(found => found.ToString()));
    }

    [Fact]
    public void Each_fault_is_one_line_and_a_broken_table_is_named_by_its_file_and_line()
    {
        // The doubled comma is on the third line of the text, the line that the fault has to name.
        using var table = new BrokenTable("[\n  1,\n  2,,\n]");
        using var game = new HeadlessGame();
        game.ExpectError(table.Name);
        var report = new CheckReport();

        report.Examine("the table", () => ContentFiles.ReadTable<int[]>(table.Name));
        report.Examine("the oven", () => throw new InvalidOperationException("The oven is out.\nIt was on."));

        // The line break inside the exception's message becomes a space, which keeps a fault to
        // one line. An exception that is not about a file is placed by its type and the source
        // line that threw it.
        Assert.Collection(report.Faults,
            fault => Assert.StartsWith($"content/{table.Name}, line 3: ", fault),
            fault => Assert.Matches(@"^the oven: The oven is out\. It was on\. \(InvalidOperationException: .* at CheckTests\.cs:\d+\)$", fault));
    }

    /// <summary>
    /// The expected names are in ordinal order, where capitals come before small letters, hence
    /// Title first.
    /// </summary>
    [Fact]
    public void Only_references_that_a_template_owes_count_as_unset() =>
        Assert.Equal(["Title", "close", "stars"], UnsetReferences.Of(new HalfWired()).Order(StringComparer.Ordinal));

    /// <summary>
    /// SVG fills a shape with black unless told otherwise, so a curved or bent line without a fill
    /// paints a black area. A fill inherited from a group or a use element counts, and straight
    /// lines enclose nothing to paint. For outlines, even #000 passes at width 2. The brown #3a1a08
    /// passes on a brown fill though it has less luminance than the failing #21283a on grey, so the
    /// stroke's brightness alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("""<path d="M10 60C40 40 80 40 110 60" stroke="#7a0c14" stroke-width="4"/>""", "black")]
    [InlineData("""<path d="M10 60C40 40 80 80 110 60" stroke="#fff" stroke-width="4"/>""", "black")]
    [InlineData("""<polyline points="10 10 60 40 110 10" stroke="#fff"/>""", "black")]
    [InlineData("""<path d="M10 60C40 40 80 40 110 60" fill="none" stroke="#7a0c14" stroke-width="4"/>""", "")]
    [InlineData("""<g fill="none"><path d="M10 60Q60 20 110 60" stroke="#fff"/></g>""", "")]
    [InlineData("""<defs><path id="arc" d="M10 60Q60 20 110 60" stroke="#fff"/></defs><use href="#arc" fill="red"/>""", "")]
    [InlineData("""<path d="M10 60H110M64 10V110" stroke="#fff" stroke-width="4"/>""", "")]
    [InlineData("""<circle cx="64" cy="64" r="50" fill="#ccc" stroke="#141820" stroke-width="4"/>""", "dark")]
    [InlineData("""<circle cx="64" cy="64" r="50" fill="#ccc" stroke="#21283a" stroke-width="4"/>""", "dark")]
    [InlineData("""<circle cx="64" cy="64" r="50" fill="#ccc" stroke="#000" stroke-width="2"/>""", "")]
    [InlineData("""<circle cx="64" cy="64" r="50" fill="#f0332b" stroke="#7a0c14" stroke-width="4"/>""", "")]
    [InlineData("""<circle cx="64" cy="64" r="50" fill="#7a3a08" style="stroke: #3a1a08; stroke-width: 4"/>""", "")]
    public void The_check_finds_a_stroke_that_draws_black_and_an_outline_that_reads_as_black(string shapes, string fault)
    {
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">{shapes}</svg>""";

        var faults = StrokeCheck.Inspect(svg, isPiece: true).ToList();

        // A fault of neither kind is kept whole, so that a failure shows its text.
        Assert.Equal(fault == "" ? [] : [fault], faults.Select(found => found.Contains("draws black") ? "black" : found.Contains("too dark") ? "dark" : found));
        // The dark outline is a fault in pieces only; the same drawing passes as anything else.
        if (fault == "dark")
            Assert.Empty(StrokeCheck.Inspect(svg, isPiece: false));
    }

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

        // The faulty entries come first, so the picture of the third proves that the run went on
        // after them.
        Assert.Equal(["menu/broken", "menu/crowded"], gallery.Faults.Select(fault => fault.Split(':')[0]));
        // The entry that logged an error leaves no picture, while the overflowing one is still
        // drawn. The third file, menu.png, is named after the group and not after an entry.
        Assert.Equal(["crowded.png", "fine.png", "menu.png"], folder.GetFiles("*", SearchOption.AllDirectories).Select(file => file.Name).Order());
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_gallery_fails_a_shot_that_the_loading_cover_hides_or_that_is_the_picture_of_another()
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        // A board laid in the main scene while its start-up cover is still up, as the board's own shots once were.
        GalleryEntry UnderTheCover(string name, Action<HeadlessGame> act) => new(name, game =>
        {
            game.Run(1.2f);
            BoardGallery.Lay("###", "###", "###");
            act(game);
        })
        { Options = new() { Scene = SaffronGame.MainScene } };
        // The background colour alone fills the picture, so two entries of one colour make the
        // same picture.
        GalleryEntry Plain(string name, uint colour) =>
            new(name, _ => World.Add(SceneObject.Of("Camera", new Engine.Graphics.Camera { Background = Color.Hex(colour) })));

        var gallery = new GalleryRun(folder.FullName, size: null);
        gallery.Shoot(
        [
            UnderTheCover("board/frame", _ => { }),
            UnderTheCover("board/effects", game =>
            {
                Slot.all[new(1, 1)].Highlight();
                game.Run(.1f);
            }),
            UnderTheCover("board/praise", game =>
            {
                var banner = new FeedbackBanner().Build().Copy(UIAssistant.main.Object).Require<Feedback>();
                banner.StartRoutine(banner.Playing(ScoreBonus.Standard()[0]));
                game.Run(.6f);
            }),
            UnderTheCover("level/loading", game => game.Run(.3f)) with { ShowsCover = true },
            Plain("menu/tomato", 0xf0332b),
            Plain("menu/carrot", 0xf28a1c),
            Plain("menu/tomato-again", 0xf0332b),
        ]);

        // Only the text before the first comma is compared. level/loading is absent because it
        // declares that it shows the cover, and of two equal pictures the later is blamed and the
        // earlier named.
        Assert.Equal(
        [
            "board/frame: the loading cover shows",
            "board/effects: the loading cover shows",
            "board/praise: the loading cover shows",
            "menu/tomato-again: the same picture as menu/tomato",
        ], gallery.Faults.Select(fault => fault.Split(", ")[0]));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_board_the_effects_and_the_praise_banner_each_show_in_their_own_shot()
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        var gallery = new GalleryRun(folder.FullName, size: null);

        gallery.Shoot(new BoardGallery().Entries);

        // This also rules out equal pictures: a highlight or banner that did not draw would repeat
        // the plain board and be reported as its twin.
        Assert.Empty(gallery.Faults);
        // Filtering by the parent folder leaves out sheets, which are written elsewhere.
        Assert.Equal(3, folder.GetFiles("*.png", SearchOption.AllDirectories).Count(file => file.Directory!.Name == "board"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_cells_sheets_keep_each_picture_at_its_own_pixels_in_colour_and_again_in_grey()
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        var tomato = Color.Hex(0xf0332b);
        GalleryEntry Shot(string name) => new(name, _ => World.Add(SceneObject.Of("Camera", new Engine.Graphics.Camera { Background = tomato })))
        {
            Options = new() { Size = new(112, 112) },
            Sheet = SheetLayout.Actual,
        };

        new GalleryRun(folder.FullName, size: null).Shoot([Shot("cells/a"), Shot("cells/b")]);

        using var colour = SKBitmap.Decode(Path.Combine(folder.FullName, "sheets", "cells.png"));
        using var grey = SKBitmap.Decode(Path.Combine(folder.FullName, "sheets", "cells-grey.png"));
        // The centre of the second picture: x = 12 + 112 + 12 + 56 = 192, past a margin, the first
        // picture and a gap, and y = 44 + 56 = 100. An exact colour there shows that the picture
        // was not scaled out of place.
        var inside = (X: 12 + 112 + 12 + 56, Y: 44 + 56);
        // Two checks in one: the colour sheet is 3 * 12 + 2 * 112 = 260 wide, and both sheets are
        // equally high.
        Assert.Equal((3 * 12 + 2 * 112, colour.Height), (colour.Width, grey.Height));
        Assert.Equal(new SKColor(0xf0, 0x33, 0x2b), colour.GetPixel(inside.X, inside.Y));
        var shade = grey.GetPixel(inside.X, inside.Y);
        // The usual luma weights turn this red into a grey of about 91 or 107, so the range
        // accepts either formula but not black, white or the bare red channel of 240.
        Assert.True(shade.Red == shade.Green && shade.Green == shade.Blue && shade.Red is > 60 and < 140, $"{shade} is not the tomato's grey");
        folder.Delete(recursive: true);
    }

    [Fact]
    public void At_a_screen_size_the_gallery_draws_the_screens_so_and_keeps_the_size_of_a_picture_that_has_its_own()
    {
        var folder = Directory.CreateTempSubdirectory("saffron-test-");
        // One state twice, as a screen and as a board at the pixels of its cells: two pictures, and no twins.
        GalleryEntry Shot(string name, PixelSize? own = null) =>
            new(name, _ => World.Add(SceneObject.Of("Camera", new Engine.Graphics.Camera { Background = Color.Hex(0xf0332b) })))
            {
                // Without a size of its own the entry leaves it unset, and the size given to the
                // gallery applies.
                Options = own is { } pixels ? new() { Size = pixels } : new(),
            };
        var gallery = new GalleryRun(folder.FullName, size: new(1280, 720));

        gallery.Shoot([Shot("menu/tomato"), Shot("cells/tomato", own: new(112, 112))]);

        Assert.Empty(gallery.Faults);
        Assert.Equal([(1280, 720), (112, 112)], new[] { "menu", "cells" }.Select(group =>
        {
            using var picture = SKBitmap.Decode(Path.Combine(folder.FullName, group, "tomato.png"));
            return (picture.Width, picture.Height);
        }));
        folder.Delete(recursive: true);
    }

    static void ShowLabel(string text)
    {
        // The fixed 200 by 70 box decides the outcome: "Tea" fits in it and the long dish name
        // does not.
        var label = SceneObject.Of("Dish", new Label { Text = text });
        label.Rect.Size = new(200, 70);
        World.Add(SceneObject.Of("Camera", new Engine.Graphics.Camera()).With(SceneObject.Of("Canvas", new Canvas()).With(label)));
    }

    /// <summary>
    /// Holds one member for each case of the unset-reference check. Only close, Title and stars are
    /// expected back, stars because of the null inside the list.
    /// </summary>
    sealed class HalfWired : Component
    {
        public Button close = null!;
        public List<Image> stars = [new(), null!];
        /// <summary>
        /// Declared nullable, so null is a proper value here and not a debt.
        /// </summary>
        public SceneObject? badge = null;
        [NotCopied] public SceneObject holder = null!;
        /// <summary>
        /// OnWake fills this one, so the template does not owe it.
        /// </summary>
        public Image cached = null!;

        public Label Title { get; set; } = null!;

        /// <summary>
        /// The private setter keeps a template from filling it; Appear does so once it is stepped
        /// past its first yield.
        /// </summary>
        public Label Late { get; private set; } = null!;

        /// <summary>
        /// It has no setter and looks itself up on first read, so there is nothing to wire.
        /// </summary>
        public Button Lazy => field ??= Require<Button>();

        public IEnumerator Appear()
        {
            yield return null;
            Late = Require<Label>();
        }

        protected override void OnWake() => cached = Require<Image>();
    }
}
