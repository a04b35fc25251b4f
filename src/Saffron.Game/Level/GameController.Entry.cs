/*
 * Takes a level from its design to the player's first move. StartLevel hooks up the Project events
 * and shows the loading overlay, and StartLevelSession starts the board's making from the
 * overlay's callback. The onLevelCreate event then leads to OnLevelCreated, which starts one of
 * two routines, for a normal level or a mini-game. Each hides the overlay and opens the board by
 * TouchAvailable, the normal one after its popups and tutorial.
 */
using Saffron.Game.App.Analytics;
using Saffron.Game.Events.Missions;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Level.Hud;
using Saffron.Game.Level.MiniGames;
using Saffron.Game.Level.Dialogues;

namespace Saffron.Game.Level;

// The way into a level.
public sealed partial class GameController
{
    private const string SwapHaptic = "chip_swap";
    private const float SecondsForExtraMoves = 2;

    /// <summary>
    /// The first bars a second start from StartLevel until OnLevelCreated; the second is part of
    /// what makes the level host ready.
    /// </summary>
    private bool _isLoadingLevel, _fieldLoaded;
    private MiniGameScene? _miniGameScene;
    private Routine? entering;

    /// <summary>The board takes the player's moves.</summary>
    public bool TouchAvailable { get; private set; }

    /// <summary>
    /// Needs a running session. IsTutorial and GetMoveCounter can be asked without one, so they
    /// test SessionInfo.current themselves.
    /// </summary>
    private static SessionInfo Session => SessionInfo.current!;

    private static bool IsRainbowRaceOn => RainbowRaceUtil.IsLevelToUnlockThisFunction && RainbowRaceUtil.IsSessionPlaying(out var state) && state == 1;

    public static bool IsLevelAvailable(int level) => level <= MaxLevelNumber;

    public void SetInteractable(bool interactable) => TouchAvailable = interactable;

    public bool IsFieldLoaded() => _fieldLoaded;

    /// <summary>
    /// A level is a tutorial if one of its design's extensions is a dialogue; without a session the
    /// answer is false.
    /// </summary>
    public static bool IsTutorial() => SessionInfo.current?.design.extensions.Exists(entry => entry.template is Dialogue) ?? false;

    /// <summary>Begins an attempt. Fails, wins and ads add up for as long as the level stays the same.</summary>
    public void LoadLevelProgressSession(int level)
    {
        // On the same level a failCount of 2 stays 2 while the used boosters go back to 0.
        // CheckFreeBoosterCondition reads both, so ShowBoosterSelector asks it before it calls
        // this.
        if (ProgressSession.level == level)
            ProgressSession.noMovesCount = ProgressSession.usedBoosterCount = 0;
        else
            ProgressSession = new(level);
    }

    public void StartLevel(int level)
    {
        // A level without a design starts nothing.
        if (LevelManager.Instance.GetDesign(level) is { } design)
            StartLevel(design);
    }

    /// <summary>Builds the board behind the loading overlay. A second start while one is under way is ignored.</summary>
    public void StartLevel(LevelDesign design)
    {
        if (_isLoadingLevel)
            return;
        _isLoadingLevel = true;
        // Comes before the handlers are added, or they would pile up with each start and a swap in
        // the second level would buzz twice. Handlers that others need in the level have to be
        // added after this.
        Project.ClearDelegates();
        CPanel.uiAnimation = -1;

        Project.onLevelCreate.Add(OnLevelCreated);
        Project.onReachedTheStar.Add(OnTheStarReached);
        Project.onSceneObjectAccess = OnMoveCounterAccess;
        Project.onBombCombined = OnBombCombined;
        Project.onBombGenerated.Add(OnBombGenerated);
        Project.onSlotContentDestroyed.Add(OnSlotDestroyed);
        Project.onSwapSuccess.Add(() => HapticManager.Play(SwapHaptic));
        Project.onLevelShuffled.Add(OnLevelShuffled);

        levelLoading.Show(() => StartLevelSession(design));
    }

    private void StartLevelSession(LevelDesign design)
    {
        UIAssistant.main.HideAll();
        UIAssistant.main.CleanHistory();
        StartRoutine(LevelAssistant.main.Selecting(design));
    }

