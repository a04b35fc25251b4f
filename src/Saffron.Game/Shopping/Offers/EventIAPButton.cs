/*
 * Puts a holiday offer's button on the home screen's right rail and opens the matching popup on a
 * click. The base class does the work, and a subclass supplies the product name, order, picture,
 * caption and colour. One string, eventName, ties it together: it is compared with this month's
 * offer on enabling and with the product of a completed purchase, and it forms the popup's path.
 */
using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Offers;

/// <summary>A home button for one holiday's product, there in its month until it is bought.</summary>
public abstract class EventIAPButton : Component, IHomeWidget, IPurchaseCompletedListener
{
    /// <summary>The product's name, which is also its popup's.</summary>
    public string eventName = "";

    public HomePlace Place => HomePlace.RightRail;

    public abstract int Order { get; }

    protected abstract Sprite Picture { get; }

    protected abstract Accent Accent { get; }

    /// <summary>Its holiday's name, so that it never reads as the weekend sale's button beside it.</summary>
    protected abstract string Caption { get; }

    /// <summary>
    /// For example, ChristmasOffer gives Bundle/ChristmasOffer, so a popup template must be
    /// registered under that path.
    /// </summary>
    public static string PopupOf(string eventName) => "Bundle/" + eventName;

    public SceneObject Build(MainScene page) =>
        RailButton(Picture, Accent, page.WhenFree(OnClicked), Phrase(Caption)).Named(GetType().Name).With(this);

    public void OnClicked() => PopupManager.Instance?.ShowPopup(PopupOf(eventName));

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        // Purchases of other products arrive here too, hence the comparison by name.
        if (productID.ToString() == eventName)
            Object.SetPresent(false);
    }

    protected override void OnEnable()
    {
        // Checked before subscribing, so a button without a name fails here and leaves no listener
        // behind.
        if (string.IsNullOrEmpty(eventName))
            throw new InvalidOperationException("The current variable must have a initial value.");
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        // Outside November and December GetEvent answers false and the button is hidden; in
        // December the Christmas button matches and the Thanksgiving one does not.
        Object.SetPresent(EventOfferUtil.GetEvent(out var current) && current == eventName);
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
}

public sealed class ThanksGivingOfferButton : EventIAPButton
{
    /// <summary>
    /// Set in the constructor so that the name is there before OnEnable checks it; nameof keeps it
    /// equal to the text GetEvent returns.
    /// </summary>
    public ThanksGivingOfferButton() => eventName = nameof(ProductID.ThanksGivingOffer);

    public override int Order => 884;

    protected override Sprite Picture => "offers/pie";

    protected override string Caption => "offer/thanksgiving-button";

    protected override Accent Accent => Accent.Orange;
}

public sealed class ChristmasOfferButton : EventIAPButton
{
    public ChristmasOfferButton() => eventName = nameof(ProductID.ChristmasOffer);

    public override int Order => 885;

    protected override Sprite Picture => "offers/tree";

    protected override string Caption => "offer/christmas-button";

    protected override Accent Accent => Accent.Green;
}
