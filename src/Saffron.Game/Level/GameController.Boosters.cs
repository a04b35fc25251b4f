using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Level;

// The boosters in front of a level.
public sealed partial class GameController
{
    private List<(SceneObject Start, BombInfo Bomb, BoosterSource Source)> _selectedBoosters = [];

    public static void EmitBoosterBomb(List<(SceneObject Target, BombInfo Bomb)> bombs) => Project.onBoosterCreated.Invoke(bombs);

    /// <summary>The last level was lost and not won since, or needed a booster.</summary>
    public bool CheckFreeBoosterCondition() => ProgressSession is { winCount: <= 0, failCount: > 0 } or { usedBoosterCount: > 0 };

    /// <param name="callback">Gets the level, and whether the player chose to play it.</param>
    public IEnumerator ShowBoosterSelector(int level, bool fromMainScene, Action<int, bool> callback)
    {
        var popups = PopupManager.Instance!;
        if (fromMainScene)
        {
            if (level >= BoosterSelector.MiniAvailableLevel && CheckFreeBoosterCondition())
                yield return BasePopup.WaitUntil(popups.ShowPopup("FreeBooster"));
            yield return BasePopup.WaitUntil(IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.LevelStart));
        }

        LoadLevelProgressSession(level);
        var selector = popups.ShowInternalPopup(PopupName.BoosterSelector);
        (selector as BoosterSelector)?.Level = level;
        var reading = Screen.IsDrawn ? StartRoutine(ReadingAhead(level, selector)) : null;
        yield return BasePopup.WaitUntil(selector);
        reading?.Stop();
        callback(level, BoosterSelector.Result == BoosterSelector.Played);
    }

    /// <summary>
    /// Reads the level in a frame of the selection's way out once the player has chosen to play it, so that the frame that
    /// starts the level does not read it too.
    /// </summary>
    private static IEnumerator ReadingAhead(int level, BasePopup? selector)
    {
        yield return Wait.Until(() => selector is Popup { IsClosing: true } && BoosterSelector.Result == BoosterSelector.Played);
        yield return null;
        LevelManager.Instance.ReadAhead(level);
    }

    private static IEnumerator ShowSpecialBoosters(int level)
    {
        if (UnlockSpecialBooster.CanUnlockOnLevel(level))
        {
            yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup("UnlockSpecialBooster"));
            yield return Wait.Seconds(0.1f);
        }

        if (Player.Instance.IsExistSpecialGift(level) && Player.Instance.IsSpecialGiftReached(level))
        {
            yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup("SpecialGiftPopup"));
            yield return Wait.Seconds(2);
        }
    }

    private void OnBoosterSelectorCompleted(List<(SceneObject Start, BombInfo Bomb, BoosterSource Source)> selected) => _selectedBoosters = selected;

    private void EmitSelectedBoosters()
    {
        if (_selectedBoosters.Count > 0)
            EmitBoosterBomb([.. _selectedBoosters.Select(booster => (booster.Start, booster.Bomb))]);
        _selectedBoosters = [];
    }
}
