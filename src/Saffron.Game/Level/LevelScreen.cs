/*
 * Holds what a level screen does whatever its kind, while subclasses supply the celebration and
 * the steps after a win. Subscription ties the screen to the level, shop, status and back key
 * events, and UnSubscription must undo exactly that. When the goals are complete, CelebrateGoals
 * starts the subclass's flow, which the skip layer can cut short; the level-complete event then
 * leads to ProcessLevelCompleted. The move counter is not driven by events: OnUpdate polls the
 * session for it.
 */
using Saffron.Game.App.Analytics;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level;

/// <summary>What the screens of ordinary levels and of mini-games share: moves, pause, music, the shake and the skip.</summary>
public abstract class LevelScreen : Component, IBackKeySingleClickHandler
{
    private const float MusicFadeSeconds = 0.2f;

    protected Label moveText = null!;
    protected SceneObject tapToSkip = null!;

    /// <summary>
    /// The number now on the label. It starts at -1 so that a first count of 0 is still written,
    /// and so that no first count looks like a move spent.
    /// </summary>
    private int shownMoves = -1;

    /// <summary>
    /// Only for code that runs while a level is loaded. OnUpdate can run without one, so it tests
    /// SessionInfo.current itself.
    /// </summary>
    protected static SessionInfo Session => SessionInfo.current!;

    protected static GameController Controller => GameController.Instance;

    /// <summary>Pausing is for a level that is being played and can still be lost.</summary>
    protected virtual bool CanPause => SessionInfo.current is { isPlaying: true, Outcome: null, rule.TargetIsReached: false } session
        && !session.IsCompleteTarget() && !session.OutOfLimit() && !Controller.IsSceneTranslate() && !Controller.IsLevelAbandoned
        && !BoosterInfoPopup.Showing;

    /// <summary>Every goal is complete. The rule calls for this once a level.</summary>
    public void CelebrateGoals()
    {
        EventBus.Raise(new LevelStatusEventArg(LevelStatusCode.Level_Complete));
        // Noted before the flow starts, so that it is the count at the moment when the goals were
        // completed.
        GameScene.RemainMoves = Session.GetMovesCount();
        StartRoutine(DoTargetIsCompletedFlow());
    }

    public void BtnSettingClicked()
    {
        // The second test keeps a repeated tap or back key from putting one pause popup on top of
        // another.
        if (CanPause && !PopupManager.Instance!.GetPopup<PausePopup>(out _))
            PopupManager.Instance.ShowPopup(PausePopup.Template);
    }

    public void OnBackKeySingleClicked() => BtnSettingClicked();

    /// <summary>
    /// Ends the bonus early: the layer goes first, so that a second tap cannot win twice, then the
    /// field, and the rule is told of the win last.
    /// </summary>
    public void SkipBonusAndShowWin()
    {
        tapToSkip.SetActive(false);
        // Held in a local, so that the win goes to the rule that was current before the field was
        // removed.
        var rule = Session.rule;
        FieldAssistant.main.RemoveField();
        rule.Win();
    }

    /// <summary>The goal preview has closed.</summary>
    public virtual void OnLevelStartClosed(bool reward)
    {
        if (!reward)
            return;
        Controller.StartRoutine(GameController.ExecuteExtraMove(LevelStartPopup.RewardedMoves));
        // A mini-game gets the moves too, but sends no event. The gain type tells these moves from
        // those of the lose flow, which sends the name of its result there.
        if (!Session.design.IsMiniGame)
        {
            AnalyticsExtensions.Send(AnalyticsEventName.move_use,
                ("level_id", Session.level), ("content_type", nameof(ItemID.extramoves)), ("gain_type", "goal_preview"));
        }
    }

    protected abstract IEnumerator DoTargetIsCompletedFlow();

    protected abstract IEnumerator ProcessLevelCompleted();

    /// <summary>
    /// An override must call this base, and each Add here needs its Remove in UnSubscription, or a
    /// screen that is gone would still be called.
    /// </summary>
    protected virtual void Subscription()
    {
        Project.onLevelComplete.Add(OnLevelCompleted);
        Project.onCameraShakeEffect.Add(OnCameraShakeEffect);
        Shop.onShown.Add(HandleShopShown);
        Shop.onHidden.Add(HandleShopHidden);
        EventBus.Subscription<LevelStatusEventArg>(OnLevelStatusEventReceived);
        BackKeyManager.SubscriptSingleClick(this);
    }

