/*
 * Follows a purchase through IAPManager from the click to the grant, with the simulated store
 * answering, failing or keeping silent. The constructor's listeners write what they hear into one
 * list, so a test compares the whole sequence of announcements, including that nothing was said
 * twice. Start puts the manager into the world, and a test that wants a faulty store sets the
 * fault before it.
 */
using Saffron.Game.Shopping;
using Saffron.Services;

namespace Saffron.Game.Tests.Shopping;

public sealed class PurchaseTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly IAPManager manager = new();
    readonly List<string> heard = [];

    public PurchaseTests()
    {
        IAPManager.onPurchaseInitialized.Add(() => heard.Add("begun"));
        EventBus.Subscription<IAPPurchaseResultEvent>(result => heard.Add($"{(result.IsComplete ? "paid" : "fault")} {result.ProductName}"));
        IAPManager.OnPurchasedProductEvent.Add(id => heard.Add($"grant {id}"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A paid purchase is announced before it is granted, and a cancelled one ends as a fault with
    /// no grant.
    /// </summary>
    [Theory]
    [InlineData("Buy", "begun, paid Coins2, grant Coins2")]
    [InlineData("Cancel", "begun, fault Coins2")]
    public void A_click_forwarded_twice_opens_one_sheet_and_announces_one_outcome(string button, string expected)
    {
        Start();
        manager.OnPurchaseClicked(ProductID.Coins2);
        manager.OnPurchaseClicked(ProductID.Coins2);
        Answer(button);

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.False(IAPManager.CallPurchaseActivity);
    }

    [Fact]
    public void A_listener_that_throws_does_not_cost_the_reward()
    {
        game.ExpectError("broken view");
        // This listener throws while the result is being announced, which comes before the grant;
        // the grant must still follow.
        EventBus.Subscription<IAPPurchaseResultEvent>(_ => throw new InvalidOperationException("broken view"));
        Start();
        manager.OnPurchaseClicked(ProductID.Coins1);
        Answer("Buy");

        Assert.Contains("grant Coins1", heard);
    }

    [Fact]
    public void A_click_while_the_store_is_down_only_reconnects_and_monthly_packages_are_not_sold()
    {
        Outside.Store.Fault = ServiceFault.Fail;
        Start();
        Assert.False(manager.TryGetProduct(ProductID.Coins1, out _));

        Outside.Store.Fault = ServiceFault.None;
        // The first click finds no connection, so it starts one and is then forgotten: not even
        // "begun" is heard once the store is up.
        manager.OnPurchaseClicked(ProductID.Coins1);
        game.Until(() => IAPManager.IsInitialized);
        manager.OnPurchaseClicked(ProductID.X2CoinPackage);
        game.Run(1);

        Assert.Empty(heard);
    }

    [Fact]
    public void A_silent_store_lets_the_screen_go_while_a_player_at_the_sheet_may_take_their_time()
    {
        Start();
        manager.OnPurchaseClicked(ProductID.Coins2);
        // An open sheet has no time limit that 60 would reach, whereas a store that never answers
        // is given up within 30 and reported as a fault, which also clears CallPurchaseActivity.
        game.Run(60);
        Answer("Buy");
        Outside.Store.Fault = ServiceFault.Silence;
        manager.OnPurchaseClicked(ProductID.Coins1);
        game.Run(30);

        Assert.Equal("begun, paid Coins2, grant Coins2, begun, fault Coins1", string.Join(", ", heard));
        Assert.False(IAPManager.CallPurchaseActivity);
    }

    void Start()
    {
        World.Add(SceneObject.Of("IAP", manager));
        game.Run(1);
    }

    void Answer(string button)
    {
        game.Run(1);
        game.Click(button);
        game.Run(1);
    }
}