    private static void OnBombGenerated(IChip template, ISlotContent bomb)
    {
        if (IsRainbowRaceOn)
            RainbowRaceUtil.Process(bomb);
        CollectForMission(bomb);
    }

    private static void OnSlotDestroyed(ISlotContent content)
    {
        if (content is IBomb)
            HapticManager.Play(SwapHaptic);
        CollectForMission(content);
    }

    private static void CollectForMission(ISlotContent content)
    {
        // Once the goal is reached, pieces that are made or destroyed no longer count for the
        // mission.
        if (!Session.rule.TargetIsReached && DailyMissionUtil.IsCollecting && DailyMissionUtil.IsTarget(content))
            DailyMissionUtil.CollectContent(content);
    }

    private static void OnLevelShuffled()
    {
        if (!Session.design.IsMiniGame)
            AnalyticsExtensions.Send(AnalyticsEventName.board_shuffle, ("level_id", Session.level));
    }

    private static void TellRaceOfStart()
    {
        if (IsRainbowRaceOn)
            RainbowRaceUtil.OnLevelStarted();
    }

    private void OnLevelCreated()
    {
        // The board stays closed to touches until the entering routine opens it, while a new start
        // is allowed from here on.
        TouchAvailable = _isLoadingLevel = IsLevelAbandoned = false;
        DailyMissionUtil.CurrentCount = 0;
        FieldArea.main = null;
        if (Session.design.IsMiniGame)
        {
            // Returns before _fieldLoaded is set, since a mini-game's own screen has yet to be
            // loaded.
            entering = StartRoutine(OnMiniGameEnter());
            return;
        }

        UIAssistant.main.ShowPage(GameFrame.LevelPage);
        _fieldLoaded = true;
        gameScene.OnLevelCreated();
        entering = StartRoutine(OnLevelEnter());
    }

    private IEnumerator OnLevelEnter()
    {
        yield return levelLoading.Hide();
        AnalyticsExtensions.Send(AnalyticsEventName.level_start, ("level_id", Session.level));
        yield return ShowSpecialBoosters(Session.level);

        // Filled in by the popup's callback, so it can be read only after the wait on the preview.
        // A reward then holds the level for two seconds, while the extra moves are given.
        var rewardedMoreMoves = false;
        yield return LevelStartPopup.Preview(reward => rewardedMoreMoves = reward);
        gameScene.OnLevelStartClosed(rewardedMoreMoves);
        if (rewardedMoreMoves)
            yield return Wait.Seconds(SecondsForExtraMoves);

        // A script opens the board itself, once it has limited the player to the move that it teaches.
        if (IsTutorial())
            yield return ShowTutorial();
        // Opens the board in a level without a script; after a tutorial it makes sure that the
        // board is open, however the script left it.
        TouchAvailable = true;
        EmitSelectedBoosters();
        TellRaceOfStart();
    }

    private static IEnumerator ShowTutorial()
    {
        var isOver = false;
        // Added before the event below is raised, so that a dialogue that ends during that call is
        // not missed.
        Dialogue.onComplete.Add(End);
        try
        {
            Project.onPreviewGoalCanceled.Invoke();
            yield return Wait.Until(() => isOver);
        }
        finally
        {
            // The signal is static, so a handler left on it would outlive this level.
            Dialogue.onComplete.Remove(End);
        }

        void End() => isOver = true;
    }

    private IEnumerator OnMiniGameEnter()
    {
        // Null if there is no such template or if its copy lacks the component; both lead back to
        // the main screen.
        _miniGameScene = Templates.Load(MiniGameScene.PathOf(Session.design.miniGame))?.Copy(uiContainer).Get<MiniGameScene>();
        if (_miniGameScene is null)
        {
            BackToMain();
            yield break;
        }

        _miniGameScene.Require<CPanel>().SetVisible(true);
        _fieldLoaded = true;
        yield return levelLoading.Hide();
        TouchAvailable = true;
        TellRaceOfStart();
        // Told last, when the overlay is gone and touches are already on, so the screen can rely
        // on both.
        _miniGameScene.OnLevelCreated();
    }
}
