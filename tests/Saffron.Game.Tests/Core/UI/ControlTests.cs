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
        Screen.Resize(width, height);
        var scaled = Show(Box(10, 10).With(new ScaleUI()));

        Assert.Equal(kind, ScreenShape.Class);
        Assert.Equal(scale, scaled.LocalScale.X, 0.001f);
    }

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
        stepper.Next();

        Assert.Equal(("b", true), (stepper.GetCurrentValue(), stepper.Object.Find("Next")!.IsCollapsed));
    }

    [Fact]
    public void A_title_slab_widens_for_its_words_up_to_its_widest_and_only_then_shrinks_them()
    {
        SceneObject Title(string words) => Show(TitleSlab(words, Accent.Red, widest: 760).At(0, 0));
        static float WordsScale(SceneObject slab) => slab.Part("Content").LocalScale.X;

        var (shortTitle, longer, longest) = (Title("Soup"), Title("Soup of the day"), Title("Soup of the day, every day, for everyone"));

        Assert.Equal((620, 1), (shortTitle.Rect.Width, WordsScale(shortTitle)));
        Assert.InRange(longer.Rect.Width, 621, 759);
        Assert.Equal(1, WordsScale(longer), 0.001f);
        Assert.Equal(760, longest.Rect.Width);
        Assert.True(WordsScale(longest) < 0.9f);

        shortTitle.Part("TitleText").Require<Label>().Text = "Soup of the day";
        game.Step(2);
        Assert.Equal(longer.Rect.Width, shortTitle.Rect.Width, 0.5f);
    }

    private SceneObject Show(SceneObject widget)
    {
        UIAssistant.main.Object.With(Column(widget).Width(ContentWidth));
        game.Step(2);
        return widget;
    }
}
