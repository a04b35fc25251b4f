using Saffron.Game.Events.Missions;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Level.MiniGames;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Home;

// The way into the next level. Every road that does not end in a level completes the flow, or the page's buttons would stay dead.
public sealed partial class MainScene
{
    private const int FirstPurchaseLevel = 39;

    public void BtnLevelStartClicked()
    {
        if (BoosterGiftBoxInMain.Playing || !IsActiveAndEnabled)
        {
            OnFlowCompleted();
            return;
        }

        StopAllRoutines();
        alertAppQuit.SetActive(false);
        StartRoutine(StartNextWhenFree());
    }

    // The next level's road opens only over the bare page: a feature's popup still up has it wait until that popup is gone.
    private IEnumerator StartNextWhenFree()
    {
        yield return Wait.Until(() => PopupManager.Instance?.AnyPopupUp() != true && !BoosterGiftBoxInMain.Playing);
        var latest = Player.Instance.GetLatestLevelNumber();
        if (MiniGameManager.IsLevelToMiniGame(latest))
        {
            StartMiniGameFlow(latest);
        }
        else if (LevelManager.Instance.Exist(latest + 1) && GameController.IsLevelAvailable(latest + 1))
        {
            StartLevelFlow(latest + 1);
        }
        else
        {
            PlayButton.ComingSoon();
            OnFlowCompleted();
        }
    }

    private void StartLevelFlow(int level)
    {
        CommitIngredients();
        StartRoutine(GameController.Instance.ShowBoosterSelector(level, fromMainScene: true, HandleBoosterSelectorCompleted));
    }

    private void HandleBoosterSelectorCompleted(int level, bool confirm) => StartOrStay(confirm ? LevelManager.Instance.GetDesign(level) : null);

    private void StartMiniGameFlow(int level)
    {
        CommitIngredients();
        CurrentUser.main.UpdateLevelStatistic(level, statistic => statistic.miniGameResult = 1);
        CurrentUser.main.Save();
        ShowInTurn(["MiniGameSchneeballenPopup"], () =>
        {
            if (MiniGameSchneeballenPopup.Result == MiniGameSchneeballenPopup.Play)
            {
                StartOrStay(MiniGameManager.instance.GetLevelDesign());
                return;
            }

            OnFlowCompleted();
            BtnLevelStartClicked();
        });
    }

    private void StartOrStay(LevelDesign? design)
    {
        if (design is not null)
        {
            GameController.Instance.StartLevel(design);
            return;
        }

        OnFlowCompleted();
        ListenChestBoxReward();
    }

    /// <summary>Books the ingredients of the level just won, if their flight to the mission has not done so.</summary>
    private static void CommitIngredients()
    {
        if (!LevelClearPopupB.Playing || DailyMissionUtil.CurrentCount <= 0)
            return;
        DailyMissionUtil.AddPendingAtOnce();
    }

    /// <returns>False when the player left the offer for the shop. An offer that fails to open leads on to the next level.</returns>
    private static async Task<bool> ProcessShowFirstPurchasePromotion()
    {
        if (FirstPurchaseGiftReward.HasEarnedPurchaseGift() || Player.Instance.GetLatestLevelNumber() != FirstPurchaseLevel)
            return true;
        var answer = new TaskCompletionSource<bool>();
        try
        {
            if (FirstPurchaseOfferView.Open() is not { } offer)
                return true;
            offer.onComplete = result => answer.TrySetResult(result == FirstPurchaseOfferView.Result.Cancel);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return true;
        }

        return await answer.Task;
    }

    /// <summary>Opens popups one after another, each as the one before closes.</summary>
    internal static void ShowInTurn(string[] popups, Action then)
    {
        if (popups is [var first, .. var rest] && PopupManager.Instance?.ShowPopup(first) is { } popup)
            popup.onClosed = () => ShowInTurn(rest, then);
        else
            then();
    }
}
