/*
 * Lists the season's stages and plays the moving of newly won crowns into the current one. OnShow
 * subscribes to the season's signals and draws the saved state; Opening then unlocks the first
 * stage if it is still locked, moves on from a full stage and runs UpdateRemainCount for the
 * crowns. The state lives in ChefPassUtil.Main, and its type's static signals call back into
 * OnStageChanged and OnStageCompleted, which refresh the header. A completed season is closed
 * through CompleteSeason at the end of that routine.
 */
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Home;
using Saffron.Game.Home.Buttons;
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Pass;

/// <summary>The season's stages. Opening it moves the crowns won since into them, one at a time.</summary>
[PopupTemplate("ChefPass")]
public sealed class ChefPass : Popup, IPurchaseCompletedListener
{
    private const float ScrollSeconds = .3f, ScrollSlack = 10, ScrollInset = 314, NextStagePause = 1, OpenPause = .25f;
    private const int FirstScrolledStage = 2;

    private ScrollView scrollRect = null!;
    private ListRoom room = null!;
    private BS_LimitedTimerText timerText = null!;
    private ProgressBar fillImage = null!;
    private Label progressText = null!, stageText = null!;
    private SceneObject stageBadge = null!;
    private List<ChefPassStage> stages = [];

    /// <summary>
    /// Usable only while a season exists, which is why OnShow and Opening test Main and its
    /// savedData before they touch this or Record.
    /// </summary>
    private static ChefPassUtil Pass => ChefPassUtil.Main!;

    private static ChefPassSavedData Record => Pass.savedData!;

    public bool IsFirstLock => Record[0]?.status4Free == ChefPassSavedStage.Locked;

    public IReadOnlyList<ChefPassStage> Stages => stages;

    /// <summary>
    /// Picks the highest filled stage with a prize still to claim, counting the pass's prizes only
    /// for a holder. With stages 1 and 4 claimable it gives 4; with none it gives 0, the top of the
    /// list.
    /// </summary>
    public static int CalculateIndexOfScrollTo(ChefPassSavedData record) => record.savedStages
        .Where(stage => stage.IsEnough && (stage.status4Free == ChefPassSavedStage.Claimable
            || record.chefPass && stage.status4ChefPass == ChefPassSavedStage.Claimable))
        .Select(stage => stage.index).DefaultIfEmpty(0).Max();

    /// <summary>Where the list's content stands to show a stage near its top.</summary>
    public static float ScrollOffsetOf(int stage) => stage < FirstScrolledStage ? 0 : stage * ChefPassStage.RowPitch - ScrollInset;

    public void OnStageChanged(int index, int targetCount, int totalCount, float progress)
    {
        fillImage.SetValue(progress);
        progressText.Text = Progress(totalCount, targetCount);
        stageText.Text = $"{index}";
        // Stages 0 and 1 leave the list wherever the player has scrolled it.
        if (index >= FirstScrolledStage)
            ScrollTo(index);
    }

    /// <summary>The crowns of a stage out of those it asks for. The first stage asks for none, and its full bar says so alone.</summary>
    public static string Progress(int crowns, int needed) => needed > 0 ? $"{crowns}/{needed}" : "";

