/*
 * Holds the product table, the ProductID enum and the store's listings to one another, so that a
 * product added to one of them and forgotten in another fails here. The first test needs the table
 * alone; the other two start a game and connect the store with the table's ids before looking up
 * prices and texts.
 */
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Services.Store;

namespace Saffron.Game.Tests.Shopping;

public sealed class ProductTableTests
{
    readonly IAPData table = IAPData.Load();

    [Fact]
    public void Every_product_is_listed_once_with_rewards_that_the_game_can_grant_and_show()
    {
        // The order counts too: the table must list its products in the order of the enum.
        Assert.Equal(Enum.GetNames<ProductID>(), table.productList.Select(product => product.id));
        Assert.Distinct(table.productList.Select(product => product.storeId));
        Assert.Equal("RemoveAds", Assert.Single(table.productList, product => product.type != ProductType.Consumable).id);
        Assert.All(Enum.GetValues<ProductID>(), id =>
        {
            var product = table.GetProduct(id)!;
            bool grantsElsewhere = id is ProductID.RemoveAds or ProductID.ChefPass or ProductID.PiggyBank;
            // The equality works both ways: these products must have no rewards, and the others
            // must have at least one.
            Assert.Equal(grantsElsewhere || IAPData.IsMonthlyPackage(id), product.rewardList.Count == 0);
            Assert.Equal(product.rewardList.Count, product.Items.Count());
            // From unlimited_linebomb on, an item's count is a time in seconds, and it must be
            // whole hours: 7200 passes, 5400 does not.
            Assert.All(product.Items.Where(reward => reward.Item >= ItemID.unlimited_linebomb), time => Assert.Equal(0, time.Count % 3600));
            if (id is ProductID.LevelPackage1 or ProductID.LevelPackage2)
                Assert.Equal(["Coin", "LineBomb"], product.rewardList.Select(reward => reward.name));
        });
    }

    [Fact]
    public void All_but_the_monthly_packages_have_a_price_and_dearer_coin_packs_are_better_value()
    {
        using var game = new HeadlessGame();
        game.Await(Outside.Store.Connect(table.productList.Select(product => (product.storeId, product.type))));
        decimal? PriceOf(ProductID id) => Outside.Store.Find(table.GetProduct(id)!.storeId)?.Price;

        // An unlisted product has a null price, and null > 0 is false, which is what a monthly
        // package must give.
        Assert.All(Enum.GetValues<ProductID>(), id => Assert.Equal(!IAPData.IsMonthlyPackage(id), PriceOf(id) > 0));
        var coinsPerDollar = Enum.GetValues<ProductID>().Where(id => id is >= ProductID.Coins1 and <= ProductID.Coins6)
            .OrderBy(PriceOf).Select(id => table.GetProduct(id)!.Items.Single().Count / PriceOf(id)).ToList();
        // Sorted by price, coins per unit of money may not fall: after a pack giving 1000 a dearer
        // one may give 1000 or 1100, but not 900.
        Assert.Equal(coinsPerDollar.Order(), coinsPerDollar);
    }

    [Fact]
    public void The_stores_sheet_names_a_product_as_the_game_does_and_tells_its_unlimited_boosters_hours()
    {
        using var game = new HeadlessGame();
        game.Await(Outside.Store.Connect(table.productList.Select(product => (product.storeId, product.type))));
        Assert.All(Enum.GetValues<ProductID>(), id =>
        {
            var (product, listing) = (table.GetProduct(id)!, Outside.Store.Find(table.GetProduct(id)!.storeId));
            if (listing is null)
                return;
            if (Phrases.Has($"offer/{id}"))
                Assert.Equal(Phrases.Get($"offer/{id}"), listing.Title);
            var unlimited = product.Items.Where(reward => reward.Item >= ItemID.unlimited_linebomb).ToList();
            // The hours are read from the first unlimited booster and hold for each: 3600 ends in
            // "1 hour each.", 7200 in "2 hours each."
            if (unlimited.Count > 0)
                Assert.EndsWith($"{unlimited.Count} unlimited boosters, {unlimited[0].Count / 3600} hour{(unlimited[0].Count == 3600 ? "" : "s")} each.", listing.Description);
        });
    }
}
