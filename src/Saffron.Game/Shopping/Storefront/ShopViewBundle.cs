using Saffron.Game.Events.Offers;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>
/// The page of bundles. The starter bundle is sold once, and the star bundle then takes its place; the great bundle
/// stands where the season pass does once it is bought or while no season runs. The holidays' cards come and go with them.
/// </summary>
public sealed class ShopViewBundle : ShopView
{
    private SceneObject _starterBundle = null!, _starBundle = null!, _chefPass = null!, _greateBundle = null!;
    private SceneObject[] _limitedOffers = [];

    public static SceneObject Layout(ShopCards cards)
    {
        var view = new ShopViewBundle();
        // Today's special stays on sale here for the rest of the day on which it was offered.
        view._limitedOffers =
        [
            ShopCards.Holiday(new HalloweenShopItem(), "HalloweenOffer", Accent.Orange, OfferArt.Halloween),
            ShopCards.Holiday(new EasterShopItem(), "EasterOffer", Accent.Green, OfferArt.Easter),
            cards.Bundle(ProductID.TodaySpecial, Accent.Red, OfferArt.TodaySpecial, "shop/today", new TodaySpecialShopItem()),
        ];
        var page = view.Page("BundlePage",
            [
                .. view._limitedOffers,
                view._starterBundle = cards.Bundle(ProductID.StarterBundle, Accent.Pink, Art.Gift(), "shop/once", new StarterShopItem()),
                view._starBundle = cards.Bundle(ProductID.StarBundle, Accent.Pink, Art.Gift(GiftColor.Gold)),
                view._chefPass = ShopCards.ChefPass(),
                view._greateBundle = cards.Bundle(ProductID.GreatBundle, Accent.Red, Art.Chest(ChestColor.Red, open: true), "shop/biggest"),
            ],
            cards.Bundle(ProductID.BestBundle, Accent.Blue, Art.Chest(ChestColor.Blue, open: true), "shop/popular"),
            cards.Bundle(ProductID.TopBundle, Accent.Orange, Art.Chest(ChestColor.Green, open: true)),
            cards.Bundle(ProductID.MasterBundle, Accent.Purple, Art.Chest(ChestColor.Purple, open: true)),
            ShopCards.LevelPackage(ProductID.LevelPackage1, 50),
            ShopCards.LevelPackage(ProductID.LevelPackage2, 100));
        return page;
    }

    public override void Init()
    {
        base.Init();
        // Each item's refresh as it wakes says whether the one standing in for it shows.
        Swap(_starterBundle, _starBundle);
        Swap(_chefPass, _greateBundle);
        foreach (var offer in _limitedOffers)
            offer.Get<ILimitedShopItem>()?.CheckCondition();
    }

    public void HandleStarterBundleStatusChanged(bool onOffer)
    {
        if (!onOffer)
            _starBundle.SetActive(true);
    }

    public void HandleChefPassStatusChanged(bool onOffer)
    {
        if (!onOffer)
            _greateBundle.SetActive(true);
    }

    protected override void OnEnable()
    {
        _starterBundle.Require<StarterShopItem>().onStatusChanged.Add(HandleStarterBundleStatusChanged);
        _chefPass.Require<ChefPassShopItem>().onStatusChanged.Add(HandleChefPassStatusChanged);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        _starterBundle.Require<StarterShopItem>().onStatusChanged.Remove(HandleStarterBundleStatusChanged);
        _chefPass.Require<ChefPassShopItem>().onStatusChanged.Remove(HandleChefPassStatusChanged);
    }

    // Activating the item refreshes it, and it hides itself when it is not on offer.
    private static void Swap(SceneObject item, SceneObject standIn)
    {
        standIn.SetActive(false);
        if (!item.IsActive)
        {
            item.SetActive(true);
        }
        else
        {
            item.Get<StarterShopItem>()?.Refresh();
            item.Get<ChefPassShopItem>()?.Refresh();
        }

        standIn.SetActive(!item.IsActive);
    }
}