    protected virtual void UnSubscription()
    {
        Project.onLevelComplete.Remove(OnLevelCompleted);
        Project.onCameraShakeEffect.Remove(OnCameraShakeEffect);
        Shop.onShown.Remove(HandleShopShown);
        Shop.onHidden.Remove(HandleShopHidden);
        EventBus.Unsubscription<LevelStatusEventArg>(OnLevelStatusEventReceived);
        BackKeyManager.Withdraw(this);
        // The music may have been faded out by a win or a loss, and nothing else here would bring
        // it back after the player leaves. The assistant may already be gone by then.
        AudioAssistant.main.OrNull()?.FadeMusic(audible: true, MusicFadeSeconds);
    }

    /// <summary>Waits until the last flights have reached their counters.</summary>
    protected static IEnumerator WaitForGoals()
    {
        // Half a second passes in any case; only then is the rule asked, again and again, whether
        // goals are still on their way.
        yield return Wait.Seconds(0.5f);
        yield return Wait.While(Session.rule.NeedWaitGoal);
    }

    /// <summary>A bonus that was over in no time has left nothing to skip.</summary>
    protected void OfferSkip() => tapToSkip.SetActive(!Session.rule.HasEnded);

    /// <summary>
    /// Fills tapToSkip, so it must be part of the layout before OfferSkip, a skip or the end of the
    /// level touches that field. It starts hidden.
    /// </summary>
    protected SceneObject SkipLayer()
    {
        var catcher = new TapToSkip();
        catcher.onClick.Add(SkipBonusAndShowWin);
        return TouchBlocker().Named(nameof(TapToSkip)).With(catcher)
            .With(Outlined(Phrase("level/tap-to-skip")).At(Anchor.Bottom, 0, 300).Pulsing()).Hidden().As(out tapToSkip);
    }

    /// <param name="ribbonText">Larger on a card that is drawn smaller, so that its word stays as large as the look allows.</param>
    protected SceneObject MovesCard(TextSize ribbonText = TextSize.Small) =>
        Box(220, 250,
            HudCard(),
            Ribbon(Phrase("level/moves"), Accent.Blue, 190).Restyled(style => style with { Size = (float)ribbonText }).At(Anchor.Top, 0, -2),
            Caption("0", TextSize.Giant).Size(170, 140).At(0, -10).With(new ClipPlayer(HudClips.Pulse)).As(out moveText)).Named("Moves");

    protected SceneObject PauseButton() => IconButton(Icons.Pause, BtnSettingClicked).Named("Pause");

    protected static SceneObject HudCard() =>
        Overlay("Card").On(Slabs.Card(Accent.Orange)).Set<Image>(card => card.ArtScale = 0.7f);

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { } session || session.GetMovesCount() == shownMoves)
            return;
        // Only a move spent after the goals are complete, while the rule still runs, pulses: 12 to
        // 11 in the bonus does, 12 to 11 in ordinary play or 0 to 5 after a continue does not. It
        // must come before the next line, which overwrites the old count.
        if (session.GetMovesCount() < shownMoves && !session.rule.HasEnded && session.IsCompleteTarget())
            moveText.Require<ClipPlayer>().Play();
        moveText.SetNumber(shownMoves = session.GetMovesCount());
    }

    private static void HandleShopShown() => Advertisement.CallHideBanner();

    private static void HandleShopHidden()
    {
        if (AppManager.IsBannerAdAvailable() && AppManager.AdAvailable)
            Advertisement.CallShowBanner();
    }

    private static void OnCameraShakeEffect()
    {
        // Shakes are dropped once the target is reached, so the camera stays still through the
        // bonus.
        if (!Session.rule.TargetIsReached)
            GameCamera.main.Shake();
    }

    private static void OnLevelStatusEventReceived(LevelStatusEventArg status)
    {
        // Music returns when a level is created or a continue has brought its moves, and goes
        // silent when the level is won or the moves run out. Other codes leave it as it is.
        if (status.StatusCode is LevelStatusCode.Level_Create or LevelStatusCode.Level_MoveCharged)
            AudioAssistant.main.FadeMusic(audible: true, MusicFadeSeconds);
        else if (status.StatusCode is LevelStatusCode.Level_Complete or LevelStatusCode.Level_NoMoreMove)
            AudioAssistant.main.FadeMusic(audible: false, MusicFadeSeconds);
    }

    protected virtual void OnLevelCompleted()
    {
        // The win is settled, so a late tap must not call for it again.
        tapToSkip.SetActive(false);
        StartRoutine(ProcessLevelCompleted());
    }
}
