/*
 * Plays what follows the purchase of a food truck stage, as a popup that blocks touches and
 * dismisses itself. OnShow starts Flow, which awaits each step in turn: the milestone's model
 * change, a pause during the tutorial, the icon's flight to the truck button, the stage's chest
 * and the final celebration. The gifts must have been booked through BookStageGift when the stage
 * was saved, since the steps here only pay out what is owed.
 */
using Saffron.Game.Home.City;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Home.Truck;

/// <summary>What a bought stage brings, in order: a new model, a flight to the truck's button, a booster, and at the end the truck's reward.</summary>
[PopupTemplate(PopupName)]
public sealed class FoodTruckUpgradeFlowPopup : Popup
{
    public const string PopupName = "FoodTruckUpgradeFlowPopup", StageGift = "food_truck_stage";

    private const float TutorialPause = 2, MostFlightSeconds = 5;

    private static readonly ItemID[] StageGifts = [ItemID.rainbow, ItemID.linebomb, ItemID.simplebomb];

    public SceneObject upgradeEffect = null!;

    protected override string? SubView => null;

    protected override bool TakesBackKey => false;

    public static async Task CheckIsMilestone()
    {
        // Without a truck, a milestone stage or the home page this step does nothing, and the flow
        // goes on to the flight.
        if (FoodTruckCore.Main is not { } truck || !truck.upgradeData.IsMilestone(truck.savedData.currentStage) || MainScene.Instance is not { } page)
            return;
        await page.StartRoutine(page.HideUIs(animate: true));
        await truck.UpgradeFoodTruck();
        await page.StartRoutine(page.ShowUIs(animate: true));
    }

    /// <summary>Owes the stage's booster, drawn a third each, and the last stage's celebration, from the frame that the stage is bought.</summary>
    public static void BookStageGift()
    {
        // Integer division turns the roll into an index: 0 to 99 gives rainbow, 100 to 199
        // linebomb, and 250 / 100 = 2 gives simplebomb. The roll must stay below 300, as there is
        // no index 3.
        OwedChests.Book(StageGift, ChestBox.Type.RedChestBox, skipOpening: false, (StageGifts[Dice.Rules.Range(0, 300) / 100], 1));
        // The caller counts the stage before it books, so this check already covers the stage just
        // bought.
        if (FoodTruckCore.Main is { } truck && truck.HasAllFoodTruckCompleted())
            LandmarkCompletedPopup.Owe(LandmarkCompletedPopup.Kind.FoodTruckComplete);
    }

    public static async Task CollectFoodTruckStageCompleteReward()
    {
        await Frame.Next();
        await Routine.StartDetached(OwedChests.Pay(StageGift));
    }

    public static async Task CollectFoodTruckAllStagesCompleteReward()
    {
        if (FoodTruckCore.Main is not { } truck || !truck.HasAllFoodTruckCompleted())
            return;
        // The current landmark names the truck to collect; the upgrade data's goal stands in when
        // there is none.
        Player.Instance.AddCollectedFoodTruck(LandmarkUtil.Main?.Current?.data.foodtruck ?? truck.upgradeData.goal);
        await Routine.StartDetached(LandmarkCompletedPopup.Pay(LandmarkCompletedPopup.Kind.FoodTruckComplete));
    }

    public async Task EmitFoodTruckUpgradeEffect()
    {
        var from = FoodTruckCore.Main is { } truck && Camera.Main is { } camera ? camera.ViewportToWorld(new Vector2(truck.GetFoodtruckPositionInViewport().X, truck.GetFoodtruckPositionInViewport().Y)) : Vector3.Zero;
        var to = FoodTruckButton.main is { } button ? button.GetIconPosition() : Vector3.Zero;
        if (!upgradeEffect.Exists())
            return;
        // The flight uses a copy under the UI root, so the template made in Layout stays hidden
        // and unchanged.
        var copy = upgradeEffect.Copy(UIAssistant.main.Object).SetActive(true).Scaled(1);
        copy.Position = from;
        if (copy.Get<FoodTruckUpgradeEffect>() is not { } effect)
        {
            // Nothing would report an arrival here, so the button is refreshed at once instead of
            // on reach.
            copy.Destroy();
            FoodTruckButton.onRefreshEvent.Invoke();
            return;
        }

        var done = false;
        (effect.targetPosition, effect.onReach, effect.onComplete) = (to, FoodTruckButton.onRefreshEvent.Invoke, () => done = true);
        if (FoodTruckCore.Main is { } shown)
            effect.icon.Sprite = shown.GetStageIcon(shown.savedData.currentStage);
        effect.Play();
        var waited = 0f;
        // The time limit keeps an effect that never reports its end from holding the flow, and the
        // touch blocker with it.
        while (!done && waited < MostFlightSeconds)
        {
            await Frame.Next();
            waited += Time.Delta;
        }
    }

    protected override SceneObject Layout() => PopupRoot(null, TouchBlocker(), FoodTruckUpgradeEffect.View().Hidden().As(out upgradeEffect));

    protected override void OnShow() => Flow().Forget();

    // A reload ends it: the bought stage is saved, and what it would still have shown is not.
    private async Task Flow()
    {
        await CheckIsMilestone();
        if (FoodTruckCore.Main is { IsTutorialPlaying: true })
            await Frame.Delay(TutorialPause, Lifetime);
        await EmitFoodTruckUpgradeEffect();
        // The flight's own loop does not watch Lifetime, so a cancellation during it is noticed
        // only here, before the reward is paid.
        Lifetime.ThrowIfCancellationRequested();
        await CollectFoodTruckStageCompleteReward();
        Lifetime.ThrowIfCancellationRequested();
        await CollectFoodTruckAllStagesCompleteReward();
        Lifetime.ThrowIfCancellationRequested();
        FoodTruckCore.Main?.StageCompleted();
        Dismiss();
    }
}
