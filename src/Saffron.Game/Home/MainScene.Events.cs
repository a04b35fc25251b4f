/*
 * Lets the daily mission and the lucky, delivery and food truck races take over the home page, and
 * leads from their popups to the next level. The Do tasks ask a feature whether it has news, and a
 * failure there is logged and counts as no news. The Handle methods answer the features' events by
 * chaining popups with ShowInTurn, whose last step is usually BtnLevelStartClicked. A finished
 * race phase goes through FinishPhase, which claims the reward before it chooses between the next
 * phase and the level.
 */
using Saffron.Game.Events;
using Saffron.Game.Events.Missions;
using Saffron.Game.Events.Races.Phases;

namespace Saffron.Game.Home;

// The live events that may take over the page. A task that answers true has raised an event whose popups lead on to the next level.
public sealed partial class MainScene
{
    private const float MissionUnlockSeconds = 1;
    /// <summary>
    /// Prefixes for popup names: DeliveryPopups with "FinishPopup" gives
    /// "DeliveryRace/DeliveryRaceFinishPopup".
    /// </summary>
    private const string DeliveryPopups = "DeliveryRace/DeliveryRace", FoodTruckPopups = "FoodTruckRace/FoodTruckRace";

    private async Task<bool> DoDailyMissionTask()
    {
        if (!DailyMissionUtil.IsEventTime || !DailyMissionUtil.CanSession() || DailyMissionUtil.main is not { } mission)
            return false;
        // A goal already full is paid first, in this turn; when the week it belonged to is over, that claim announces the next.
        if (DailyMissionUtil.SaveData is not null && !DailyMissionUtil.IsLockThisFunction() && Guarded(mission.IsWaitingCollectReward))
        {
            await InMissionsTurn(async () =>
            {
                // Either condition ends the wait, so a null Claimer does not hold up the turn.
                await Frame.Until(() => DailyMission.IsInitialized || DailyMission.Claimer is null, Lifetime);
                // Gives the reward a frame to start opening; tested at once, RewardOpening could
                // still be false and the turn would end too early.
                await Frame.Next(Lifetime);
                await Frame.While(() => DailyMissionProgressView.RewardOpening, Lifetime);
            });
            if (IngredientMissionNewSeasonPopupView.Playing)
                return true;
        }
        if (Guarded(mission.CheckMissionStatus))
            return true;
        // A reward that is due after the status check is waited for, but it does not take over the
        // page, so the answer stays false.
        if (Guarded(mission.IsWaitingCollectReward))
            await Frame.While(() => DailyMissionProgressView.RewardOpening, Lifetime);
        return false;
    }

    /// <summary>
    /// The flag is cleared even when the turn throws or is cancelled. Turns must not nest: the end
    /// of the inner one would clear the flag while the outer still runs.
    /// </summary>
    internal async Task InMissionsTurn(Func<Task> turn)
    {
        missionsTurn = true;
        try
        {
            await turn();
        }
        finally
        {
            missionsTurn = false;
        }
    }

    private static bool DoLuckyRaceTask() => CheckStatus(GameActivityContainer.GetActivity<LuckyRaceGameActivity>());

    private static bool DoDeliveryRaceTask() => CheckStatus(GameActivityContainer.GetActivity<DeliveryRaceGameActivity>());

    private static bool DoFoodTruckRaceTask() => CheckStatus(GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>());

    /// <summary>
    /// IsAvailable is read inside the guard too, so a race that throws there counts as having no
    /// news. CheckActivityStatus is not called on an unavailable race.
    /// </summary>
    private static bool CheckStatus(RaceActivity? race) => race is not null && Guarded(() => race.IsAvailable && race.CheckActivityStatus());

    /// <summary>
    /// Keeps one failing feature from stopping the page's flow. It covers just what the call does
    /// before it returns, not routines or tasks that the call starts.
    /// </summary>
    private static bool Guarded(Func<bool> task)
    {
        try
        {
            return task();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return false;
        }
    }

    private static void StartNewMission() => DailyMissionUtil.main?.StartNewMission();

