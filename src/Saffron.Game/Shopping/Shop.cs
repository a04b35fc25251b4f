/*
 * Builds the shop popup and routes purchases while it shows. OnShow publishes the static state,
 * subscribes to the two purchase events and opens the first tab; OnRelease ends the subscriptions.
 * A card's press arrives over EventBus and Purchase passes it to IAPManager. A completed result
 * either stops at the flag or opens the completion popup and hides the shop, and closing that
 * popup starts AfterPurchase.
 */
using Saffron.Game.Home;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Offers.Previews;
using Saffron.Game.Shopping.Results;
using Saffron.Game.Shopping.Storefront;

namespace Saffron.Game.Shopping;

/// <summary>Three tabbed pages of products. <see cref="PopupManager"/> shows and hides the one instance.</summary>
[PopupTemplate("Shop")]
public sealed class Shop : Popup
{
    private TabMenu _tabMenu = null!;
    private SceneObject[] _views = [];

    public static Shop? main { get; private set; }

    public static bool Showing { get; private set; }

    /// <summary>A purchase was completed during the latest showing.</summary>
    public static bool PurchasedIAPInTime { get; set; }

    public static Signal<bool> onStatusChanged { get; } = new();

    public static Signal onShown { get; } = new();

    public static Signal onHidden { get; } = new();

    protected override string? SubView => null;

    protected override bool IsKept => true;

    public void Purchase(IAPBuyClickEvent click)
    {
        // Presses come over a shared bus, so they are filtered here: products from glove_3 through
        // firework_3, both ends included, never reach the store through this handler.
        if (click.ProductID is >= ProductID.glove_3 and <= ProductID.firework_3)
            return;
        // The position is set first, so that it already reads Shop when the purchase begins.
        IAPManager.Instance?.SetPosition(PurchasePosition.Shop);
        IAPManager.Instance?.OnPurchaseClicked(click.ProductID);
    }

    public void HandleIAPPurchaseResultReceived(IAPPurchaseResultEvent result)
    {
        if (!result.IsComplete)
            return;
        // Set before the product is checked, so a completed purchase that another screen
        // celebrates counts too.
        PurchasedIAPInTime = true;
        if (!IsHandedOverHere(result.ProductName))
            return;
        PurchaseCompletedPopup.Began(result.ProductName, OnPurchasedCompletedPopupClosed);
        PopupManager.Instance?.HideShop();
    }

    /// <summary>The shop is gone by now, so the application root carries the rest.</summary>
    public static void OnPurchasedCompletedPopupClosed() => AppManager.Instance.StartRoutine(AfterPurchase());

    public void HandleTabChanged(int index)
    {
        // With three views, 0 to 2 select a page; -1 or 3 leaves the current page as it is.
        if (index < 0 || index >= _views.Length)
            return;
        for (var page = 0; page < _views.Length; page++)
            _views[page].SetActive(page == index);
        // The store may have connected since the shop opened.
        InitializeItemLocalization();
    }

    public void InitializeItemLocalization()
    {
        // Inactive children are included, so cards on hidden pages and behind the "more" button
        // get their texts before they are revealed.
        foreach (var item in Object.GetAllInChildren<ShopItem>(includeInactive: true))
            item.InitialLocalizationContent();
    }

    public override void BtnCloseClicked() => PopupManager.Instance?.HideShop();

    protected override SceneObject Layout()
    {
        var cards = new ShopCards(IAPData.Load());
        // The order must match the tab labels below, because HandleTabChanged uses the tab's index
        // to pick the view. Only the first starts visible.
        _views = [ShopViewBundle.Layout(cards), ShopView.Coins(cards).Hidden(), ShopViewExtras.Layout().Hidden()];
        return FullPage(Phrase("shop/title"), BtnCloseClicked, Accent.Teal, null,
        [
            Box(1000, 110, CoinBox.View(opensShop: false).At(Anchor.Right, -447.36f, 0).As(out UIRect coins))
                .Named("CoinRow").With(new CoinBoxOnShopView { coinBox = coins }),
            Tabs(HandleTabChanged, Phrase("shop/bundles"), Phrase("shop/coins"), Phrase("shop/extras")).Stretch().As(out _tabMenu),
            .. _views,
        ]);
    }

    /// <summary>
    /// The static state is written before the signals fire, so a listener already reads Showing as
    /// true. Clearing PurchasedIAPInTime here, not on release, keeps the answer readable after the
    /// shop closes.
    /// </summary>
    protected override void OnShow()
    {
        (main, Showing, PurchasedIAPInTime) = (this, true, false);
        onShown.Invoke();
        onStatusChanged.Invoke(true);
        EventBus.Subscription<IAPBuyClickEvent>(Purchase);
        EventBus.Subscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
        _tabMenu.SetActiveIndex(0);
        // Called directly, so the first page and its texts are set without relying on the menu to
        // report the change.
        HandleTabChanged(0);
    }

    protected override void OnRelease()
    {
        Showing = false;
        EventBus.Unsubscription<IAPBuyClickEvent>(Purchase);
        EventBus.Unsubscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
        onHidden.Invoke();
        onStatusChanged.Invoke(false);
    }

    /// <summary>
    /// If a first-purchase gift begins, the offer waits until it stops playing; otherwise the offer
    /// is shown at once.
    /// </summary>
    private static IEnumerator AfterPurchase()
    {
        if (FirstPurchaseGiftReward.BeganIfAvailable())
            yield return Wait.While(() => FirstPurchaseGiftReward.Playing);
        PopupManager.Instance?.ShowPopup(BundlePreviewBase.ExclusiveOffer);
    }

    // The screens that sell the other products celebrate them themselves.
    private static bool IsHandedOverHere(ProductID product) => product
        is (>= ProductID.StarterBundle and <= ProductID.Coins6)
        or (>= ProductID.OnePlusOne_CoinPackage and <= ProductID.MasterChefPack)
        or ProductID.LevelPackage1 or ProductID.LevelPackage2 or ProductID.ChefBundle;
}
