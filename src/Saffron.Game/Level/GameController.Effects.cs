/*
 * Carries out what the board asks through ILevelHost by handing each request to the camera, the
 * level's screen, the reward or the fail popup. Celebrating, paying a win and offering to continue
 * are held back while the level is abandoned. One-off effects go through PlayPooled, which borrows
 * a copy from the pool and gives it back once it has ended. The race's emblem and the ghost
 * picture are made outside that path.
 */
using Saffron.Game.Level.Hud;
using Saffron.Game.Level.Lose;

namespace Saffron.Game.Level;

// What the board asks of the screen, and effects that other screens borrow.
public sealed partial class GameController : ILevelHost
{
    public SceneObject moveCounter = null!;

    /// <summary>Set by a mini-game's screen while it is up.</summary>
    public SceneObject? miniGameMoveCounter;

    /// <summary>
    /// OnLevelCreated sets FieldArea.main to null, so the host is not ready again until the new
    /// board has its field area, even if _fieldLoaded is already true.
    /// </summary>
    bool ILevelHost.IsReady => IsInitialized && _fieldLoaded && FieldArea.main is not null;

    Camera? ILevelHost.BoardCamera => GameCamera.camera;

    bool ILevelHost.IsCameraMoving => GameCamera.main.animate;

    LoseChoice ILevelHost.Choice => LevelFailPopup.Choice;

    public static void EmitReachEffect(Vector3 position) => PlayPooled(LevelEffects.RewardReached, Instance.Object, position);

    /// <summary>Flies a race's emblem to its button on the home page.</summary>
    public static IEnumerator EmitArlamEffect(Sprite icon, float scale, Vector3 start, Vector3 end, Action? onReach, Action? onComplete)
    {
        var alarm = Content.GetItem<RaceArlamEffect>(nameof(RaceArlamEffect), start)!;
        alarm.Object.Add(new ViewLayer { Mask = GameFrame.UIViewLayer });
        // Kept alive past its end, as the routine below watches for completion and destroys it
        // itself.
        alarm.killAfterLifetime = false;
        alarm.SetIcon(icon, scale);
        alarm.SetTargetPosition(end);
        alarm.Play();
        // Also ends if the emblem is destroyed early, so both callbacks still run: onReach at
        // once, onComplete a second later.
        yield return Wait.Until(() => !alarm.Exists() || alarm.IsComplete());
        alarm.OrNull()?.Object.Destroy();
        onReach?.Invoke();
        yield return Wait.Seconds(1);
        onComplete?.Invoke();
    }

    /// <summary>A rising item picture somewhere near a point, for the caller to fill in and play.</summary>
    public static CollectionUIGhostEffect GetCollectionUIGhostEffect(
        SceneObject container, Vector3 position, float xMin, float xMax, float yMin, float yMax)
    {
        var ghost = Content.GetTemplate(nameof(CollectionUIGhostEffect))!.Copy(container);
        ghost.Position = position + new Vector3(Dice.Looks.Range(xMin, xMax), Dice.Looks.Range(yMin, yMax), 0);
        return ghost.Require<CollectionUIGhostEffect>();
    }

    /// <summary>Flies moves into the counter, one by one.</summary>
    public static IEnumerator ExecuteExtraMove(int count)
    {
        UIAssistant.main.SetPanelVisible(nameof(ExtraMovesEffect), true);
        yield return null;
        yield return ExtraMovesEffect.main.ShowWithExtraMoveEffect(count);
    }

    /// <summary>
    /// A mini-game whose screen has set no counter falls back to the ordinary one.
    /// </summary>
    public SceneObject GetMoveCounter() => SessionInfo.current is { design.IsMiniGame: true } ? miniGameMoveCounter ?? moveCounter : moveCounter;

    void ILevelHost.PrepareLevel()
    {
        if (!Session.design.IsMiniGame)
            gameScene.PrepareCounters();
    }

    void ILevelHost.ShowField(float speed) => GameCamera.main.ShowField(speed);

    void ILevelHost.CelebrateGoals(LevelRule rule)
    {
        // A mini-game's screen goes first; the cast gives both sides of the choice a common type.
        if (!IsLevelAbandoned)
            ((LevelScreen?)_miniGameScene ?? gameScene).CelebrateGoals();
    }

    bool ILevelHost.PayWin()
    {
        if (IsLevelAbandoned)
            return false;
        // Booked only here, and false tells the caller that nothing was.
        Clear.ClearReward.Book();
        return true;
    }

    IEnumerator ILevelHost.OfferContinue()
    {
        // The rule of an abandoned level stays here until its board is removed.
        while (IsLevelAbandoned)
            yield return null;
        yield return LevelFailPopup.NoMoreMoves();
    }

    void ILevelHost.Retry() => TryAgain();

    void ILevelHost.ReturnHome() => BackToMain();

    private static void OnBombCombined(List<ISlotContent> contents, SceneObject target)
    {
        // Content without a colour passes null, and the effect is then not repainted.
        foreach (var content in contents)
            PlayPooled(LevelEffects.CombineHighLight, FieldAssistant.main.sceneFolder, content.Object.Position, (content as IColored)?.color);
    }

    private static void PlayPooled(string name, SceneObject? parent, Vector3 position, ItemColor? color = null)
    {
        var template = Content.GetTemplate(name)!;
        // A pooled copy may have played before, so its parent, position and started flag are all
        // set anew before Play. It must not kill itself either, since it goes back to the pool.
        var effect = GameAssetFactoryHelper.Instantiate(template, usePool: true).Require<IEffect>();
        effect.Object.SetParent(parent);
        effect.Object.Position = position;
        (effect.killAfterLifetime, effect.isStarted) = (false, false);
        if (color is { } paint)
            effect.Repaint(paint);
        effect.Play();
        // The wait also ends when something else has destroyed the effect, hence the second check.
        // Destroy gets the same template that the copy was made from.
        PoolManager.Instance.RunActionWaitUntil(() => !effect.Exists() || effect.IsComplete(), () =>
        {
            if (effect.Exists())
                GameAssetFactoryHelper.Destroy(effect.Object, template);
        });
    }

    private void OnTheStarReached()
    {
        // Without a mark for this star, or with the mark out of view, no effect is played.
        if (gameScene.GetStarPlaceHolder(Session.GetStar()) is { Object.IsActiveInScene: true } mark)
            PlayPooled(LevelEffects.StarReached, null, mark.Object.Position);
    }

    /// <summary>
    /// The callback is run for these two names only; any other request gets no answer.
    /// </summary>
    private void OnMoveCounterAccess(string name, Action<SceneObject> callback)
    {
        if (name == BombsBonus.EmitterTag)
            callback(GetMoveCounter());
        else if (name == ExtraMovesEffect.BottomName)
            callback(ExtraMovesEffect.main.bottomDeep);
    }
}
