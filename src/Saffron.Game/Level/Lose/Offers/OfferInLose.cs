using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>A page of the lose screen's carousel, found by <see cref="Discovery"/>. It goes once its product is bought.</summary>
public abstract class OfferInLose : Component, IPurchaseCompletedListener, IOrdered
{
    public const float PageHeight = 380, ButtonX = 325;

    public readonly Signal<ProductID> onPurchasedEvent = new();

    public abstract int Order { get; }

    /// <summary>Asked once, when the carousel opens.</summary>
    public virtual bool Available => true;

    protected abstract ProductID Product { get; }

    public SceneObject Build() => Box(1080, PageHeight, Layout()).Named(Product.ToString()).With(this);

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        if (productID != Product)
            return;
        OnPurchased();
        onPurchasedEvent.Invoke(productID);
        Object.SetActive(false);
    }

    /// <summary>The frame that all pages share: a picture, what is on sale in 420 × 230 units (midway between the picture and the tag), and the button.</summary>
    protected static SceneObject Banner(Accent accent, string title, Sprite picture, SceneObject goods, SceneObject button) =>
        Box(1000, 330,
            Picture(picture, 210).At(-365, 4).Swaying(),
            goods.At(-50, -4),
            // As wide as the button and over it, clear of the card's rim.
            Tag(ItemID.extramoves.Icon(), Phrase("lose/offer-moves"), 270, Accent.Blue).At(ButtonX, 70),
            button.Small(270).At(ButtonX, -36),
            Ribbon(title, accent, 440).At(Anchor.Top, 0, -4))
        .With(new Image { Sprite = Slabs.Card(accent), TakesTouches = true }).At(0, -18);

    protected abstract SceneObject Layout();

    /// <summary>Grants what the product table does not.</summary>
    protected virtual void OnPurchased() { }

    protected override void OnEnable() => IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
}
