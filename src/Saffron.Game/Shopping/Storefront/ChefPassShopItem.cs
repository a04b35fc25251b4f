using Saffron.Game.Progression.Pass;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>The season pass's card: on offer while a season runs and its pass has not been bought.</summary>
public sealed class ChefPassShopItem : OfferedShopItem
{
    public ChefPassShopItem() => productID = ProductID.ChefPass;

    public static bool Available => ChefPassUtil.CanChefPass() && ChefPassUtil.IsSavedDataValid() && ChefPassUtil.IsSessionPlaying();

    protected override bool IsOnOffer => Available && !ChefPassUtil.ChefPassActivated;

    /// <summary>The pass's own record books the purchase whether or not the shop is open; here the shop makes way for its thanks.</summary>
    public override void OnIAPPurchaseCompleted(ProductID product)
    {
        if (product != ProductID.ChefPass)
            return;
        onStatusChanged.Invoke(false);
        ChefPassUtil.Main?.Activate();
        PopupManager.Instance?.HideShop();
        PopupManager.Instance?.ShowPopup("ChefPassPurchaseCompletePopup");
    }
}