    private void HandleIngredientMissionStarted()
    {
        // The popup may already be up, as after a claim that announced the next mission; a second
        // chain would show it twice.
        if (IngredientMissionNewSeasonPopupView.Playing)
            return;
        ShowInTurn(["IngredientMissionNewSeasonPopup", "IngredientMissionPopup"], () =>
        {
            // Read after both popups have closed, so an unlock made while they were up is
            // respected.
            if (!DailyMissionUtil.IsLockThisFunction())
            {
                BtnLevelStartClicked();
                return;
            }

            DailyMissionUtil.main?.Unlock();
            // The unlocking gets a second on the bare page before the level's road opens.
            After(MissionUnlockSeconds, BtnLevelStartClicked);
        });
    }

    private void HandleDeliveryRaceActivityEventReceived(DeliveryRaceActivityEventData news)
    {
        if (GameActivityContainer.GetActivity<DeliveryRaceGameActivity>() is not { } race)
            return;
        if (IsPhaseStart(news.eventName))
            ShowInTurn([DeliveryPopups + "NewSeasonPopup", DeliveryPopups + "RankingPopup"], BtnLevelStartClicked);
        else if (IsPhaseEnd(news.eventName))
            FinishPhase(race, DeliveryPopups, goesOn: () => race.GetCurrentPhase().hasClaimed && race.IsAvailableNextRace());
    }

    private void HandleFoodTruckRaceActivityEventReceived(FoodTruckRaceActivityEventData news)
    {
        if (GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>() is not { } race)
            return;
        if (IsPhaseStart(news.eventName))
            ShowInTurn([FoodTruckPopups + "NewSeasonPopup"], () => ShowFoodTruckRanking(race));
        else if (IsPhaseEnd(news.eventName))
            FinishPhase(race, FoodTruckPopups, goesOn: () => HasWonNextPhase(race));
    }

    private void ShowFoodTruckRanking(FoodTruckRaceGameActivity race)
    {
        string[] tutorial = race.IsTutorialAvailable ? [FoodTruckPopups + "InfoPopup"] : [];
        // Cleared after the list above is built; the other way round the info popup would be left
        // out the first time.
        race.IsTutorialAvailable = false;
        ShowInTurn([.. tutorial, FoodTruckPopups + "RankingPopup"], BtnLevelStartClicked);
    }

    private static bool HasWonNextPhase(FoodTruckRaceGameActivity race)
    {
        race.IsPhaseCompleted(out var winner);
        // A winner at phase index 1 or 2 goes on without asking for a next race; at another index
        // IsAvailableNextRace decides. A player who did not win does not go on.
        if (Player.Instance.IsCurrentPlayer(winner))
            return race.PhaseIndex is 1 or 2 || race.IsAvailableNextRace();
        Log.Info("You lost next phase choice, because you are not 1 st !!!");
        return false;
    }

    /// <summary>
    /// An already claimed phase gives an empty list, and ShowInTurn then runs the closing step at
    /// once. goesOn is a delegate because the delivery race reads hasClaimed in it, which has to
    /// happen after ClaimReward.
    /// </summary>
    private void FinishPhase(PhaseRaceActivity race, string popups, Func<bool> goesOn) =>
        ShowInTurn(race.GetCurrentPhase().hasClaimed ? [] : [popups + "FinishPopup"], () =>
        {
            race.ClaimReward();
            if (race.IsExpired)
            {
                // An expired race is wiped after its reward is claimed, and the player goes on to
                // the level.
                race.DeleteSavedData();
            }
            else if (race.IsEventTime && race.IsPhaseCompleted() && goesOn())
            {
                race.ReadyNextPhase();
                // No level starts on this road; the handlers of a phase start lead to it at the
                // end of their own popups.
                return;
            }

            BtnLevelStartClicked();
        });

    /// <summary>
    /// Names are matched exactly, and an event that neither test knows is ignored by both race
    /// handlers.
    /// </summary>
    private static bool IsPhaseStart(string eventName) => eventName is "OnActivityStarted" or "OnNextPhaseStartedBefore";

    private static bool IsPhaseEnd(string eventName) => eventName is "OnPhaseEnded" or "OnActivityEnded";
}
