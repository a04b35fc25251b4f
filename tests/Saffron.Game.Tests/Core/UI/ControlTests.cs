/*
 * Tests the shared widgets as a player meets them, by clicking, waiting and measuring what the
 * layout made of them. Each test begins in the scene from FrameScene, and Show places a widget in
 * a column there and steps the game before handing it back. Sizes are therefore read after Show,
 * and again after further steps where a test changes a text or refits a list.
 */
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Core.UI.Responsive;

namespace Saffron.Game.Tests.Core.UI;

public sealed class ControlTests : IDisposable
{
    private readonly HeadlessGame game = FrameScene.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1536, 2048, ResloutionRatio.iPad, 1)]
    [InlineData(1080, 1920, ResloutionRatio.iPhone6, 1)]
    [InlineData(1080, 2400, ResloutionRatio.iPhoneX, 0.85f)]
    [InlineData(2640, 1080, ResloutionRatio.iPhoneX, 0.765f)]
    public void Long_screens_shrink_what_asks_for_it(int width, int height, ResloutionRatio kind, float scale)
    {
        // Resized before the widget is shown, so that ScaleUI meets the new shape when it starts.
        // The last case is wider than tall and still belongs to the long screens.
        Screen.Resize(width, height);
        var scaled = Show(Box(10, 10).With(new ScaleUI()));

        Assert.Equal(kind, ScreenShape.Class);
        Assert.Equal(scale, scaled.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// Days take over at 25 hours, not 24: 89999 seconds are 24 hours, 59 minutes and 59 seconds
    /// and stay in hours, while 90000 become one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1H:0M")]
    [InlineData(89999, "24H:59M")]
    [InlineData(90000, "1D:1H")]
    public void A_countdown_shows_the_time_left_and_expires_once(long seconds, string shown)
    {
        Show(Countdown()).As(out BS_LimitedTimerText timer).As(out Label label);
        var expiries = 0;
        timer.onExpire = () => expiries++;
        timer.Setup(TimeExtension.UTCNowUnixTimeSecond + seconds);
        Assert.Equal(shown, label.Text);

        // The time away passes the deadline by one second, and the full second run afterwards
        // gives a repeated expiry the chance to show.
        game.LeaveFor(TimeSpan.FromSeconds(seconds + 1));
        game.Run(1);
        Assert.Equal(1, expiries);
    }

    [Fact]
    public void Tabs_ignore_a_click_that_comes_too_soon()
    {
        List<int> chosen = [];
        Show(Tabs(chosen.Add, "Soup", "Cake")).As(out TabMenu menu);
        game.Click("Cake");
        // Invoking the event directly spends no game time, so this click follows hard on the first
        // and is dropped. After another 0.2 seconds the same tab can be chosen.
        menu.Object.Find("Soup")!.Require<Button>().Clicked.Invoke();
        game.Run(0.2f);
        game.Click("Soup");

        Assert.Equal([1, 0], chosen);
    }

    [Fact]
    public void A_stepper_stops_at_its_ends_and_hides_the_arrow_there()
    {
        Show(Stepper(("a", "A"), ("b", "B"))).As(out HorizontalListSelector stepper);
        Assert.True(stepper.Object.Find("Back")!.IsCollapsed);
        game.Click("Next");
        // The arrow is hidden at the last value, so the method is called directly to show that it
        // stays at b and does not wrap to a.
        stepper.Next();

        Assert.Equal(("b", true), (stepper.GetCurrentValue(), stepper.Object.Find("Next")!.IsCollapsed));
    }

    [Fact]
    public void A_title_slab_widens_for_its_words_up_to_its_widest_and_only_then_shrinks_them()
    {
        SceneObject Title(string words) => Show(TitleSlab(words, Accent.Red, widest: 760).At(0, 0));
        static float WordsScale(SceneObject slab) => slab.Part("Content").LocalScale.X;

        var (shortTitle, longer, longest) = (Title("Soup"), Title("Soup of the day"), Title("Soup of the day, every day, for everyone"));

        // The short title keeps the least width of 620 and the longest stops at 760. Only once
        // that limit is reached are the words scaled down.
        Assert.Equal((620, 1), (shortTitle.Rect.Width, WordsScale(shortTitle)));
        Assert.InRange(longer.Rect.Width, 621, 759);
        Assert.Equal(1, WordsScale(longer), 0.001f);
        Assert.Equal(760, longest.Rect.Width);
        Assert.True(WordsScale(longest) < 0.9f);
        // However long the words, they stop well short of the slab's round ends.
        Assert.All([longer, longest], slab =>
            Assert.True(slab.Rect.Width - slab.Part("Content").Rect.Width * WordsScale(slab) >= 0.6f * slab.Rect.Height, $"{slab.Rect.Width}"));

        // A text changed later must be measured again, so the short slab ends up as wide as the
        // one that was built with these words.
        shortTitle.Part("TitleText").Require<Label>().Text = "Soup of the day";
        game.Step(2);
        Assert.Equal(longer.Rect.Width, shortTitle.Rect.Width, 0.5f);
    }

    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(9, 4, 1)]
    public void A_list_fits_its_rows_and_past_its_room_shows_only_the_top_of_the_row_it_cuts(int rows, int whole, int peeking)
    {
        var list = Show(ScrollList([.. Enumerable.Range(0, rows).Select(_ => Box(800, 150))]).Height(RowsRoom));
        var view = list.GetInChildren<ScrollView>()!;
        view.FitRows(RowsRoom);
        game.Step(2);

        // How much of each row the well shows, from 1 for all of it to 0 or less for none.
        var well = list.Rect.InWorld;
        var shown = view.Content.Children.Select(row => row.Rect.InWorld)
            .Select(row => (Math.Min(row.Max.Y, well.Max.Y) - Math.Max(row.Min.Y, well.Min.Y)) / row.Height).ToList();
        Assert.Equal(whole, shown.Count(part => part > 0.99f));
        // The cut row shows less than a quarter of its 150 units, too little for it to pass as a
        // whole row. With nine rows, four are whole, one peeks and four are out of sight.
        Assert.Equal(peeking, shown.Count(part => part is > 0 and < 0.25f));
        Assert.Equal(rows - whole - peeking, shown.Count(part => part <= 0));
        // Both the height given to the list and the limit for FitRows are RowsRoom, so a smaller
        // height shows that the list shrank to its rows.
        Assert.True(list.Rect.Height < RowsRoom);
    }

    private const float RowsRoom = 800;

    /// <summary>
    /// Two steps let the layout settle before a test measures or clicks. The widget itself is
    /// returned, not the column around it.
    /// </summary>
    private SceneObject Show(SceneObject widget)
    {
        UIAssistant.main.Object.With(Column(widget).Width(ContentWidth));
        game.Step(2);
        return widget;
    }
}
