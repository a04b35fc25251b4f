/*
 * Lays out a carousel page that sells one product: its goods, a price button and an info tile that
 * hides itself. Layout hands the price label to the ShopItem, and OnStart then has that item fill
 * in its texts, so the layout must come first. Subclasses supply the product, title, order and
 * look.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>A page that sells one entry of the product table.</summary>
public abstract class BundleInLose(Accent accent, Sprite picture) : OfferInLose
{
    private const float InfoSeconds = 2;

    private ShopItem shopItem = null!;
    private SceneObject moreInfoObj = null!;

    protected abstract string Title { get; }

    public void Purchase()
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.LevelFailPopup);
        IAPManager.Instance?.OnPurchaseClicked(Product);
    }

    public void ShowMoreInfo()
    {
        // A tap while the tile is up is ignored, so a second routine cannot overlap the first.
        if (!moreInfoObj.IsActive)
            StartRoutine(Inform());
    }

    protected override SceneObject Layout()
    {
        var items = IAPData.Load().GetProduct(Product)!.Items.ToList();
        // Three or more items shrink to 84 units: four cells of 90 make 360, inside the 420 that
        // Banner leaves for goods.
        var size = items.Count > 2 ? 84 : 150;
        var goods = Grid(4, size + 6, size * 1.2f, [.. items.Select(item => Reward(item.Item, item.Count, size, AmountFormat.Goods))]);
        return Banner(accent, Title, picture, goods, PriceButton(Purchase).As(out Label price))
            .With(shopItem = new() { productID = Product, priceText = price, containButton = false })
            .With(IconButton(Icons.Info, ShowMoreInfo, size: 76).At(Anchor.TopLeft, 44, -24),
                Tile(Accent.Cream, Body(Phrase("lose/offer-info"), TextSize.Small)).Width(640).At(-140, 0).PoppingIn().Hidden().As(out moreInfoObj));
    }

    protected override void OnStart() => shopItem.InitialLocalizationContent();

    private IEnumerator Inform()
    {
        moreInfoObj.SetActive(true);
        yield return Wait.Seconds(InfoSeconds);
        moreInfoObj.SetActive(false);
    }
}
