using Saffron.Game.Home;
using Saffron.Game.Shopping.Results;

namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>
/// An offer popup. While it is up it forwards every buy click to the store, and after a purchase of its own it
/// celebrates, hands out the first-purchase gift and leads to the exclusive offer.
/// </summary>
public abstract class BundlePreviewBase : Popup
{
    public const string ExclusiveOffer = "Bundle/ExclusiveOffer";

    private static readonly ProductID[] Ladder =
        [ProductID.StarterBundle, ProductID.StarBundle, ProductID.BestBundle, ProductID.TopBundle, ProductID.MasterBundle, ProductID.GreatBundle];

    /// <summary>Buy clicks are not matched to the view's products: the store is asked for whatever was clicked.</summary>
    public virtual void Purchase(IAPBuyClickEvent click)
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.OfferPopup);
        IAPManager.Instance?.OnPurchaseClicked(click.ProductID);
    }

    public abstract bool Sells(ProductID product);

    public void HandleIAPPurchaseResultReceived(IAPPurchaseResultEvent result)
    {
        if (IsClosing || !Sells(result.ProductName))
            return;
        if (result.IsComplete)
            PurchaseSucceed(result.ProductName);
        else if (result.IsFault)
            PurchaseFailed(result.ProductName);
    }

    /// <summary>For an offer that its close button and the back key both just put away, with the button's sound.</summary>
    protected void CloseWithSound()
    {
        Sounds.Play("UIButton");
        Dismiss();
    }

    /// <summary>The back key clicks the close button; what goes wrong there is logged, and the key does nothing more.</summary>
    protected void CloseOnBackKey()
    {
        try
        {
            BtnCloseClicked();
        }
        catch (Exception error)
        {
            Log.Info($"[{GetType().Name}] back key: {error.Message}");
        }
    }

    public virtual void PurchaseFailed(ProductID productID) => Dismiss();

    public virtual void PurchaseSucceed(ProductID productID) => CelebrateByKind(productID);

    /// <summary>The ladder bundles and the awesome offer get the whole celebration; the rest only land their coins.</summary>
    protected void CelebrateByKind(ProductID productID)
    {
        if (Ladder.Contains(productID) || productID == ProductID.AwesomeOffer)
        {
            StartRoutine(DoPurchaseSucceed(productID));
            return;
        }

        CoinBox.StartSync(withAnimation: true);
        CoinBox.CoinReached();
        PlayButton.ReachReward();
        Dismiss();
    }

    public IEnumerator DoPurchaseSucceed(ProductID productID)
    {
        // Out of sight, still listening, until the celebration is over.
        Object.Scaled(0);
        if (PurchaseCompletedPopup.Began(productID, onClosed: null) is { } celebration)
            yield return WaitUntil(celebration);
        if (FirstPurchaseGiftReward.BeganIfAvailable())
            yield return Wait.While(() => FirstPurchaseGiftReward.Playing);
        PopupManager.Instance?.ShowPopup(ExclusiveOffer);
        Dismiss();
    }

    protected override void OnShow()
    {
        EventBus.Subscription<IAPBuyClickEvent>(Purchase);
        EventBus.Subscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
        StopAllRoutines();
        StartRoutine(Initialize());
    }

    /// <summary>Writes the store's prices and texts into the view.</summary>
    protected abstract void FillStoreTexts();

    // The store may connect only after the view opened.
    private IEnumerator Initialize()
    {
        static bool IsReady() => AppManager.IsInitialized && IAPManager.IsInitialized;
        if (!IsReady())
            yield return Wait.Until(IsReady);
        FillStoreTexts();
    }

    protected override void OnRelease()
    {
        EventBus.Unsubscription<IAPBuyClickEvent>(Purchase);
        EventBus.Unsubscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
    }
}
