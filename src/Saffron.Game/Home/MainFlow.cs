/*
 * Runs the home page's features one after another as awaited steps, one flow for a day's first
 * visit and one for the return from a win. A step opens a popup or starts a feature's routine, and
 * Run turns either into a task that ends with it. The features keep their own state; this class
 * asks them whether they have something to show and passes over those that are absent. Cancelling
 * Lifetime breaks off a flow by an exception, so callers of the two public flows must expect one.
 */
using Saffron.Game.App.Timing;
using Saffron.Game.Events;
using Saffron.Game.Events.HappyHours;
using Saffron.Game.Events.Missions;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Progression.Pass;
using Saffron.Game.Progression.Piggy;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Progression.Wheel;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Home;

/// <summary>The order in which features have their turn on the home page. Each waits until the one before has closed its popups.</summary>
public sealed partial class MainFlow : Component
{
    /// <summary>Where collected ingredients fly to; the mission's widget sets it.</summary>
    public SceneObject? dailyMissionTargetIcon;

    /// <summary>For the first visit of a day.</summary>
    public async Task FirstEnterMainFlow()
    {
        // With a day count of 0 neither the greeting nor the wheel is shown.
        if (SessionRecoder.instance.GetDDay() == 0)
            return;
        await ShowingWelcomeBack();
        await ShowingLuckySpin();
    }

    /// <summary>For the return from a win. Only one race or happy hour opens a season on each return.</summary>
    public async Task<FlowResult> LevelClearFlow()
    {
        await ShowDailyMissionCollection();
        await Run(PiggyBankUtil.Main?.ShowPiggyBankIfEnough());
        await Run(ChefPassUtil.Main?.ShowChefPassIfExistNewStage());
        await Run(HappyHourUtil.Main?.ShowIfExistNewStage());
        await Run(GameActivityContainer.GetActivity<LuckyRaceGameActivity>()?.ShowPopupOnLevelClear());
        await ShowStarterBundle();
        await ShowingDailyReward();
        await Run(PiggyBankUtil.Main?.ShowingNewSessionFlowIfAvailable());
        await ShowingLuckySpin();
        await ShowingWeeklyTreasure();
        await Run(LandmarkUtil.Main?.CheckTutorial());
        await Run(FoodTruckCore.Main?.CheckTutorial());
        // The opponents' moves are plain calls with no popup to wait for, so they do not delay the
        // seasons below.
        MoveOpponents(GameActivityContainer.GetActivity<DeliveryRaceGameActivity>());
        MoveOpponents(GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>());

        var result = FlowResult.Nothing;
        foreach (var season in (Func<Task<FlowResult>>[])[ShowingCookRace, ShowingRainbowRace, ShowingSundaeRace, ShowingHappyHour])
        {
            // Started ends the whole flow, the pass included. WoundUp lets the next in line still
            // open: after the cook race is wound up the rainbow race may start, and then the
            // sundae race and happy hour are not asked.
            if ((result = await season()) == FlowResult.Started)
                return result;
        }

        await ShowingChefPassNewSeasonIfAvailable();
        return result;
    }

    /// <summary>
    /// With a page present the collection runs inside its missions turn, which keeps the page's
    /// missionsTurn flag set until the collection ends or fails; without a page it runs bare.
    /// </summary>
    private Task ShowDailyMissionCollection() =>
        MainScene.Instance is { } page ? page.InMissionsTurn(CollectDailyMissionPieces) : CollectDailyMissionPieces();

    private async Task CollectDailyMissionPieces()
    {
        const float BeforeChest = 0.5f, AfterChest = 1, AfterFlight = 0.25f;
        var count = DailyMissionUtil.CurrentCount;
        if (!DailyMissionUtil.IsCollecting || count <= 0 || DailyMissionUtil.main is not { } mission)
            return;
        // The wait comes before dailyMissionTargetIcon is read, as the mission's widget sets that
        // field.
        await Frame.Until(() => DailyMission.IsInitialized, Lifetime);
        // Worked out from the count taken at the start, because CurrentCount is expected to fall
        // to zero before this method ends.
        var fillsGoal = mission.CalculateIsFull(count);
        var popup = PopupManager.Instance?.ShowPopup<CollectionDailyMission>("CollectionDailyMission");
        popup?.Init(DailyMissionUtil.GetSpriteWithName(mission.GetGoalData(DailyMissionUtil.SaveData!.index).targetName), count, dailyMissionTargetIcon);
        await Run(BasePopup.WaitUntil(popup));
        if (fillsGoal)
        {
            // The wait below ends at once if the gift box is not playing yet, so this half second
            // is the time the box has to begin.
            await Frame.Delay(BeforeChest, Lifetime);
            await Frame.While(() => BoosterGiftBoxInMain.Playing, Lifetime);
        }

        await Frame.Delay(fillsGoal ? AfterChest : AfterFlight, Lifetime);
        // Holds back the next feature until the pending ingredients are booked, however long that
        // takes beyond the pause of 1 or 0.25 seconds.
        await Frame.Until(() => DailyMissionUtil.CurrentCount <= 0, Lifetime);
    }

    private async Task ShowingWelcomeBack()
    {
        // Began does not return something to wait for, so the greeting's Playing flag is polled
        // until it drops.
        if (!WelcomeBack.Check())
            return;
        WelcomeBack.Began();
        await Frame.While(() => WelcomeBack.Playing, Lifetime);
    }

    private async Task ShowingLuckySpin()
    {
        if (!LuckyWheelUtil.CanShowingOnToday() || !DailyWheelReward.IsDailyWheelAvailable(out var record))
            return;
        // The record found by the test is stored before the popup opens, so that the popup can
        // find it there.
        DailyWheelReward.SavedData = record;
        await Show("DailyWheelReward");
    }

    private Task ShowingDailyReward() => DailyRewardPopup.CanSession() ? Show("DailyReward") : Task.CompletedTask;

    private Task ShowingWeeklyTreasure() =>
        WeeklyTreasureUtil.CanSession() && WeeklyTreasureUtil.CanShowingOnToday() ? Show("WeeklyTreasure") : Task.CompletedTask;

    private Task ShowStarterBundle() => Run(BasePopup.WaitUntil(IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.MainScreen)));

    private static void MoveOpponents(PhaseRaceActivity? race)
    {
        // A race that is absent or not running is passed over, and so is one whose current phase
        // has been claimed: its opponents stay where they are.
        if (race is { IsRunning: true } && !race.GetCurrentPhase().hasClaimed)
            race.PhaseLogic();
    }

    private Task Show(string popup) => Run(BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(popup)));

    /// <summary>Waits for a feature's routine; a feature that is absent has none.</summary>
    private async Task Run(IEnumerator? step)
    {
        // A null step is skipped, but cancellation is still checked after it. Without that check a
        // flow whose page has gone would carry on and open the next feature's popup.
        if (step is not null)
            await StartRoutine(step);
        Lifetime.ThrowIfCancellationRequested();
    }
}
