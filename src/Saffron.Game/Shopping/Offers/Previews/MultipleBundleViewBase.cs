namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>An offer of several products side by side. Buying any of them runs the whole celebration.</summary>
public abstract class MultipleBundleViewBase : BundlePreviewBase
{
    public abstract IReadOnlyList<ShopItem> Items { get; }

    public override bool Sells(ProductID product) => Items.Any(item => item.productID == product);

    public override void PurchaseSucceed(ProductID productID)
    {
        if (Sells(productID))
            StartRoutine(DoPurchaseSucceed(productID));
    }

    protected override void FillStoreTexts()
    {
        foreach (var item in Items)
            item.InitialLocalizationContent();
    }
}
