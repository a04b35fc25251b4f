namespace Saffron.Game.Shopping.Storefront;

/// <summary>The page of bundles. The starter bundle is sold once; the star bundle then takes its place.</summary>
public sealed class ShopViewBundle : ShopView
{
    private SceneObject _starterBundle = null!, _starBundle = null!;

    public static SceneObject Layout(ShopCards cards)
    {
        var view = new ShopViewBundle();
        return view.Page("BundlePage",
            [
                view._starterBundle = cards.Bundle(ProductID.StarterBundle, Accent.Pink, Art.Gift(), "shop/once"),
                view._starBundle = cards.Bundle(ProductID.StarBundle, Accent.Pink, Art.Gift(GiftColor.Gold)),
                cards.Bundle(ProductID.BestBundle, Accent.Blue, Art.Chest(ChestColor.Blue, open: true), "shop/popular"),
            ],
            cards.Bundle(ProductID.TopBundle, Accent.Orange, Art.Chest(ChestColor.Green, open: true)),
            cards.Bundle(ProductID.MasterBundle, Accent.Purple, Art.Chest(ChestColor.Purple, open: true)),
            cards.Bundle(ProductID.GreatBundle, Accent.Red, Art.Chest(ChestColor.Red, open: true), "shop/biggest"),
            ShopCards.LevelPackage(ProductID.LevelPackage1, 50),
            ShopCards.LevelPackage(ProductID.LevelPackage2, 100));
    }

    public override void Init()
    {
        base.Init();
        var hasStarted = Player.HasPurchasedProduct(ProductID.StarterBundle);
        _starterBundle.SetActive(!hasStarted);
        _starBundle.SetActive(hasStarted);
    }
}
