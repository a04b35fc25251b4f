/*
 * Checks that the headless driver treats the interface as a player could, clicking what can be
 * reached and reading what can be seen. The constructor hangs a canvas below a main camera, the
 * tests fill it with boxes of one size that overlap unless moved, and buttons note their clicks in
 * a shared list.
 */
namespace Saffron.Engine.Tests.Hosting;

public sealed class DriverTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly SceneObject canvas = SceneObject.Of("Canvas", new Canvas());
    readonly List<string> clicks = [];

    public DriverTests() => World.Add(SceneObject.Of("Camera", new Camera { IsMain = true }).With(canvas));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_finds_the_control_within_reach_and_waits_for_it_to_arrive()
    {
        Box("Page", canvas).With(Box("Close", null, new Button(() => clicks.Add("page"))));
        var popup = Box("Popup", canvas, new TouchArea());
        // Page's button of the same name lies under the popup's touch area, and this one has no
        // size until its scale is set after a second. The click therefore has to pass over the
        // first and let game time run. The path Popup/Close leaves out Card, the parent between
        // them.
        var close = Box("Close", Box("Card", popup), new Button(() => clicks.Add("popup")));
        close.LocalScale = Vector3.Zero;
        popup.Require<TouchArea>().After(1, () => close.LocalScale = Vector3.One);

        game.Click("Close");
        game.Click("Popup/Close");

        Assert.Equal(["popup", "popup"], clicks);
        Assert.Equal([close], game.Clickable);
    }

    [Theory]
    [InlineData("covered by Camera/Canvas/Dim")]
    [InlineData("not interactable")]
    [InlineData("off the screen")]
    [InlineData("not active")]
    [InlineData("nothing has that name")]
    public void A_click_that_no_player_could_make_fails_and_says_why(string reason)
    {
        var play = Box("Play", canvas, new Button(() => clicks.Add("play")));
        switch (reason)
        {
            case "not interactable": play.Require<Button>().Interactable = false; break;
            case "off the screen": play.Rect.AnchoredPosition = new(2000, 0); break;
            case "not active": play.SetActive(false); break;
            case "nothing has that name": play.Name = "Start"; break;
            // A later sibling lies on top, so this touch area takes the click meant for Play.
            default: Box("Dim", canvas, new TouchArea()); break;
        }

        Assert.Contains(reason, Assert.Throws<HeadlessFailure>(() => game.Click("Play")).Message);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Only_text_that_is_drawn_is_read()
    {
        Box("Title", canvas, new Label { Text = "Soup" });
        Box("Faded", canvas, new Label { Text = "Salad" }, new UIGroup { Alpha = 0 });
        Box("Shrunk", canvas, new Label { Text = "Stew" }).LocalScale = Vector3.Zero;
        Box("Away", canvas, new Label { Text = "Sauce" }).Rect.AnchoredPosition = new(0, 3000);
        game.Step();

        Assert.Equal(["Soup"], game.Texts);
    }

    static SceneObject Box(string name, SceneObject? parent, params Component[] components)
    {
        var box = SceneObject.Of(name, components);
        box.Rect.Size = new(300, 200);
        // Without a parent the box is left for the caller to attach.
        parent?.With(box);
        return box;
    }
}
