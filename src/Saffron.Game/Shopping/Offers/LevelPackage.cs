namespace Saffron.Game.Shopping.Offers;

/// <summary>The card of a milestone level's package. So far it has no lock and no sale window.</summary>
[NotRunning]
public class LevelPackage : ShopItem
{
    public int level;

    public static bool HasAnyPackageAvailable() => false;

    public static SceneObject Layout(ProductID product)
    {
        var card = new LevelPackage { productID = product, containButton = false };
        return Column(
            Inset(Row([.. IAPData.Load().GetProduct(product)!.Items.Select(item => Reward(item.Item, item.Count, 200))]).Gap(70)),
            PriceButton(card.BtnClicked).As(out Label price)).With(card).Set<LevelPackage>(package => package.priceText = price);
    }

    public void Initialize() => InitialLocalizationContent();

    public override void BtnClicked()
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.OfferPopup);
        IAPManager.Instance?.OnPurchaseClicked(productID);
    }
}
