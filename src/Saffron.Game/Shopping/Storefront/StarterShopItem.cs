namespace Saffron.Game.Shopping.Storefront;

/// <summary>The starter bundle's card: on offer until it is bought, once.</summary>
public sealed class StarterShopItem : OfferedShopItem
{
    public StarterShopItem() => productID = ProductID.StarterBundle;

    protected override bool IsOnOffer => !Player.HasPurchasedProduct(ProductID.StarterBundle);

    public override void OnIAPPurchaseCompleted(ProductID product)
    {
        if (product == ProductID.StarterBundle)
            SetOnOffer(false);
    }
}
