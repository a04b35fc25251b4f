/*
 * Shows the chef for applause and beside dialogue. Clear brings her up and sends her off; the mark
 * at the end of its "ClearEnd" clip broadcasts a message, and the handler for it hides the figure.
 * The dialogue handlers show and hide the figure directly, and only they change the showing flag.
 */
using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Characters;

/// <summary>The chef, who comes up from behind the counter to applaud.</summary>
public sealed class MainCharacter : Component
{
    /// <summary>How far above the foot of the screen her parent stands.</summary>
    public const float StageHeight = 1380;

    private const string DisappearMessage = "MainCharacter_Disapper";

    /// <summary>
    /// The hands start apart, move 62 towards each other to meet at 0.13 and are back by 0.3.
    /// </summary>
    private static readonly Clip Clap = new Clip("HandClap")
        .On("Left").MoveX((0, 0), (.13, 62, InQuad), (.3, 0, OutQuad)).On("Right").MoveX((0, 0), (.13, -62, InQuad), (.3, 0, OutQuad))
        .On("").Rotate(Keys.Wave(1.5, .3)).Loop();

    private SceneObject figure = null!;
    private ClipPlayer animator = null!;

    public bool showing { get; private set; }

    public SceneObject Layout()
    {
        animator = new(
            new Clip("Clear").MoveY((0, -640), (.4, 0, OutBack)),
            new Clip("TutorialIdle").MoveY(Keys.Wave(6, 2)).Loop(),
            new Clip("ClearEnd").MoveY((0, 0), (.35, -640, InBack)).Mark<BroadcastSender>(.35, sender => sender.EmitBroadcast(DisappearMessage)));
        var chef = Picture(Art.Chef, 620).With(
            Picture("characters/hand", 170).Named("Left").At(-112, -230),
            Box(170, 170, Picture("characters/hand", 170).Set<SceneObject>(hand => hand.LocalScale = new(-1, 1, 1))).Named("Right").At(112, -230));
        // Two players work at once: the inner one claps without pause while the outer one moves
        // the whole figure.
        return Box(0, 0, Box(620, 620, chef.With(ClipPlayer.Playing(Clap))).With(animator, new BroadcastSender()).Hidden().As(out figure)).Named("Chef");
    }

    public void SetLeftSide() => Stand(-1);

    public void SetRightSide() => Stand(1);

    public void Disappear()
    {
        figure.SetActive(false);
        SetLeftSide();
    }

    public IEnumerator Clear()
    {
        SetLeftSide();
        figure.SetActive(true);
        animator.Play("Clear");
        Sounds.Play("HandClap");
        yield return Wait.Seconds(2);
        animator.Play("ClearEnd");
        // Returns before the 0.35 second exit clip has ended, so the caller goes on while she is
        // still sinking; the clip's mark does the hiding.
        yield return Wait.Seconds(0.15f);
    }

    public void HandleDialogueSayEvent(string corner)
    {
        // Any corner other than "Right" counts as left.
        Stand(corner == "Right" ? 1 : -1);
        figure.SetActive(showing = true);
        animator.Play("TutorialIdle");
    }

    public void HandleDialogueHideEvent() => figure.SetActive(showing = false);

    protected override void OnEnable() => BroadcastSender.onBroadcastReceived.Add(HandleBroadcastReceived);

    protected override void OnDisable() => BroadcastSender.onBroadcastReceived.Remove(HandleBroadcastReceived);

    /// <summary>
    /// Side -1 puts her at x -241 unmirrored; side 1 puts her at x 241 with x scale -1, so she
    /// faces inwards from both.
    /// </summary>
    private void Stand(int side) => (Object.Rect.AnchoredPosition, Object.LocalScale) = (new(241 * side, -1090), new(-side, 1, 1));

    private void HandleBroadcastReceived(string content)
    {
        // The signal is shared by all senders, so other messages must be ignored.
        if (content == DisappearMessage)
            Disappear();
    }
}
