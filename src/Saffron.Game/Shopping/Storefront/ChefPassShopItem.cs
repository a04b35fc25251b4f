using Saffron.Game.Progression.Pass;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>The season pass's card: on offer while a season runs and its pass has not been bought.</summary>
public sealed class ChefPassShopItem : ShopItem, IPurchaseCompletedListener
{
    /// <summary>True while the pass is on offer.</summary>
    public readonly Signal<bool> onStatusChanged = new();

    public ChefPassShopItem() => productID = ProductID.ChefPass;

    public static bool Available => ChefPassUtil.CanChefPass() && ChefPassUtil.IsSavedDataValid() && ChefPassUtil.IsSessionPlaying();

    public void Refresh() => SetOnOffer(Available && !ChefPassUtil.ChefPassActivated);

    /// <summary>The pass's own record books the purchase whether or not the shop is open; here the shop makes way for its thanks.</summary>
    public void OnIAPPurchaseCompleted(ProductID product)
    {
        if (product != ProductID.ChefPass)
            return;
        onStatusChanged.Invoke(false);
        ChefPassUtil.Main?.Activate();
        PopupManager.Instance?.HideShop();
        PopupManager.Instance?.ShowPopup("ChefPassPurchaseCompletePopup");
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
