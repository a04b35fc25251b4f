namespace Saffron.Game.Shopping;

/// <summary>One product on sale. So far it only shows its price.</summary>
[NotRunning]
public class ShopItem : Component
{
    public ProductID productID;
    public Label priceText = null!;

    public void InitialLocalizationContent()
    {
        if (IAPManager.Instance is { } manager && manager.TryGetProduct(productID, out var product) && product is not null)
            priceText.Text = product.PriceText;
    }
}
