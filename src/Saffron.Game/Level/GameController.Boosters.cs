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
        yield return BasePopup.WaitUntil(popups.ShowInternalPopup(PopupName.BoosterSelector));
        callback(level, BoosterSelector.Result == BoosterSelector.Played);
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
