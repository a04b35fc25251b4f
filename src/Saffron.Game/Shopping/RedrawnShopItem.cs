namespace Saffron.Game.Shopping;

/// <summary>A card that draws itself as it shows, and again whenever its own product is bought.</summary>
public abstract class RedrawnShopItem : ShopItem, IPurchaseCompletedListener
{
    /// <summary>Draws the card from what the player holds now.</summary>
    public abstract void Initialize();

    /// <summary>False while the card lacks what it is drawn from, so that showing it waits for that.</summary>
    protected virtual bool CanDraw => true;

    public void OnIAPPurchaseCompleted(ProductID product)
    {
        if (product == productID)
            Initialize();
    }

    protected override void OnEnable()
    {
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        if (CanDraw)
            Initialize();
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
}
