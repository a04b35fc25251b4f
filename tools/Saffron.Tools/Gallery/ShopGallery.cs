namespace Saffron.Tools.Gallery;

public sealed class ShopGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Shot("bundles", "ShopButton"),
        Shot("more-bundles", "ShopButton", "MoreOffers"),
        Shot("coins", "ShopButton", "Tabs/Coins"),
        Shot("extras", "ShopButton", "Tabs/Extras"),
        Shot("ads-removed", "ShopButton", "Tabs/Extras", "RemoveAds/Buy", "StoreSheet/Buy"),
        Shot("completed", "ShopButton", "StarterBundle/Buy", "StoreSheet/Buy"),
        Shot("cancelled", "ShopButton", "StarterBundle/Buy", "StoreSheet/Cancel"),
        Shot("free-coins", "ShopButton", "Shop/Close"),
        Shot("remove-ads", "RemoveAdsButton"),
    ];

    private static GalleryEntry Shot(string name, params string[] clicks) => HomeGallery.Page(name, cleared: 11, game =>
    {
        foreach (var button in clicks)
            game.Click(button);
        game.Run(2);
    }) with
    { Name = $"shop/{name}" };
}
