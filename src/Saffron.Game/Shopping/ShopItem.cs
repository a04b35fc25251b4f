namespace Saffron.Game.Shopping;

/// <summary>One product on sale. It announces a press of its button; whichever screen is listening asks the store.</summary>
public class ShopItem : Component
{
    public static readonly Signal<ProductID> OnItemPurchaseBeganEvent = new();

    public ProductID productID;
    public Label? priceText, titleText, descriptionText;

    /// <summary>The first button below the item, unless set.</summary>
    public Button? priceBtn;

    /// <summary>False where the screen wires the button itself.</summary>
    public bool containButton = true;
    public bool updatePriceOnAwake;

    public ProductID ID => productID;

    /// <summary>Shows the store's texts. While the store does not know the product, the labels keep theirs.</summary>
    public virtual void InitialLocalizationContent()
    {
        if (IAPManager.Instance is not { } manager || !manager.TryGetProduct(productID, out var product) || product is null)
            return;
        priceText?.Text = product.PriceText;
        titleText?.Text = product.Title;
        descriptionText?.Text = product.Description;
    }

    public virtual void BtnClicked()
    {
        OnItemPurchaseBeganEvent.Invoke(productID);
        EventBus.Raise(new IAPBuyClickEvent(productID));
    }

    protected override void OnStart()
    {
        if (containButton)
            (priceBtn ??= Object.GetInChildren<Button>())?.Clicked.Add(BtnClicked);
        if (updatePriceOnAwake)
            InitialLocalizationContent();
    }
}
