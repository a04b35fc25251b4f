/*
 * Runs the short preview between loading a level and playing it. Preview shows the popup and
 * waits; OnShow halts play and fills in the goals, Opening closes the popup by itself after 1.25
 * seconds, and OnHidden resumes play and reports the reward. A tap on the ad button cancels the
 * closing by itself, after which a reward or a tap on the background ends the preview.
 */
using Saffron.Engine.Animation;
using Saffron.Game.Level.Hud;
using Saffron.Game.Shopping.Ads;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level;

/// <summary>Shows the level's goals for a moment before the first move, and on later levels offers extra moves for an ad.</summary>
[PopupTemplate(PopupName.GoalPreview)]
public sealed class LevelStartPopup : Popup
{
    public const int RewardedMoves = 5;

    private const int FirstLevelWithAd = 45;
    private const float HideSeconds = 0.667f, SecondsForAdToOpen = 2;

    public ILevelGoal.PreviewType type = ILevelGoal.PreviewType.Current;

    /// <summary>
    /// Grows to the largest number of goals shown so far and is reused; views beyond the current
    /// number are hidden, not destroyed.
    /// </summary>
    private readonly List<LevelStartPopupPreviewGoal> previewGoals = [];
    private SceneObject adObject = null!, targetContainer = null!;
    private LevelStartPopupPreviewGoal goalTemplate = null!;
    private ClipPlayer goalAnim = null!, adAnim = null!;
    private Action<bool>? onComplete;
    /// <summary>
    /// Taps count only while touchEnable is set and adShowing is not. Once set, staysOpen holds
    /// until the next showing, even if the ad fails.
    /// </summary>
    private bool touchEnable, adShowing, staysOpen, reward;

    public LevelStartPopup() => playAwakeAudio = false;

    /// <summary>
    /// Offered from level 45 on, and only before the first setback in the current run. A record of
    /// another level does not count: at level 46, a record of level 45 with three fails still
    /// allows the offer, while one of level 46 with a single fail does not.
    /// </summary>
    public static bool IsAdAvailable => SessionInfo.current is { level: >= FirstLevelWithAd and var level }
        && (GameController.Instance.ProgressSession is var record && record.level != level || record is { failCount: <= 0, noMovesCount: <= 0 });

    protected override string? SubView => null;

    /// <summary>Shows it and waits until it is gone. The callback hears whether the extra moves were earned.</summary>
    public static IEnumerator Preview(Action<bool> onComplete)
    {
        // This is no iterator, so the popup appears when Preview is called, not when the returned
        // wait is first stepped.
        var popup = (LevelStartPopup)PopupManager.Instance!.ShowInternalPopup(PopupName.GoalPreview)!;
        popup.onComplete = onComplete;
        return WaitUntil(popup);
    }

    public override void OnBackKeySingleClicked() => OnBGClicked();

    public void OnBGClicked()
    {
        if (touchEnable && !adShowing)
            Dismiss();
    }

    public void BtnAdClicked()
    {
        if (!touchEnable || adShowing)
            return;
        staysOpen = true;
        // False when no ad was started, which leaves the popup open and the button ready for
        // another tap.
        adShowing = Advertisement.OfferRewarded(OnRewardedReceived, "ad_goal_preview_extra_move");
        // An ad that fails to open brings no pause and resume, and would lock the player out of the level.
        After(SecondsForAdToOpen, () => adShowing &= Application.IsPaused);
    }

    protected override SceneObject Layout()
    {
        goalAnim = Sliding("GoalFrame", from: -1);
        adAnim = Sliding("AdFrame", from: 1);
        // Never shown itself: InitializeGoalView copies it into the row for each goal.
        goalTemplate = Templates.Build<LevelStartPopupPreviewGoal>(goal => goal.Layout()).Hidden().Require<LevelStartPopupPreviewGoal>();
        var frame = Box(1000, 400,
            Overlay("Card").On(Slabs.Card(Accent.Orange)),
            TitleSlab(Phrase("level/order"), Accent.Red).At(Anchor.Top, 0, -6),
            Row(goalTemplate.Object).At(0, -20).As(out targetContainer));
        return PopupRoot(null, Dim(), TapAnywhere(OnBGClicked), frame.At(0, 80).With(goalAnim),
            AdButton(Phrase("level/extra-moves", RewardedMoves), BtnAdClicked).At(0, -260).With(adAnim).As(out adObject));
    }

    protected override void OnShow()
    {
        SessionInfo.current?.isPlaying = false;
        // The popup object can be shown again, so every flag of the last showing is cleared, the
        // reward above all.
        reward = touchEnable = adShowing = staysOpen = Clear.LevelClearPopupB.Playing = false;
        Sounds.Play("UI/Whoosh");
        InitializeGoalView();
        adObject.SetActive(IsAdAvailable);
        goalAnim.Play("GoalFrame_Show");
        adAnim.Play("AdFrame_Show");
    }

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(0.5f);
        touchEnable = true;
        yield return Wait.Seconds(0.75f);
        // Tested only now, 1.25 seconds in, so an ad tapped at any time since taps were allowed
        // keeps the popup open.
        if (!staysOpen)
            Dismiss();
    }

    protected override IEnumerator Closing()
    {
        touchEnable = adShowing = false;
        Sounds.Play("UI/Whoosh");
        goalAnim.Play("GoalFrame_Hide");
        adAnim.Play("AdFrame_Hide");
        // The time of the popup's own leaving is taken off, so that both together come to
        // HideSeconds, which outlasts the half-second hide clips.
        yield return Wait.Seconds(HideSeconds - PopupMotion.LeaveSeconds);
    }

    protected override void OnHidden()
    {
        // Play resumes before the callback, which therefore finds the level running.
        SessionInfo.current?.isPlaying = true;
        onComplete?.Invoke(reward);
    }

    protected override void OnApplicationPause(bool paused) => adShowing &= paused;

    /// <summary>
    /// A frame crosses the screen: with from at -1 it comes from x = -1300, rests at 0 and leaves
    /// to 1500; with 1 it goes the other way.
    /// </summary>
    private static ClipPlayer Sliding(string name, int from) => new(
        new Clip($"{name}_Show").MoveX((0, from * 1300), (.45, 0, OutBack)),
        new Clip($"{name}_Hide").MoveX((0, 0), (.5, -from * 1500, InBack)));

    private void OnRewardedReceived()
    {
        // Must be set before the popup closes, since OnHidden passes it on.
        reward = true;
        Dismiss();
    }

    private void InitializeGoalView()
    {
        var counters = TargetPanelPreview.CountersOf(type, byName: true);
        while (previewGoals.Count < counters.Count)
            previewGoals.Add(goalTemplate.Object.Copy(targetContainer).Require<LevelStartPopupPreviewGoal>());
        foreach (var (index, goal) in previewGoals.Index())
        {
            goal.Object.SetActive(index < counters.Count);
            if (index >= counters.Count)
                continue;
            goal.Initialize(counters[index].icon.Sprite, counters[index].counter?.Text ?? "");
            goal.PlayShowAnimation();
            // The counters are used only as a source of picture and text, so each is destroyed
            // once both are read.
            counters[index].Object.Destroy();
        }
    }
}
