/*
 * Sells the product of one treasure card: Setup sets the product, label and callback, and the
 * callback runs once the shared purchase event reports that product.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Treasure;

/// <summary>Sells one store card. Its button is the card's own, so it wires none.</summary>
public sealed class WT_IAP : ShopItem, IPurchaseCompletedListener
{
    [NotCopied] public Action onRewarded = () => { };

    public void Setup(ProductID id, Label price, Action rewardedCallback)
    {
        (productID, priceText, onRewarded, containButton) = (id, price, rewardedCallback, false);
        // Ends a price wait left from an earlier Setup, so that one wait runs at a time.
        StopAllRoutines();
        StartRoutine(FillPrice());
    }

    public void OnIAPPurchaseCompleted(ProductID id)
    {
        // The event is shared, so purchases of other products are passed over.
        if (id == productID)
            onRewarded();
    }

    protected override void OnStart() => IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);

    protected override void OnDestroy() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);

    private IEnumerator FillPrice()
    {
        yield return Wait.Until(() => IAPManager.IsInitialized);
        InitialLocalizationContent();
    }
}
