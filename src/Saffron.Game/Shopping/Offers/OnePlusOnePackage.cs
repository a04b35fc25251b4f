using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Shopping.Offers;

/// <summary>A package that can be bought a few times in each calendar month; its price label shows how many are left.</summary>
public sealed class OnePlusOnePackage : RedrawnShopItem
{
    public bool resetOnNextMonth = true;

    /// <summary>Purchases allowed in a month.</summary>
    public int maxCount = 1;

    /// <summary>{0} the store's price, {1} purchases left, {2} <see cref="maxCount"/>.</summary>
    public string priceFormatString = "{0} · {1} left";

    public SceneObject? btnMask;

    private string localPriceString = "";
    private int purchasedCount;

    public static string GetPurchasedCountKey(ProductID product) => $"purchased_{product}_count";

    public static string GetPurchasedDateKey(ProductID product) => $"purchased_{product}_on";

    public static bool IsOnePlusOne(ProductID product) =>
        product is ProductID.OnePlusOne_CoinPackage or ProductID.OnePlusOne_SuperPendant3 or ProductID.OnePlusOne_SuperPendant10;

    /// <summary>
    /// Counts a purchase against its month. It listens for the whole run, since the screen that sold the package may
    /// be gone before the store announces the purchase.
    /// </summary>
    public static void BookPurchase(ProductID product)
    {
        if (!IsOnePlusOne(product))
            return;
        var month = WallClock.Now.Month;
        var count = SavedValue.GetInt(GetPurchasedDateKey(product)) == month ? SavedValue.GetInt(GetPurchasedCountKey(product)) : 0;
        SavedValue.SetInt(GetPurchasedCountKey(product), count + 1);
        SavedValue.SetInt(GetPurchasedDateKey(product), month);
    }

    public override void InitialLocalizationContent()
    {
        if (IAPManager.Instance is { } manager && manager.TryGetProduct(productID, out var product) && product is not null)
            localPriceString = product.PriceText;
    }

    public override void Initialize()
    {
        if (string.IsNullOrEmpty(localPriceString))
            localPriceString = priceText?.Text ?? "";
        InitialLocalizationContent();
        purchasedCount = SavedValue.GetInt(GetPurchasedCountKey(productID));
        var stored = SavedValue.GetInt(GetPurchasedDateKey(productID));
        if (resetOnNextMonth && stored != WallClock.Now.Month)
        {
            purchasedCount = 0;
            SavedValue.Delete(GetPurchasedCountKey(productID));
            SavedValue.Delete(GetPurchasedDateKey(productID));
        }

        var soldOut = purchasedCount >= maxCount;
        btnMask?.SetActive(soldOut);
        if (priceBtn is not null)
            priceBtn.Interactable = !soldOut;
        priceText?.Text = soldOut ? Phrase("shop/sold-out")
            : string.Format(CultureInfo.InvariantCulture, priceFormatString, localPriceString, maxCount - purchasedCount, maxCount);
    }

    public override void BtnClicked()
    {
        if (purchasedCount >= maxCount)
            return;
        IAPManager.Instance?.SetPosition(PurchasePosition.Shop);
        IAPManager.Instance?.OnPurchaseClicked(productID);
    }
}
