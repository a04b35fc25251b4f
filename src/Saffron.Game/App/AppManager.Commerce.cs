/*
 * Turns signals from the store, the ad service and the scenes into changes to the player's goods,
 * saved flags, banner and popups. Subscribe connects the handlers once start-up has finished
 * waiting, and Unsubscribe takes back the ad report and event bus ones when the component is
 * destroyed. A purchase arrives by two routes: the result event records its time and product name
 * or reports a fault, while the product event ends the spinner and grants the goods. The saved ad
 * flag links the parts, since removing ads clears it and the banner check reads it.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Level.MiniGames;
using Saffron.Game.Progression.Piggy;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Ads;
using Saffron.Game.Shopping.Offers;
using Saffron.Services;
using Saffron.Services.Ads;

namespace Saffron.Game.App;

public sealed partial class AppManager
{
    public const string key_ad_available = "ad_available";

    private const string LastPurchaseKey = "last_purchase_date";
    private const int FirstBannerLevel = 100;

    /// <summary>The spinner over everything while the store has a purchase.</summary>
    public LoadingObject loadingForPurchase = null!;

    /// <summary>False once ads have been removed.</summary>
    public static bool AdAvailable
    {
        // A save without this key reads as 1, so ads stay on until something writes 0.
        get => SavedValue.GetInt(key_ad_available, 1) == 1;
        set => SavedValue.SetInt(key_ad_available, value ? 1 : 0);
    }

    /// <summary>
    /// Level 99 gives false and level 100 true. Only progress counts here, so ShowBannerIfDue
    /// checks AdAvailable as well.
    /// </summary>
    public static bool IsBannerAdAvailable() => Player.Instance.GetLatestLevelNumber() >= FirstBannerLevel;

    /// <summary>In Unix seconds; 0 for a player who never bought.</summary>
    public static long GetLastPurchaseDate() => StoredTime.Get(LastPurchaseKey);

    public LoadingObject GetLoadingObject() => loadingForPurchase;

    private void Subscribe()
    {
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        IAPManager.onPurchaseInitialized.Add(OnPurchaseServiceInitialized);
        Outside.Ads.Reported += OnAdReported;
        MainScene.onEnter.Add(ShowBannerIfDue);
        GameScene.onEnter.Add(ShowBannerIfDue);
        MiniGameScene.OnEnter.Add(ShowBannerIfDue);
        EventBus.Subscription<ShowAdFailedEvent>(HandleShowAdFailed);
        EventBus.Subscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
    }

    // The signals drop a dead component's listeners by themselves.
    private void Unsubscribe()
    {
        Outside.Ads.Reported -= OnAdReported;
        EventBus.Unsubscription<ShowAdFailedEvent>(HandleShowAdFailed);
        EventBus.Unsubscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
    }

    /// <summary>
    /// The spinner begun here is ended by OnIAPPurchaseCompleted or by the fault branch of the
    /// result handler.
    /// </summary>
    private void OnPurchaseServiceInitialized() => loadingForPurchase.Began();

    private void HandleIAPPurchaseResultReceived(IAPPurchaseResultEvent result)
    {
        if (result.IsComplete)
        {
            StoredTime.Set(LastPurchaseKey, TimeExtension.UTCNowUnixTimeSecond);
            // The product's name is itself the save key, and 1 marks it as bought.
            SavedValue.SetInt(result.ProductName.ToString(), 1);
        }
        else if (result.IsFault)
        {
            loadingForPurchase.End();
            PopupManager.Instance?.ShowPopup("IAPPurchaseCancelPopup");
        }
    }

    /// <summary>
    /// The cloud restores call this directly as well, without a result event, so they leave the
    /// last purchase date alone. The inventory signal comes last so that its listeners find the
    /// goods already granted.
    /// </summary>
    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        loadingForPurchase.End();
        Grant(productID);
        Player.AddPurchasedProduct(productID);
        Player.onInventoryChanged.Invoke();
    }

    // The season pass is granted by its own feature, and has no rewards in the table.
    private static void Grant(ProductID productID)
    {
        if (productID == ProductID.RemoveAds)
        {
            // The cleared flag stops ShowBannerIfDue from bringing the banner back at the next
            // scene entry; the hide call deals with the one showing now.
            AdAvailable = false;
            Advertisement.CallHideBanner();
            AdaptiveBannerLayout.Refresh();
        }
        else if (productID == ProductID.PiggyBank)
        {
            PiggyBankUtil.Main?.GetPiggyBank();
        }
        else if (productID != ProductID.ChefPass && !IAPData.IsMonthlyPackage(productID))
        {
            // With no store manager or no such product the list is empty, and nothing is granted.
            foreach (var (item, count) in IAPManager.Instance?.Data.GetProduct(productID)?.Items ?? [])
                Player.Instance.AddAmount(item, count);
        }
    }

    private void HandleShowAdFailed(ShowAdFailedEvent failure) => PopupManager.Instance?.ShowPopup("NoAdPopup");

    private void OnAdReported(AdReport report)
    {
        // Only the closing of an ad leads to an offer. An interstitial must also have been shown
        // on the way from a failed level to the main page; others pass without one.
        if (report is { Stage: AdStage.Hidden, Unit.Format: AdFormat.AppOpen })
            OfferToRemoveAds(RemoveAdsPopup.PathAppOpenAd, RemoveAdsPopup.AfterAppOpenAd);
        else if (report is { Stage: AdStage.Hidden, Unit.Format: AdFormat.Interstitial }
            && Advertisement.InterstitialAdPathType == WatchInterstitialAdPathType.LevelFailToMainInterstitialAd)
            OfferToRemoveAds(RemoveAdsPopup.PathLevelFailToMainInterstitialAd, RemoveAdsPopup.AfterInterstitialAd);
    }

    private static void OfferToRemoveAds(string path, string popup)
    {
        if (RemoveAdsPopup.CheckCondition(path))
            PopupManager.Instance?.ShowPopup(popup);
    }

    private void ShowBannerIfDue()
    {
        if (!IsBannerAdAvailable() || !AdAvailable)
            return;
        Advertisement.CallShowBanner();
        AdaptiveBannerLayout.Refresh();
    }
}
