/*
 * Pictures the shop, each reached by clicking through from the home page as a player would. Shot
 * clicks the named buttons in order and then waits two seconds, so a purchase is a path such as
 * StarterBundle/Buy followed by StoreSheet/Buy.
 */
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
        HomeGallery.Page("pass", cleared: 30, game =>
        {
            Saffron.Game.Progression.Pass.ChefPassUtil.Main!.NewSeason();
            game.Click("ShopButton");
            game.Run(2);
        }) with { Name = "shop/pass" },
        HomeGallery.Page("holiday", cleared: 30, game =>
        {
            game.Click("ShopButton");
            // Setting Options replaces the whole object that Page made, so scene and save are
            // given again here beside the fixed clock. Without Now the picture would depend on the
            // day it is taken.
            game.Run(2);
        }) with { Name = "shop/holiday", Options = new() { Scene = Saffron.Game.SaffronGame.FirstScene, Now = new(2026, 10, 28, 10, 0, 0, TimeSpan.Zero),
            Prepare = new ReturningPlayer(30) { Coins = 12480, Stars = 7 }.Save } },
    ];

    private static GalleryEntry Shot(string name, params string[] clicks) => HomeGallery.Page(name, cleared: 11, game =>
    {
        foreach (var button in clicks)
            game.Click(button);
        game.Run(2);
    }) with
    { Name = $"shop/{name}" };
}
