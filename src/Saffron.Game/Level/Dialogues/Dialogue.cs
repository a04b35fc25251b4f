using System.Xml;
using System.Xml.Linq;
using Saffron.Game.Core.UI.Responsive;
using Saffron.Game.Level.Dialogues.Actions;

namespace Saffron.Game.Level.Dialogues;

/// <summary>A level's script, run over the board once the goal preview has closed.</summary>
public sealed class Dialogue : ILevelExtension, IAnimated
{
    /// <summary>The extension's parameter that holds the script.</summary>
    public const string ScriptKey = "actions";

    /// <summary>The scripts up to this level teach the basics, and can be switched off.</summary>
    public const int LastBasicLevel = 5;

    private const float BubbleY = -170, SquatScreenBubbleY = -15;

    /// <summary>The run has started; the dialogue is gone, whether it ended, was skipped or was cleared with the board.</summary>
    public static readonly Signal onShow = new(), onComplete = new();

    /// <summary>Holds the bubble and the characters. It lies over the level's counters and buttons.</summary>
    public Canvas canvas = null!;

    public UIGroup canvasGroup = null!;

    /// <summary>On a canvas of the board's camera, so that highlighted cells can rise above it.</summary>
    public Image shadowImage = null!;

    public UIRect bubble = null!;
    public Label contentText = null!;
    public TutorialCheckBoxViewBase checkBox4BasicTutorialOption = null!, checkBox4SkipTutorial = null!;

    /// <summary>Null once they have been told of the end.</summary>
    [NotCopied]
    public List<ActionInfo>? actions;

    private bool isKilled;

    public static Dialogue? main { get => field.OrNull(); private set; }

    private static bool IsBasicLevel => SessionInfo.current?.design.number <= LastBasicLevel;

    private ContentAnimator animator => Require<ContentAnimator>();

    /// <summary>What cannot be read is left out.</summary>
    public static List<ActionInfo> GetActionList(LevelExtensionInfo entry)
    {
        try
        {
            return [.. XElement.Parse(entry[ScriptKey].Text ?? "").Elements().Select(ActionInfo.Parse).OfType<ActionInfo>()];
        }
        catch (XmlException)
        {
            return [];
        }
    }

    /// <summary>Ends when the number of moves left is no longer what it is now.</summary>
    public static Wait NextMove()
    {
        var session = SessionInfo.current!;
        var moves = session.GetMovesCount();
        return Wait.While(() => session.GetMovesCount() == moves);
    }

    public IEnumerable<string> GetAnimationNames() => ["Show", "Hide"];

    public override IEnumerable<ILiveContent?> Brings(LevelExtensionInfo info) => GetActionList(info).SelectMany(action => action.Brings());

    public override void Setup(LevelExtensionInfo info)
    {
        actions = GetActionList(info);
        shadowImage.Object.GetInParents<Canvas>()!.Camera = SessionAssistant.main.host.BoardCamera;
        HideBubble();
        actions.ForEach(action => action.OnDialogueCreated());
        Project.onPreviewGoalCanceled.Add(Show);
        bubble.AnchoredPosition = new(0, ScaleUI.IsIPad() ? SquatScreenBubbleY : BubbleY);
        checkBox4BasicTutorialOption.Object.SetActive(IsBasicLevel);
    }

    public void Show()
    {
        (bubble.Object.LocalScale, contentText.Text, canvasGroup.Alpha) = (Vector3.Zero, "", 0);
        SessionAssistant.main.host.SetInteractable(false);
        // A hint shown while the goals were previewed would go on swelling its pieces under the script's own guide.
        ILiveContent.GetAll<ISlotContent>().ForEach(content => content.StopFlashing());
        onShow.Invoke();
        StartRoutine(Run());
    }

    /// <summary>The bubble keeps clear of the speaker's corner.</summary>
    public void Say(string line, ActionCharacter.Corner corner)
    {
        ShowBubble();
        (bubble.Object.LocalScale, contentText.Text) = (Vector3.One, line);
        DialogueTemplates.Turn(bubble, corner);
        Sounds.Play("Dialogue/Say");
    }

    public void ShowBubble() => SetShown(true);

    public void HideBubble() => SetShown(false);

    public void DisableBasicTutorialOption() => Player.Instance.SetBasicTutorialOption(false);

    public override void OnKill()
    {
        if (isKilled)
            return;
        isKilled = true;
        StopAllRoutines();
        EndActions();
        SessionInfo.current?.settings.allowsToSave = true;
        onComplete.Invoke();
    }

    protected override void OnConstruct() => main = this;

    protected override void OnDestroy() => SessionAssistant.main.OrNull()?.host.SetInteractable(true);

    private IEnumerator Run()
    {
        SessionInfo.current!.settings.allowsToSave = false;
        yield return animator.PlayAndWait("Show");
        var script = IsBasicLevel && Player.Instance?.IsBasicTutorialOn() == false ? [] : actions!;
        script.ForEach(action => action.dialogue = this);
        script.ForEach(action => action.OnDialogueStart());
        // Bringing in the characters and the highlight takes a good part of a frame, and so does the first action.
        if (Screen.IsDrawn)
            yield return null;

        // A lucky cascade can finish the level before the script.
        foreach (var current in script.TakeWhile(_ => SessionInfo.current?.IsCompleteTarget() == false))
        {
            script.ForEach(action => action.OnActionStart(current));
            yield return StartRoutine(current.Logic());
            script.ForEach(action => action.OnActionComplete(current));
        }
        EndActions();
        yield return animator.PlayAndWait("Hide");
        Kill();
    }

    private void EndActions()
    {
        actions?.ForEach(action => action.OnDialogueComplete());
        actions = null;
    }

    private void SetShown(bool shown)
    {
        canvasGroup.Alpha = shown ? 1 : 0;
        canvas.Object.SetActive(shown);
        shadowImage.Object.SetActive(shown);
    }
}
