/*
 * Buys products through the store sheet and checks what the player gets, what is logged on the
 * server and when the banner shows. Buy carries a purchase from the request to its end and also
 * serves the cloud tests, so a change to its waiting affects both.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class CommerceTests
{
    [Fact]
    public void A_purchase_is_granted_counted_and_entered_in_the_order_log()
    {
        using var game = new ReturningPlayer(cleared: 2).Start().EnterHome();
        game.SignIn("Maya");
        Buy(game, ProductID.StarterBundle);

        var order = Assert.Single(game.Await(Outside.Services.Backend.ServerRoot.Child("orders").Get()).Children);
        Assert.Equal(["date", "orderId", "product", "receipt", "userId"], order.Children.Select(field => field.Key));
        // The kill allows no orderly shutdown, so the goods checked next must already have been
        // stored when bought.
        game.Restart(killed: true);
        var player = Player.Instance;
        Assert.Equal((3000, 1, true), (player.Coin, player.Hammer, player.IsUnlimitedBombAvailable(ItemID.rainbow)));
        Assert.Equal(2, KeyValueStore.GetInt(nameof(ProductID.StarterBundle)));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_banner_shows_from_level_100_until_ads_are_removed(int cleared, bool isShown)
    {
        using var game = new ReturningPlayer(cleared).Start().EnterHome();
        game.Run(5);
        Assert.Equal(isShown, game.Find("SampleBanner") is not null);

        Buy(game, ProductID.RemoveAds);
        Assert.Null(game.Find("SampleBanner"));
    }

    internal static void Buy(HeadlessGame game, ProductID product)
    {
        IAPManager.Instance!.OnPurchaseClicked(product);
        game.Click("StoreSheet/Buy");
        // The purchase ends some frames after the click; two further steps let its effects settle
        // before the caller checks them.
        game.Until(() => !IAPManager.CallPurchaseActivity);
        game.Step(2);
    }
}
