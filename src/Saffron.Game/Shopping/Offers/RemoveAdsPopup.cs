using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Shopping.Offers;

/// <summary>Sells an end to ads. It is offered after an ad, once a day for each of two paths.</summary>
[PopupTemplate(AfterAppOpenAd)]
[PopupTemplate(AfterInterstitialAd)]
public sealed class RemoveAdsPopup : Popup
{
    /// <summary>The template opened after each path: the same offer, kept under two names.</summary>
    public const string AfterAppOpenAd = nameof(RemoveAdsPopup), AfterInterstitialAd = "Bundle/" + nameof(RemoveAdsPopup);

    public const string PathAppOpenAd = "path_app_open_ad";
    public const string PathLevelFailToMainInterstitialAd = "path_level_fail_to_main_interstitial_ad";

    private ShopItem _shopItem = null!;

    private static string Today => WallClock.Now.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    /// <summary>Whether the offer is due after that path. A yes uses up the day's turn.</summary>
    public static bool CheckCondition(string path) => CheckCondition(path, out _);

    /// <param name="date">Now for a known path; the smallest date for any other.</param>
    /// <remarks>A stored value that is not a date leaves the day free.</remarks>
    public static bool CheckCondition(string path, out DateTime date)
    {
        date = DateTime.MinValue;
        if (path is not (PathAppOpenAd or PathLevelFailToMainInterstitialAd))
            return false;
        date = WallClock.Now;
        if (TimeExtension.HasDoneOnToday(Key(path)))
            return false;
        SaveWithPath(path);
        return true;
    }

    public static void SaveWithPath(string path) => SavedValue.SetString(Key(path), Today);

    public void OnMainViewClicked() => Dismiss();

    public void OnBuyClicked()
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.RemoveAdsPopup);
        IAPManager.Instance?.OnPurchaseClicked(ProductID.RemoveAds);
        Dismiss();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("shop/no-ads"), BtnCloseClicked, Accent.Purple,
            Hero(ItemID.noads.Icon()),
            Body(Phrase("shop/no-ads-terms")),
            PriceButton(OnBuyClicked, Phrase("shop/buy")).As(out Label price))
        .With(_shopItem = new() { productID = ProductID.RemoveAds, priceText = price, containButton = false });

    protected override void OnShow()
    {
        if (IAPManager.IsInitialized)
            _shopItem.InitialLocalizationContent();
    }

    private static string Key(string path) => $"{nameof(RemoveAdsPopup)}_{path}";
}
