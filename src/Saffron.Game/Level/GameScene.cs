/*
 * Drives the display around the board from a level's creation to its clear popup. OnShow connects
 * the gameplay signals, and OnHide and OnDestroy drop them. OnLevelCreated fills the labels,
 * counters and boosters from the current Session and starts the customer's entrance. During play
 * OnUpdate follows the score, while the signal handlers make the customer react. At the end
 * DoTargetIsCompletedFlow sees the customer off, and ProcessLevelCompleted opens the clear popup.
 */
using Saffron.Engine.Animation;
using Saffron.Game.Events;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Home;
using Saffron.Game.Level.Characters;
using Saffron.Game.Level.Hud;
using Saffron.Game.Level.Dialogues;
using Saffron.Game.Level.Clear.Tokens;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Level;

/// <summary>The screen around the board of an ordinary level.</summary>
public sealed partial class GameScene : LevelScreen
{
    private const string _keyStrLevelFormat = "LV {0}";
    private const int LastBasicTutorial = 5;

    private MainCharacter mainCharacter = null!;
    private CustomerManager customers = null!;
    private TargetPanel targetPanel = null!;
    /// <summary>
    /// The session whose goal counters PrepareCounters has already built, or null once
    /// OnLevelCreated has made use of them.
    /// </summary>
    private SessionInfo? countersOf;
    private BoosterDock boosters = null!;
    private Label scoreText = null!, levelText = null!;
    private ScoreStarPlaceholder[] starPlaceholders = [];
    private MoveCountWarnningEffect warningCount5 = null!;
    private ClipPlayer goalBubbleAnim = null!;
    private bool _containTutorial;
    /// <summary>
    /// The score last written to the label. OnUpdate compares against it, so the label and its
    /// pulse run only when the score changes.
    /// </summary>
    private int shownScore;

    public static GameScene Instance { get; private set; } = null!;

    /// <summary>The moves that were left when the last goal was completed.</summary>
    public static int RemainMoves { get; set; }

    public static Signal onEnter { get; } = new();

    public SceneObject MoveCounter => moveText.Object;

    protected override bool CanPause => base.CanPause && !_containTutorial;

    /// <summary>
    /// Null while there is no customer, so callers use ?. and the completion flow can wait for her
    /// to be gone.
    /// </summary>
    private SubCharacter? Customer => customers.Current.OrNull();

    public void OnShow()
    {
        Log.Info("Calling GameScene::Show");
        onEnter.Invoke();
        Subscription();
        UIManager.GetInstance().PushView(nameof(GameScene));
    }

    public void OnHide()
    {
        Log.Info("Calling GameScene::Hide");
        UnSubscription();
    }

    /// <summary>Builds the goal counters of the session ahead of <see cref="OnLevelCreated"/>, which then keeps them.</summary>
    public void PrepareCounters()
    {
        targetPanel.Initialize();
        countersOf = Session;
    }

    public void OnLevelCreated()
    {
        // Up to level 5 a tutorial counts only while the basic tutorial is on: level 3 with it off
        // gives false, while level 6 needs IsTutorial alone. While this flag is true, CanPause is
        // false.
        _containTutorial = GameController.IsTutorial() && (Session.level > LastBasicTutorial || Player.Instance.IsBasicTutorialOn());
        StartRoutine(InitializeCustomer());
        tapToSkip.SetActive(false);
        // Counters prepared for this very session are kept. If the session differs, or nothing was
        // prepared, they are built now.
        if (countersOf != Session)
            targetPanel.Initialize();
        countersOf = null;
        // The first frame of Show has scale 0, so the bubble stays unseen until OnLevelStartClosed
        // plays the clip.
        goalBubbleAnim.Sample("Show", 0);
        levelText.Text = string.Format(_keyStrLevelFormat, Session.level);
        // shownScore is set in the same step, so OnUpdate does not pulse the label for the
        // starting score.
        scoreText.SetNumber(shownScore = Session.GetScore());
        foreach (var placeholder in starPlaceholders)
            placeholder.Initialize();
        boosters.Initialize();
        AudioAssistant.main.PlayMusic(Player.GetLevelDifficulty(Session.level) == LevelDifficulty.Normal ? Session.rule.soundTrack : "Music/HardLevel");
        EventBus.Raise(new LevelStatusEventArg(LevelStatusCode.Level_Create));
    }

