/*
 * Connects the home page to what can happen while it is shown: button clicks, the back key, the
 * shop, and finished stages of the city and the food truck. Subscribe and Unsubscribe are a pair
 * and must cover the same sources; most of these sit in the table that Handlers returns. A
 * finished stage starts ShowNewCityIfAvailable, which moves on to the next city once both the
 * landmarks and the truck are complete. The back key needs two steps to quit, with the
 * alertAppQuit notice as the state between them.
 */
using Saffron.Game.Events.Missions;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home;

// What the page answers while it is shown: its own buttons, the back key, the shop and the city.
public sealed partial class MainScene : IBackKeySingleClickHandler, IBackKeyDoubleClickHandler
{
    private const float QuitNoticeSeconds = 1;

    public SceneObject alertAppQuit = null!;

    /// <summary>The overlay between two cities, which the city's share of the scene sets.</summary>
    public CityLoading cityLoading = null!;

    public void BtnSettingsClicked()
    {
        // The settings stay shut while the page's opening flow still has popups to show.
        if (isFlowComplete)
            PopupManager.Instance?.ShowPopup("Settings");
    }

    public void BtnIAPRemoveAdsClicked()
    {
        // Set before the purchase begins, so that the purchase is made under this page's position.
        IAPManager.Instance?.SetPosition(PurchasePosition.MainScene);
        IAPManager.Instance?.OnPurchaseClicked(ProductID.RemoveAds);
    }

    public void OnBackKeySingleClicked()
    {
        // A press while the notice is up sets no second timer, so the notice goes one second after
        // the press that raised it.
        if (alertAppQuit.IsActive)
            return;
        alertAppQuit.SetActive(true);
        After(QuitNoticeSeconds, () => alertAppQuit.SetActive(false));
    }

    public void OnBackKeyDoubleClicked()
    {
        // Quits just while the notice is showing; a double press without it does nothing.
        if (alertAppQuit.IsActive)
            AppManager.QuitApp();
    }

    public IEnumerator ShowNewCityIfAvailable()
    {
        // The truck loads once the city has: a city finished before a restart is only known to be so then.
        yield return Wait.Until(() => FoodTruckCore.Initialized || FoodTruckCore.Main is null);
        // Stages of both the city and the truck lead here, so whichever finishes last passes this
        // test. Requiring isCompleted to be false keeps a city already booked from being offered
        // again.
        if (LandmarkUtil.Main is { savedData.Current: { isCompleted: false } record } city && record.HasAllLandmarkCompleted()
            && FoodTruckCore.Initialized && FoodTruckCore.Main!.HasAllFoodTruckCompleted())
            yield return CompleteCityFlow(city);
    }

    // The city is booked complete in the frame that its rewards are granted: a game killed before offers them again, and after, not.
    private static IEnumerator CompleteCityFlow(LandmarkUtil city)
    {
        // Held from the start, so that Complete and the test after the popup speak of the same
        // city.
        var record = city.savedData.Current!;
        void Complete()
        {
            record.isCompleted = true;
            city.SaveOnLocal();
        }

        if (PopupManager.Instance?.ShowPopup<CityCompletePopup>(nameof(CityCompletePopup)) is { } popup)
        {
            popup.onSaved = Complete;
            yield return BasePopup.WaitUntil(popup);
        }
        else
            Complete();
        // If the popup closed without calling onSaved the city is still open, and the next one
        // must not start; a later call offers it again.
        if (record.isCompleted)
            city.NextCity();
    }

    /// <summary>
    /// A listener added here must be removed in Unsubscribe, or a page that has gone would go on
    /// answering. Plain signals belong in Handlers, which serves both methods.
    /// </summary>
    private void Subscribe()
    {
        EventBus.Subscription<DeliveryRaceActivityEventData>(HandleDeliveryRaceActivityEventReceived);
        EventBus.Subscription<FoodTruckRaceActivityEventData>(HandleFoodTruckRaceActivityEventReceived);
        foreach (var (signal, handler) in Handlers())
            signal.Add(handler);
        Shop.onStatusChanged.Add(HandleShopStatusChanged);
        BackKeyManager.SubscriptSingleClick(this);
        BackKeyManager.SubscriptDoubleClick(this);
    }

    private void Unsubscribe()
    {
        EventBus.Unsubscription<DeliveryRaceActivityEventData>(HandleDeliveryRaceActivityEventReceived);
        EventBus.Unsubscription<FoodTruckRaceActivityEventData>(HandleFoodTruckRaceActivityEventReceived);
        foreach (var (signal, handler) in Handlers())
            signal.Remove(handler);
        Shop.onStatusChanged.Remove(HandleShopStatusChanged);
        BackKeyManager.Withdraw(this);
        BackKeyManager.UnSubscriptDoubleClick(this);
    }

    /// <summary>
    /// Built anew on each call, which works because delegates made from the same method and object
    /// are equal, so Remove is given a match for what Add got. Keep to named methods: the language
    /// does not promise that equality for lambdas.
    /// </summary>
    private (Signal, Action)[] Handlers() =>
    [
        (DailyMissionUtil.OnMissionExpired, StartNewMission),
        (DailyMissionUtil.OnUnlockingStarted, StartNewMission),
        (DailyMissionUtil.OnMissionStarted, HandleIngredientMissionStarted),
        (Shop.onShown, HandleShopShown),
        (Shop.onHidden, HandleShopHidden),
        (CityObject.onStageCompleted, HandleStageCompleted),
        (LandmarkUtil.onNextCityStarted, HandleNextCityStarted),
        (FoodTruckCore.onStageCompleted, HandleStageCompleted),
    ];

    private void HandleStageCompleted() => StartRoutine(ShowNewCityIfAvailable());

    private void HandleNextCityStarted() => cityLoading.Began();

    /// <summary>
    /// The argument is the shop's visibility, so the page's coin box is off while the shop is up.
    /// </summary>
    private void HandleShopStatusChanged(bool visible) => coinBox.Enabled = !visible;

    private static void HandleShopShown() => Advertisement.CallHideBanner();

    private static void HandleShopHidden()
    {
        // Hiding the banner needs no test, but it comes back only if banners are available and ads
        // are allowed at the moment the shop closes.
        if (AppManager.IsBannerAdAvailable() && AppManager.AdAvailable)
            Advertisement.CallShowBanner();
    }
}
