/*
 * Builds the dialogue's scene objects in code: the stage with its bubble, the chef, a free bubble,
 * the guide hand and the cell frame. Templates pairs each content name with a builder, and a
 * builder that gets the component fills its fields through As while it lays out the children.
 * Clips and Turn find children by name, so a string in On or Part has to match a Named call here.
 * Turn is the one step that runs later, on a stage that is already built.
 */
using Saffron.Game.Level.Dialogues.Actions;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Dialogues;

/// <summary>The dialogue, its chef, and the guides that it puts on the board.</summary>
public sealed class DialogueTemplates : IContentSource
{
    public const string Chef = "DialogueChef", Talking = "Talk", Pointing = "Point", Cheering = "Cheer";

    /// <summary>
    /// All on the interface's layer, and the gaps matter: the cells that SlotHighlight lifts go to
    /// 210 or 209, which is above the dim (200) and the frame (205) but below the hand (230) and
    /// the speech (1100).
    /// </summary>
    private const int DimOrder = 200, FrameOrder = 205, HandOrder = 230, SpeechOrder = 1100;
    private const float ChefSize = 380, SpeechWidth = 700, SpeechShift = 170;

    /// <summary>
    /// Moves nothing: it gives the stage a "Show" clip of its own, while Darken and Speak are
    /// played by the players on the dim and the speech.
    /// </summary>
    private static readonly Clip Stay = new Clip("Show").Lasting(.1);
    /// <summary>
    /// Fades two paths, since the dim and the speech are on separate canvases and each has its own
    /// group.
    /// </summary>
    private static readonly Clip Leave = new Clip("Hide").On("Canvas").Fade((0, 1), (.15, 0)).On("Shade/Dim").Fade((0, 1), (.15, 0));
    private static readonly Clip Darken = new Clip("Darken").Fade((0, 0), (.25, 1));
    private static readonly Clip Speak = new Clip("Speak").Scale((0, .8), (.25, 1, OutBack));
    /// <summary>
    /// Starts a whole figure's height down, at -380, so a change of ChefSize carries over to the
    /// way in and out.
    /// </summary>
    private static readonly Clip Rise = new Clip("Show").On("Figure").MoveY((0, -ChefSize), (.3, 0, OutBack));
    private static readonly Clip Sink = new Clip("Hide").On("Figure").MoveY((0, 0), (.2, -ChefSize, InQuad));
    private static readonly Clip Breathe = new Clip("Breathe").Loop().ScaleY(Keys.Wave(.015, 3, around: 1));
    /// <summary>
    /// Adds the eyes to the breathing and shows them for 0.14 seconds a round. The cheering pose
    /// plays plain Breathe, which has no track for the eyes, so there they stay in view.
    /// </summary>
    private static readonly Clip Blink = Breathe.On("Eyes").Show(2.2, 2.34);
    /// <summary>
    /// The first and the last key are both 1.1, so the loop restarts without a jump.
    /// </summary>
    private static readonly Clip Press = new Clip("Press").Loop().Scale((0, 1.1), (.25, .88, OutQuad), (.7, .88), (1, 1.1, OutQuad));

    public int Order => 0;

