namespace Saffron.Game.Shopping.Storefront;

/// <summary>A card that is shown only while its product is on offer, and tells the page when that changes.</summary>
public abstract class OfferedShopItem : ShopItem, IPurchaseCompletedListener
{
    /// <summary>True while the product is on offer.</summary>
    public readonly Signal<bool> onStatusChanged = new();

    protected abstract bool IsOnOffer { get; }

    public void Refresh() => SetOnOffer(IsOnOffer);

    public abstract void OnIAPPurchaseCompleted(ProductID product);

    protected override void OnEnable()
    {
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        Refresh();
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);

    protected void SetOnOffer(bool onOffer)
    {
        onStatusChanged.Invoke(onOffer);
        if (Object.IsActive != onOffer)
            Object.SetActive(onOffer);
    }
}
