namespace Saffron.Game.Shopping.Storefront;

/// <summary>The starter bundle's card: on offer until it is bought, once.</summary>
public sealed class StarterShopItem : ShopItem, IPurchaseCompletedListener
{
    /// <summary>True while the bundle is on offer.</summary>
    public readonly Signal<bool> onStatusChanged = new();

    public StarterShopItem() => productID = ProductID.StarterBundle;

    public void Refresh() => SetOnOffer(!Player.HasPurchasedProduct(ProductID.StarterBundle));

    public void OnIAPPurchaseCompleted(ProductID product)
    {
        if (product == ProductID.StarterBundle)
            SetOnOffer(false);
    }

    protected override void OnEnable()
    {
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        Refresh();
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);

    private void SetOnOffer(bool onOffer)
    {
        onStatusChanged.Invoke(onOffer);
        if (Object.IsActive != onOffer)
            Object.SetActive(onOffer);
    }
}