    public override void OnLevelStartClosed(bool reward)
    {
        goalBubbleAnim.Play("Show");
        base.OnLevelStartClosed(reward);
    }

    public void UnlcokSpecialBooster(UnlockSpecialBooster.Booster booster) => boosters.UnlcokSpecialBooster(booster);

    public ScoreStarPlaceholder? GetStarPlaceHolder(StarType type) => Array.Find(starPlaceholders, placeholder => placeholder.star == type);

    protected override void OnStart()
    {
        Instance = this;
        HomeScene.IsCompleted = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // There may be no session between levels, and the label then keeps its last number.
        if (SessionInfo.current is not { } session || session.GetScore() == shownScore)
            return;
        scoreText.Require<ClipPlayer>().Play();
        scoreText.SetNumber(shownScore = session.GetScore());
    }

    /// <summary>
    /// Covers a screen that is destroyed without being hidden first.
    /// </summary>
    protected override void OnDestroy() => UnSubscription();

    /// <summary>
    /// Each handler added here has its Remove in UnSubscription. Keep the two in step, or a signal
    /// goes on calling a screen that has left.
    /// </summary>
    protected override void Subscription()
    {
        base.Subscription();
        Project.onPlayingModeChanged.Add(OnPlayingModeChanged);
        Feedback.OnPlayFeedback.Add(OnFeedbackPlayed);
        Dialogue.onComplete.Add(OnDialugeCompleted);
        BoosterInfoPopup.OnConsumeItem.Add(OnItemConsumed);
        boosters.Subscription();
    }

    protected override void UnSubscription()
    {
        base.UnSubscription();
        Project.onPlayingModeChanged.Remove(OnPlayingModeChanged);
        Feedback.OnPlayFeedback.Remove(OnFeedbackPlayed);
        Dialogue.onComplete.Remove(OnDialugeCompleted);
        BoosterInfoPopup.OnConsumeItem.Remove(OnItemConsumed);
        boosters.UnSubscription();
    }

    protected override IEnumerator DoTargetIsCompletedFlow()
    {
        yield return WaitForGoals();
        PopupManager.Instance?.ShowInternalPopup(PopupName.TargetIsReached);
        // Started as a separate routine, so the chef's animation runs alongside the two seconds
        // below instead of adding to them.
        StartRoutine(mainCharacter.Clear());
        yield return Wait.Seconds(2);
        yield return null;
        // Set only after the popup has had its two seconds. The frame on either side keeps it
        // apart from the steps before and after.
        Session.rule.TargetIsReached = true;
        yield return null;
        goalBubbleAnim.Play("Hide");
        Customer?.Leave();
        // The skip is offered only once she has gone. With no customer the wait ends straight
        // away.
        yield return Wait.Until(() => Customer is null);
        OfferSkip();
    }

    protected override IEnumerator ProcessLevelCompleted()
    {
        if (CollectEventsOnClear.Began())
            yield return Wait.While(() => CollectEventsOnClear.Playing);
        // The offer must close before the clear popup opens, so the two are not up together.
        yield return BasePopup.WaitUntil(IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.LevelEnd));
        PopupManager.Instance?.ShowInternalPopup(PopupName.LevelClear);
    }

    private IEnumerator InitializeCustomer()
    {
        yield return null;
        customers.OnLevelCreated();
        yield return null;
        // Customer is looked up only after customers.OnLevelCreated has run and a frame has
        // passed. It may still be null, and then nobody appears.
        Customer?.Appear();
        mainCharacter.Disappear();
    }

    private void OnPlayingModeChanged(PlayingMode mode)
    {
        // The mode is tested first, so the move count is checked only when the board returns to
        // Wait.
        if (mode == PlayingMode.Wait && warningCount5.Check(Session.GetMovesCount()))
            Customer?.Count5();
    }

    private void OnFeedbackPlayed(string name)
    {
        if (name is "Multimatch" or "Megamatch" or "Mix")
            Customer?.Combo();
    }

    private void OnItemConsumed(ItemID item) => Customer?.Combo();

    private void OnDialugeCompleted() => _containTutorial = false;
}
