namespace Saffron.Game.Shopping;

/// <summary>A component that listens to <see cref="IAPManager.OnPurchasedProductEvent"/> while it is enabled.</summary>
public interface IPurchaseCompletedListener
{
    void OnIAPPurchaseCompleted(ProductID productID);
}