    public void OnStageCompleted(int index)
    {
        stageBadge.Require<ClipPlayer>().Play(Landings.Bump);
        Sounds.Play("ChefPass/StageComplete");
    }

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        if (productID != ProductID.ChefPass)
            return;
        Pass.Activate();
        PopupManager.Instance?.ShowPopup("ChefPassPurchaseCompletePopup");
    }

    protected override SceneObject Layout()
    {
        var count = ChefPassSeasonData.Load().Count;
        var list = ScrollList([.. Enumerable.Range(0, count).Select(_ => ChefPassStage.View()), ChefPassBonusChestView.View()]);
        return FullPage(Phrase("pass/title"), BtnCloseClicked, Accent.Royal, null,
            Card(Accent.Royal,
                Row(
                    Box(170, 170, Picture(Art.Crown, 170), Outlined("", TextSize.Huge, Accent.Purple).At(0, -18).As(out stageText))
                        .With(new ClipPlayer(Landings.Bump)).As(out stageBadge),
                    Column(
                        Row(Caption(Phrase("pass/stage"), TextSize.Medium).Left().Stretch(), Countdown().As(out timerText)).Stretch(),
                        Bar(Accent.Purple).As(out fillImage).As("BarText", out progressText)).Gap(12).Stretch()).Gap(24),
                ChefPassAcativateButton.View()).Stretch().Gap(16),
            ChefPassStage.ColumnHeads(),
            list.As(out scrollRect).InRoom().As(out room));
    }

    protected override void OnShow()
    {
        ChefPassUtil.onStageChanged.Add(OnStageChanged);
        ChefPassUtil.onStageCompleted.Add(OnStageCompleted);
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        stages = [.. Object.GetAllInChildren<ChefPassStage>(includeInactive: true)];
        // Without a saved season and a current stage nothing below could be drawn. The signals are
        // already added by now, and OnRelease takes them off.
        if (ChefPassUtil.Main?.savedData is not { Current: not null })
        {
            Dismiss();
            return;
        }

        for (var i = 0; i < stages.Count; i++)
        {
            // Layout counted its rows from ChefPassSeasonData.Load(), so any beyond the count of
            // the running season are hidden and get no rewards.
            stages[i].Object.SetActive(i < Pass.seasonData.Count);
            if (i < Pass.seasonData.Count)
                stages[i].Init(Pass.seasonData.rewards[i]);
        }

        var current = Record.Current!;
        stageText.Text = $"{current.index}";
        timerText.Setup(Record.expireTime);
        // A locked first stage shows an empty bar and a stage that asks for nothing a full one;
        // otherwise 3 crowns of 12 give .25, and the cast keeps that fraction.
        fillImage.SetValue(IsFirstLock || current.targetCount <= 0 ? IsFirstLock ? 0 : 1 : (float)current.totalCount / current.targetCount);
        progressText.Text = Progress(current.totalCount, current.targetCount);
        room.Fit();
        scrollRect.ScrollTo(ScrollOffsetOf(CalculateIndexOfScrollTo(Record)));
    }

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(OpenPause);
        // Looked up again after the pause, and also because OnShow may have dismissed the popup
        // for want of a season.
        if (ChefPassUtil.Main?.savedData is null)
            yield break;
        if (IsFirstLock)
        {
            var first = Record[0]!;
            // The first stage asks for no crowns, so it is made claimable here and not by
            // progress. The save comes before the animation, so a game closed during it still
            // finds the prize claimable.
            first.status4Free = ChefPassSavedStage.Claimable;
            if (Record.chefPass)
                first.status4ChefPass = ChefPassSavedStage.Claimable;
            Pass.SaveOnLocal();
            yield return stages[0].UnlockIfItsFirst();
        }

        // The game may have closed in the pause between filling a stage and leaving it, so a full
        // stage is dealt with before any crown moves.
        Pass.NextStageIfAvailable();
        yield return UpdateRemainCount();
        Pass.SaveOnLocal();
    }

    protected override void OnRelease()
    {
        // The signals are static and outlive the popup, so a handler left on them would still be
        // called after release.
        ChefPassUtil.onStageChanged.Remove(OnStageChanged);
        ChefPassUtil.onStageCompleted.Remove(OnStageCompleted);
        IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
        ChefPassButton.RefreshButton();
    }

    // One crown a step, each saved as it moves, so that a crash neither loses nor repeats one.
    private IEnumerator UpdateRemainCount()
    {
        // Current is read afresh each turn, because NextStageIfAvailable at the end of a turn can
        // move the season on.
        while (Record.remainCount > 0 && !Pass.IsSeasonCompleted() && Record.Current is { } current)
        {
            Record.remainCount--;
            current.totalCount++;
            Pass.SaveOnLocal();
            yield return stages[current.index].UpdateProgress();
            if (current.IsEnough)
            {
                yield return Wait.Seconds(NextStagePause);
                // If no further stage can be entered the loop ends, and crowns not yet moved stay
                // in remainCount.
                if (!Pass.NextStageIfAvailable())
                    break;
            }

            yield return null;
        }

        // Running out of crowns ends the routine here; only a completed season goes on to be
        // closed.
        if (!Pass.IsSeasonCompleted())
            yield break;
        ScrollTo(CalculateIndexOfScrollTo(Record));
        ChefPassUtil.CompleteSeason();
    }

    private void ScrollTo(int stage)
    {
        // The target is capped at the end of the list: with a MaxOffset of 900, a target of 1200
        // becomes 900, and a list already at 895 stays put, being within the slack of 10.
        var target = Math.Min(ScrollOffsetOf(stage), scrollRect.MaxOffset);
        if (Math.Abs(scrollRect.Offset - target) >= ScrollSlack)
            scrollRect.ScrollTo(target, ScrollSeconds);
    }
}
