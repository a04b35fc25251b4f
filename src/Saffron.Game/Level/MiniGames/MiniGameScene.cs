using Saffron.Game.Level.Clear.Tokens;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Level.MiniGames;

/// <summary>The screen of a mini-game: a room where its story plays, over an ordinary board. Each play gets a fresh copy.</summary>
public abstract class MiniGameScene : LevelScreen
{
    /// <summary>Of the room at the top of the screen, whose middle is the origin of its props.</summary>
    protected const float RoomHeight = 660;

    /// <summary>How long the character's first cheer lasts, and the "target reached" banner.</summary>
    protected const float CheerSeconds = 1.033f, BannerSeconds = 2;

    protected const string HelpSound = "MiniGames/Help";

    private const float AdBannerHeight = 170, HudOverhang = 120, MovesCardScale = .8f;

    protected MiniGameSceneFireTargetPanel targetPanel = null!;

    private const float HintSeconds = 3.5f, HintFadeSeconds = 0.5f;

    private SceneObject? goalCard;
    private SceneObject hintText = null!;

    public static Signal OnEnter { get; } = new();

    public static string PathOf(string miniGame) => $"Prefabs/MiniGames/MiniGame_{miniGame}";

    public SceneObject BuildTemplate()
    {
        var panel = new CPanel();
        panel.onShow.Add(OnShow);
        panel.onHide.Add(OnHide);
        targetPanel = new();
        // Over the middle of the board for the first moments of play, on the paper the level's tutorials speak on, and taking no
        // touches, so that the board plays through it.
        var hint = Tile(Accent.Cream, Body(Phrases.Get(HintKey))).Pad(40, 24, 40, 40).Named("Hint").Width(860).At(0, -160)
            .With(new UIGroup { BlocksTouches = false }).Hidden();
        hintText = hint;
        return Layout().With(hint).With(SkipLayer()).With(panel).Hidden();
    }

    /// <summary>The words that tell the player, as the game starts, what to collect and why.</summary>
    protected abstract string HintKey { get; }

    public void OnShow()
    {
        Log.Info("Calling MiniGameScene::Show");
        Controller.miniGameMoveCounter = moveText.Object;
        OnEnter.Invoke();
    }

    public void OnHide()
    {
        Log.Info("Calling MiniGameScene::Hide");
        Controller.miniGameMoveCounter = null;
    }

    public void BtnCloseClicked() => Controller.BackToMain();

    public virtual void OnLevelCreated()
    {
        tapToSkip.SetActive(false);
        targetPanel.Initialize();
        StartRoutine(ShowHint());
        AudioAssistant.main.PlayMusic("Music/MiniGame");
        EventBus.Raise(new LevelStatusEventArg(LevelStatusCode.Level_Create));
    }

    public void Unload()
    {
        Require<CPanel>().SetVisible(false, immediate: true);
        Object.Destroy();
    }

    /// <summary>The wall and the room, which lie behind the board and take no touches.</summary>
    protected static SceneObject Scenery(Sprite wall, Sprite room, params SceneObject[] props) =>
        Overlay("Scenery",
            Backdrop(wall).Set<Image>(image => image.TakesTouches = false),
            Picture(room, 1080, RoomHeight).Named("Room").Dock(Anchor.Top).With(props))
            .With(new Canvas { OverridesSorting = true, Layer = ConstVariable.LAYER_ID_BACKGROUND });

    protected static SceneObject BoardArea(float foot = AdBannerHeight, float head = RoomHeight + HudOverhang) =>
        new SceneObject(nameof(FieldArea)).Fill(34, head, 34, foot).With(new FieldArea());

    private IEnumerator ShowHint()
    {
        hintText.SetActive(true);
        hintText.Require<UIGroup>().Alpha = 1;
        // A game that ends sooner takes its hint away at once, so that it does not show round the banner of the end.
        var until = Time.Now + HintSeconds;
        yield return Wait.Until(() => Time.Now >= until || SessionInfo.current is { } session && (session.GetMovesCount() <= 0 || session.IsCompleteTarget()));
        yield return hintText.FadeTo(0, HintFadeSeconds);
        hintText.SetActive(false);
    }

    protected static IEnumerator AnnounceTarget()
    {
        PopupManager.Instance?.ShowInternalPopup(PopupName.TargetIsReached);
        yield return Wait.Seconds(BannerSeconds);
    }

    protected abstract SceneObject Layout();

    /// <summary>The happy ending, played once every flight has landed and before the bonus.</summary>
    protected abstract IEnumerator ShowSuccess();

    /// <summary>The moves and the goals, along the lower edge of the room.</summary>
    /// <param name="anchorX">Where on their card the counters stand.</param>
    protected SceneObject Dashboard(float anchorX) =>
        Box(1080, 200,
            MovesCard(TextSize.Medium).Scaled(MovesCardScale).At(-424, 0),
            Box(810, 180, HudCard(), Box(0, 0).Named("Goals").At(anchorX, 8).With(targetPanel)).Named("GoalCard").At(100, -10).Set<SceneObject>(card => goalCard = card))
            .At(Anchor.Top, 0, -RoomHeight - 6);

    protected override void OnEnable() => Subscription();

    protected override void OnDisable() => UnSubscription();

    protected override IEnumerator DoTargetIsCompletedFlow()
    {
        goalCard?.SetActive(false);
        Sounds.Play("MiniGames/Clear");
        yield return WaitForGoals();
        yield return ShowSuccess();
        yield return null;
        Session.rule.TargetIsReached = true;
        yield return null;
        OfferSkip();
    }

    protected override IEnumerator ProcessLevelCompleted()
    {
        if (CollectEventsOnClear.Began())
            yield return Wait.While(() => CollectEventsOnClear.Playing);
        PopupManager.Instance?.ShowInternalPopup(PopupName.LevelClear);
    }
}
