using Saffron.Engine.Animation;
using Saffron.Game.Level.Characters;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Ads;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level;

public sealed partial class GameScene
{
    private const float HeadHeight = 470, UpperWallHeight = HeadHeight - 10;

    /// <summary>How far past the <see cref="FieldArea"/> the board shows: up to the upper wall's edge and down to the booster bar.</summary>
    public const float FieldRoomAbove = 24, FieldRoomBelow = 20;

    // How far a hard level's ribbon hangs below the goal card, clear of the star bar.
    private const float HardRibbonDrop = -44;

    /// <summary>The wall left bare beside the widest board, its frame included, so that no board meets the screen's edge.</summary>
    private const float FieldSide = 44;

    public SceneObject Layout()
    {
        (mainCharacter, customers, targetPanel, warningCount5, boosters) = (new(), new(), new(), new(), new());
        return Overlay(nameof(GameScene),
            Kitchen(),
            new SceneObject("FieldArea").Fill(FieldSide, UpperWallHeight + FieldRoomAbove, FieldSide, BoosterBar.Height + FieldRoomBelow).With(new FieldArea()).As(out SceneObject area),
            UpperWall(),
            Head().Dock(Anchor.Top),
            boosters.Layout(PauseButton()).With(new AdaptiveBannerLayout_GameSceneBottom(area)),
            warningCount5.Layout().With(warningCount5),
            Overlay("Extra").With(new GameExtraUIContainer()),
            SkipLayer());
    }

    /// <summary>The chef's place, which goes over the popups so that their dim leaves her bright.</summary>
    public SceneObject Stage() => Box(0, 0, mainCharacter.Layout().With(mainCharacter)).At(Anchor.Bottom, 0, MainCharacter.StageHeight);

    /// <summary>Behind the board.</summary>
    private static SceneObject Kitchen() =>
        Overlay("Kitchen", Wall()).With(new Canvas { OverridesSorting = true, Layer = ConstVariable.LAYER_ID_BACKGROUND });

    private static SceneObject Wall() =>
        Backdrop("level/kitchen").Set<Image>(wall => wall.TakesTouches = false)
                .With(new LevelThemeImage { sprites = ["level/kitchen", "level/kitchen-hard", "level/kitchen-super-hard"] });

    /// <summary>The top of the wall once more, over the rows that a deep level has left behind.</summary>
    private static SceneObject UpperWall() =>
        Box(0, UpperWallHeight, Box(0, Canvas.ReferenceHeight, Wall()).Across(Anchor.Top)).Across(Anchor.Top).With(new RectMask());

    private SceneObject Head()
    {
        goalBubbleAnim = new(
            new Clip("Show").Scale((0, 0), (.35, 1, OutBack)),
            new Clip("Hide").Scale((0, 1), (.25, 0, InBack)));
        var bar = ScoreBar.Build(out starPlaceholders);
        return Box(1080, HeadHeight,
            Picture("common/awning", 1080, 164).Dock(Anchor.Top, 0, 56),
            customers.Layout().With(customers).At(372, -16),
            OrderBubble().At(284, 60),
            Box(330, 66, Outlined("0", TextSize.Medium).Size(260, 56).At(0, 4).With(new ClipPlayer(HudClips.Pulse)).As(out scoreText))
                .Named("Ledge").On(Slabs.Matte(Accent.Wood)).At(372, -186),
            MovesCard().At(-414, -76),
            Box(494, 250,
                HudCard(),
                bar.Scaled(.76f).At(-8, -84),
                Row().Gap(6).Named("Goals").At(-12, 24).With(targetPanel),
                Ribbon("LV 1", Accent.Blue, 210).At(Anchor.Top, 0, -2).As(out levelText),
                Box(400, 80,
                        ChiliRibbon(Phrase("level_theme/hard"), "home/chili", Accent.Red, 340).Named("Hard").Hidden(),
                        ChiliRibbon(Phrase("level_theme/super_hard"), "home/chili-blazing", Accent.Purple, 400).Named("SuperHard").Hidden())
                    .At(Anchor.Bottom, 0, HardRibbonDrop).With(new LevelThemeRibbon())).At(-48, -76));
    }

    /// <summary>
    /// The customer's order, a bubble by her head that pops up as play begins and goes with her as she leaves. It is a
    /// thing of its own, so that the goal card keeps every goal and its tick while the bonus plays.
    /// </summary>
    private SceneObject OrderBubble() =>
        Box(168, 156,
                Box(168, 138, Picture("level/pot", 112).At(0, 6)).On(Slabs.Matte(Accent.Cream)).Dock(Anchor.Top),
                Picture("common/bubble-tail", 64, 48).Dock(Anchor.Bottom, 34))
            .Named("OrderBubble").Pivoted(new(.7f, 0)).With(goalBubbleAnim);
}
