/*
 * Builds the home page into a scene draft: it creates the page component, lets each discovered
 * widget build itself against that page, and sets the results by place into a top box, a bottom
 * box and two side rails. Those four boxes carry the names that the slide clips animate, so the
 * clips and the layout must agree on them. The play button, a touch mask over the frame and a
 * hidden quit notice complete the page.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home;

/// <summary>Lays out the home page: bars and rails around the city, filled with every <see cref="IHomeWidget"/>.</summary>
public sealed class HomePage : ISceneContent
{
    public const float BarSeconds = 0.35f;

    /// <summary>
    /// BesidePlay is the width kept for a row next to the play button. Half of it plus a gap of 8
    /// puts the row's centre 148 units beyond the button's edge.
    /// </summary>
    private const float TopHeight = 270, BottomHeight = 430, CounterHeight = 190, RailWidth = 176, RailLength = 980, BesidePlay = 280;

    /// <summary>The counter's cupboard doors, in canvas units, and how far below the bar's foot they begin.</summary>
    private const float DoorsHeight = 180, DoorsGap = 6;

    /// <summary>
    /// Each part must match a name given in AddTo, and Away is the offset at which that bar waits
    /// off the page.
    /// </summary>
    private static readonly (string Part, Vector2 Away)[] Bars =
        [("Top", new(0, 800)), ("Bottom", new(0, -600)), ("Left", new(-300, 0)), ("Right", new(300, 0))];

    /// <summary>
    /// Folds the four bars into one clip, so they move together: the top bar starts 800 units up
    /// and settles at its own place after 0.35 seconds.
    /// </summary>
    public static readonly Clip SlideIn = Bars.Aggregate(new Clip("MainUIShow"), (clip, bar) =>
        clip.On(bar.Part).Move((0, bar.Away.X, bar.Away.Y), (BarSeconds, 0, 0, Ease.OutCubic)));

    public static readonly Clip SlideOut = Bars.Aggregate(new Clip("MainUIHide"), (clip, bar) =>
        clip.On(bar.Part).Move((0, 0, 0), (BarSeconds, bar.Away.X, bar.Away.Y, Ease.InCubic)));

    public string Scene => ConstVariable.GameSceneName;

    public int Order => -400;

    public void AddTo(SceneDraft scene)
    {
        // The page and its flow exist before the widgets are built, because Build receives the
        // page and may keep it in its handlers.
        var page = new MainScene { mainFlow = new() };
        // ToLookup runs at once, building each widget a single time and keeping the order in which
        // Discovery gave them. A place without widgets yields an empty sequence, so its row is
        // simply empty.
        var widgets = Discovery.Create<IHomeWidget>().ToLookup(widget => widget.Place, widget => widget.Build(page));
        SceneObject RowOf(HomePlace place) => Row([.. widgets[place]]).Named($"{place}");

        // The assistant and the home page object are looked up here, not made, so they must
        // already be in the draft.
        scene.Find<UIAssistant>().GetPage(GameFrame.HomePage)!.soundtrack = "Music/Home";
        scene.Find(GameFrame.HomePage).With(page, page.mainFlow, new ClipPlayer(SlideIn, SlideOut)).With(
            Rail([.. widgets[HomePlace.LeftRail]]).Named("Left").Dock(Anchor.TopLeft, 0, -TopHeight),
            Rail([.. widgets[HomePlace.RightRail]]).Named("Right").Dock(Anchor.TopRight, 0, -TopHeight),
            Box(0, TopHeight,
                Box(0, 164).With(new Image { Sprite = "common/awning", Mode = ImageMode.Tiled }).Across(Anchor.Top, 44),
                RowOf(HomePlace.TopBar).Gap(36).At(Anchor.Top, 0, -84),
                RowOf(HomePlace.Banner).At(Anchor.Top, 0, -212)).Named("Top").Across(Anchor.Top),
            Box(0, BottomHeight, Overlay("Lifted",
                Box(0, 2 * CounterHeight).On("home/counter").Across(Anchor.Bottom, -CounterHeight),
                // Below the bar the counter's front has cupboard doors, which show only while a banner lifts the bar over them.
                Box(0, DoorsHeight).Named("Doors").With(new Image { Sprite = "home/counter-doors", Mode = ImageMode.Tiled })
                    .Across(Anchor.Bottom, -DoorsHeight - DoorsGap),
                RowOf(HomePlace.BottomBar).Gap(8).At(Anchor.Bottom, 0, 108),
                RowOf(HomePlace.LeftOfPlay).Gap(4).At(Anchor.Top, -BesidePlay / 2 - PlayButton.Width / 2 - 8, -110),
                RowOf(HomePlace.RightOfPlay).Gap(4).At(Anchor.Top, BesidePlay / 2 + PlayButton.Width / 2 + 8, -110),
                PlayButton.View(page).At(Anchor.Top, 0, -110)).With(new AdaptiveBannerLayout_MainSceneBottom()))
                .Named("Bottom").Across(Anchor.Bottom),
            TouchMask().As(out page.touchMask),
            Row(Outlined(Phrase("home/quit"), TextSize.Medium)).Pad(48, 28).On(Slabs.Shade).Named("QuitNotice")
                .At(0, -300).PoppingIn().Hidden().As(out page.alertAppQuit));
    }

    private static SceneObject Rail(SceneObject[] buttons)
    {
        // The column hangs from the top of a box of fixed length, against which HomeRail measures
        // it: a column 1225 units high in the 980 of the rail is scaled to 0.8.
        var column = Column(buttons).Gap(12).Dock(Anchor.Top);
        return Box(RailWidth, RailLength, column).With(new HomeRail(column));
    }

    // Only the frame is covered: a tutorial may ask for a tap on the city before the mask is lifted.
    private static SceneObject TouchMask() => Overlay("TouchMask",
        Box(0, TopHeight, TouchBlocker()).Across(Anchor.Top),
        Box(0, BottomHeight, TouchBlocker()).Across(Anchor.Bottom),
        Box(RailWidth, RailLength, TouchBlocker()).Dock(Anchor.TopLeft, 0, -TopHeight),
        Box(RailWidth, RailLength, TouchBlocker()).Dock(Anchor.TopRight, 0, -TopHeight));
}
