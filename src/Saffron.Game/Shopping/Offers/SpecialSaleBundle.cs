using Saffron.Engine.UI.Layout;
using Saffron.Engine.Storage;
using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Offers;

/// <summary>Sells one special-sale bundle in place, on the booster selection.</summary>
public sealed class SpecialSaleBundle : Component, IPurchaseCompletedListener
{
    public const float Width = 760, Height = 210;

    public ShopItem target = null!;
    public float initialScale = 1;
    public Action onPurchaseComplete = () => { };

    public static SceneObject View(ProductID product, Accent accent)
    {
        var bundle = new SpecialSaleBundle();
        var rewards = IAPData.Load().GetProduct(product)?.Items ?? [];
        // The basket leans out of the strip's left end; what it holds sits in a well of its own under the name.
        var basket = product switch { ProductID.SpecialSaleBundle6 => "offers/basket-6", ProductID.SpecialSaleBundle9 => "offers/basket-9", _ => "offers/basket" };
        return Row(
                Leaning(basket, 160, 100),
                Column(
                    Outlined(Phrase($"offer/{product}"), TextSize.Medium, accent),
                    Row([.. rewards.Select(reward => Reward(reward.Item, reward.Count, 90, AmountFormat.Goods, TextSize.Small))]).Gap(4).Pad(16, 0, 16, 2).On(Slabs.Shade)).Gap(2).Grow(),
                PriceButton(null, Phrase("shop/buy")).Small(190).As(out Label price))
            .Gap(12).Pad(18, 10, 18, 12).Size(Width, Height).On(Slabs.Matte(accent))
            .Named(product.ToString())
            .With(bundle.target = new ShopItem { productID = product, priceText = price }, bundle);
    }

    /// <summary>Every buy click heard while it is up buys, from the booster selection.</summary>
    public void Purchase(ProductID id)
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.BoosterSelectorPopup);
        IAPManager.Instance?.OnPurchaseClicked(id);
    }

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        if (productID != target.productID)
            return;
        CoinBox.StartSync(withAnimation: true);
        CoinBox.CoinReached();
        PlayButton.ReachReward();
        onPurchaseComplete();
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        ShopItem.OnItemPurchaseBeganEvent.Add(Purchase);
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        StopAllRoutines();
        StartRoutine(Initialize());
    }

    protected override void OnDisable()
    {
        ShopItem.OnItemPurchaseBeganEvent.Remove(Purchase);
        IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);
    }

    private IEnumerator Initialize()
    {
        yield return Wait.Until(() => AppManager.IsInitialized && IAPManager.IsInitialized);
        Object.Scaled(initialScale);
        target.InitialLocalizationContent();
    }
}

/// <summary>The next special-sale bundle not yet bought, for a player past the first levels.</summary>
public sealed class PromotionView_BoosterSelector : Component
{
    private const int FromLevel = 10;

    private static readonly (ProductID Product, Accent Accent)[] Bundles =
        [(ProductID.SpecialSaleBundle, Accent.Pink), (ProductID.SpecialSaleBundle6, Accent.Orange), (ProductID.SpecialSaleBundle9, Accent.Purple)];

    public List<SceneObject> bundles = [];

    public static SceneObject View()
    {
        var view = new PromotionView_BoosterSelector();
        view.bundles = [.. Bundles.Select(bundle => SpecialSaleBundle.View(bundle.Product, bundle.Accent))];
        foreach (var bundle in view.bundles)
            bundle.Set<SpecialSaleBundle>(sale => sale.onPurchaseComplete = view.OnPurchaseCompleted);
        var strip = Overlay("SpecialSale", [.. view.bundles]).Size(SpecialSaleBundle.Width, SpecialSaleBundle.Height).With(view);
        // Its rectangle drifts while the dialog leaves it out, so the dialog is told its size rather than reading it back.
        var hint = strip.GetOrAdd<LayoutHint>();
        (hint.PreferredWidth, hint.PreferredHeight) = (SpecialSaleBundle.Width, SpecialSaleBundle.Height);
        return strip;
    }

    /// <summary>The first bundle not bought, or the last when all are.</summary>
    public static int GetBundleIndex()
    {
        var index = Array.FindIndex(Bundles, bundle => !SavedValue.Has(bundle.Product.ToString()));
        return index < 0 ? Bundles.Length - 1 : index;
    }

    public void OnPurchaseCompleted() => ShowBundle();

    protected override void OnEnable()
    {
        if (Player.Instance.GetLatestLevelNumber() >= FromLevel)
            ShowBundle();
        else
            bundles.ForEach(bundle => bundle.SetActive(false));
        Object.SetPresent(Player.Instance.GetLatestLevelNumber() >= FromLevel);
    }

    private void ShowBundle()
    {
        var shown = GetBundleIndex();
        for (var i = 0; i < bundles.Count; i++)
            bundles[i].SetActive(i == shown);
    }
}
