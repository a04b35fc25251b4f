using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Offers.Previews;

namespace Saffron.Tools.Gallery;

public sealed class OfferGallery : IGallerySource
{
    private static readonly string[] Previews =
    [
        "StarterBundlePreview", "StarBundlePreview", "BestBundlePreview", "TopBundlePreview", "MasterBundlePreview", "GreatBundlePreview",
        "WeekendOfferPreview", "HardLevelOfferPreview", "AwesomeOfferPreview", "CoinPackageOffer", "BoostersPackageOffer", "ExclusiveOffer",
    ];

    public IEnumerable<GalleryEntry> Entries =>
    [
        .. Previews.Select(name => PopupShots.Of<BundlePreview>($"offers/{name}", $"Bundle/{name}")),
        PopupShots.Of<FirstPurchaseOfferView>("offers/first-purchase-offer", FirstPurchaseOfferView.TemplatePath),
        PopupShots.Of<FirstPurchaseGiftReward>("offers/first-purchase-gift", nameof(FirstPurchaseGiftReward)),
        HomeGallery.Page("offers/level-packages", cleared: 50, game =>
        {
            game.Click("ShopButton");
            game.Click("MoreOffers");
            var page = game.Find("BundlePage")!.GetInChildren<Saffron.Engine.UI.Scrolling.ScrollView>()!;
            page.ScrollTo(page.MaxOffset);
            game.Run(2);
        }) with { Name = "offers/level-packages" },
    ];
}