    /// <summary>
    /// The character and the highlight ignore the component they are given; SlotHighlight, for one,
    /// looks up its renderer among its children.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        ContentTemplate.Of<Dialogue>(nameof(Dialogue), Stage),
        ContentTemplate.Of<Character>(Chef, _ => Figure()),
        ContentTemplate.Of<SpeechBubble>(nameof(SpeechBubble), FreeBubble),
        ContentTemplate.Of<DialogueHelper>(nameof(DialogueHelper), Hand),
        ContentTemplate.Of<SlotHighlight>(nameof(SlotHighlight), _ => Highlight()),
    ];

    /// <summary>Moves the dialogue's bubble away from its speaker, points its tail there, and lets it spring.</summary>
    internal static void Turn(UIRect bubble, ActionCharacter.Corner speaker)
    {
        // For a speaker on the right, away is -1: the bubble shifts to -170 and its tail goes to
        // 700 / 2 + 14 = 364, tilted by 90. For any other corner the signs flip.
        var away = speaker == ActionCharacter.Corner.Right ? -1 : 1;
        bubble.Object.Part("Side").At(away * SpeechShift, 0);
        bubble.Object.Part("Tail").At(-away * (SpeechWidth / 2 + 14), 0).Tilted(-away * 90);
        bubble.Object.Part("Speech").Require<ClipPlayer>().Play();
    }

    private static SceneObject Stage(Dialogue dialogue)
    {
        var speech = Box(SpeechWidth, 250,
            Overlay("Paper").With(new Image { Sprite = Slabs.Matte(Accent.Cream), TakesTouches = true }),
            Picture("dialogue/tail", 64, 48).Named("Tail"),
            Body().As(out dialogue.contentText).Fill(34, 16, 34, 38)).Named("Speech").With(new ClipPlayer(Speak));
        // The check box stores the player's wish before it kills the dialogue; the skip button
        // only kills it.
        var boxes = Row(
            CheckBox("Never", Phrase("dialogue/never"), 400, dialogue.DisableBasicTutorialOption, dialogue.Kill).As(out dialogue.checkBox4BasicTutorialOption),
            SkipButton(Phrase("dialogue/skip"), dialogue.Kill).As(out dialogue.checkBox4SkipTutorial)).Gap(16);
        // The buttons sit beside the speech in "Side", so they shift with the bubble when Turn
        // moves it but do not scale when the speech springs.
        var bubble = Box(0, 0, Box(0, 0, speech, boxes.Dock(Anchor.Right, SpeechWidth / 2, -174)).Named("Side")).Named("Bubble").As(out dialogue.bubble);
        return new SceneObject().Animated(Stay, Leave).With(
            SceneObject.Of("Shade", new Canvas { Layer = ConstVariable.LAYER_ID_UI, Order = DimOrder })
                .With(Overlay("Dim").With(new Image { Color = Palette.Dim }, new UIGroup(), ClipPlayer.Playing(Darken)).As(out dialogue.shadowImage)),
            GameFrame.ScreenCanvas("Canvas", ConstVariable.LAYER_ID_UI, SpeechOrder).With(new UIGroup()).As(out dialogue.canvas).As(out dialogue.canvasGroup)
                .With(Picture("dialogue/footlights").Set<Image>(image => image.Mode = ImageMode.Simple).Height(420).Across(Anchor.Bottom),
                    Box(0, 0, bubble).At(Anchor.Bottom, 0, 400)));
    }

    /// <summary>A square box, which the tick overflows as a pen's would.</summary>
    private static SceneObject CheckBox(string name, string text, float width, params Action[] onChecked)
    {
        // At 0.15 seconds the tick's spring ends within the 0.2 that the box waits before it
        // closes.
        var box = new TutorialCheckBoxViewBase { checkOnAnimator = new() { duration = .15f, easeCurve = OutBack, isKillOnComplete = false } };
        Array.ForEach(onChecked, box.onCloseTutorialEvent.Add);
        // Disabled until the box's own routine enables it on a tap.
        var tick = Picture(Icons.Tick, 76).At(6, 8).With(box.checkOnAnimator).Set<Image>(image => (box.checkOnImage = image).Enabled = false);
        var face = Box(width, 84,
            Box(60, 60, tick).On(Slabs.TickBox).At(Anchor.Left, 34),
            Outlined(text, TextSize.Small).Left().Fill(80, 0, 0, 0));
        return Tappable(face, () => box.OnClicked(animated: true)).Named(name).With(box);
    }

    /// <summary>A plain button: the box behind it has nothing to tick, and closes once its press has shown.</summary>
    private static SceneObject SkipButton(string text, Action onChecked)
    {
        var box = new TutorialCheckBoxViewBase();
        box.onCloseTutorialEvent.Add(onChecked);
        return SecondaryButton(text, () => box.OnClicked(animated: true)).Size(200, 88).Named("Skip").With(box);
    }

    /// <summary>
    /// The clips move the inner "Figure", which leaves the outer box's position free for whoever
    /// places the chef.
    /// </summary>
    private static SceneObject Figure() => Box(0, 0, Box(0, 0,
            Pose(Talking, Blink),
            Pose(Pointing, Blink, Picture("dialogue/spoon", 130, 260).Dock(Anchor.BottomLeft, 4, -30).Swaying()),
            Pose(Cheering, Breathe, Picture(Art.Star, 70).At(-140, 60).Pulsing(), Picture(Art.Star, 50).At(135, 30).Pulsing()))
        .Named("Figure")).Animated(Rise, Sink);

    private static SceneObject Pose(string name, Clip idle, params SceneObject[] props)
    {
        // An empty box that marks where a speech bubble's arrow should end.
        var pose = new CharacterPose { bubbleConnector = Box(0, 0).At(80, -70) };
        return Picture(Art.Chef, ChefSize).Named(name).Dock(Anchor.Bottom, ChefSize / 2 - 14, -16)
            .With([Picture("dialogue/smiling-eyes", ChefSize).Named("Eyes"), pose.bubbleConnector, .. props]).With(pose, ClipPlayer.Playing(idle));
    }

    /// <summary>
    /// The arrow is one unit high because SpeechBubble sets its Y scale to the distance it must
    /// span. The catcher fills the bubble, so a tap anywhere on it counts. Speak is renamed because
    /// ShownContent plays its clips as "Show" and "Hide".
    /// </summary>
    private static SceneObject FreeBubble(SpeechBubble speech) => Box(SpeechWidth, 250,
            Picture("common/bubble-tail", 200, 1).Set<Image>(image => image.Mode = ImageMode.Simple).Dock(Anchor.Bottom).As(out speech.arrow),
            Overlay("Paper").On(Slabs.Matte(Accent.Cream)),
            Body().As(out speech.label).Fill(34, 16, 34, 38),
            Overlay("Catcher").With(new Button()).As(out speech.clickHandler))
        .Animated(Speak.Named("Show"), new Clip("Hide").Scale((0, 1), (.12, 0, InQuad)));

    // The fingertip is on the origin.
    private static SceneObject Hand(DialogueHelper hand)
    {
        // One cell a second, as the speed is in scene units.
        hand.moveSpeed = Project.CellSize;
        // The glove is shifted inside the wrist, so the tilt and the press turn and scale about
        // the fingertip.
        var glove = Pieces.Part("Glove", Icons.Hand, 1.15f).Shifted(.12f, -.5f).As(out hand.renderer);
        return new SceneObject().With(new SceneObject("Wrist").With(glove).Tilted(35).With(ClipPlayer.Playing(Press)))
            .Sorted(new(ConstVariable.LAYER_ID_UI, HandOrder));
    }

    private static SceneObject Highlight()
    {
        var cell = Project.CellSize;
        var frame = SlotRenderer.Template("Frame", new(ConstVariable.LAYER_ID_UI, FrameOrder), .14f * cell,
            new(Palette.Sunshine.WithAlpha(.8f)) { Grow = .1f * cell, Blur = .1f * cell },
            new(Accent.Gold.Top) { Grow = .07f * cell, BottomColor = Accent.Gold.Bottom },
            new(Accent.Navy.Top) { Grow = .01f * cell });
        // "Show" has to start at zero opacity: Prepare samples it at 0 to build the frame unseen.
        return new SceneObject().With(frame.Root)
            .Animated(new Clip("Show").On("Frame").Fade((0, 0), (.2, 1)), new Clip("Hide").On("Frame").Fade((0, 1), (.12, 0)));
    }
}
