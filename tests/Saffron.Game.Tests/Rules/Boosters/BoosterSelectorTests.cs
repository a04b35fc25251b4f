/*
 * Drives the booster popup of the home screen through a headless game, as a returning player who
 * owns two of each bomb. The constructor waits for the popup manager and then records what the
 * selector hands over on completion, so a test can compare those bombs and their sources with the
 * stock left in Player.Instance. Tests reach the popup through Open, which must run before
 * selector is read, and sit through ads with WatchAd.
 */
using Saffron.Game.Rules.Boosters;
using Saffron.Tools;

namespace Saffron.Game.Tests.Rules.Boosters;

public sealed class BoosterSelectorTests : IDisposable
{
    private readonly HeadlessGame game = new ReturningPlayer(cleared: 20) { Boosters = 2 }.Start().EnterHome();
    private readonly List<(ItemID, BoosterSource)> handedOver = [];
    private BoosterSelector selector = null!;

    public BoosterSelectorTests()
    {
        game.Until(() => PopupManager.IsInitialized);
        game.Run(3);
        BoosterSelector.onComplete.Add(items => handedOver.AddRange(items.Select(item => (item.Bomb.itemID, item.Source))));
    }

    /// <summary>
    /// The order is line bomb, simple bomb, rainbow, so [1, 2, 1] means that one line bomb and one
    /// rainbow were spent.
    /// </summary>
    private static int[] Stock => [Player.Instance.LineBomb, Player.Instance.SimpleBomb, Player.Instance.Rainbow];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Chosen_bombs_are_paid_once_however_often_play_is_clicked()
    {
        // The second click on simplebomb takes it back out of the choice, which leaves the line
        // bomb and the rainbow to be paid.
        Open("linebomb", "simplebomb", "rainbow", "simplebomb");
        var play = game.PointOf("BoosterSelector/Play");
        game.Click(play);
        game.Click(play);

        Assert.Equal([(ItemID.linebomb, BoosterSource.Inventory), (ItemID.rainbow, BoosterSource.Inventory)], handedOver);
        Assert.Equal([1, 2, 1], Stock);
        Assert.Equal(BoosterSelector.Played, BoosterSelector.Result);
    }

    [Fact]
    public void Backing_out_costs_nothing_and_forgets_the_choice()
    {
        Open("rainbow");
        game.Back();
        game.Until(() => !selector.Object.IsActive);
        Assert.Equal(BoosterSelector.Closed, BoosterSelector.Result);

        // Playing from a freshly opened popup shows that the rainbow chosen before backing out is
        // not carried over.
        Open("Play");
        Assert.Empty(handedOver);
        Assert.Equal([2, 2, 2], Stock);
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(1, 0)]
    public void An_unlimited_bomb_is_taken_for_nothing_until_its_time_is_up(int seconds, int taken)
    {
        Player.Instance.AddUnlimitedBomb(ItemID.linebomb, seconds);
        Open("linebomb");
        // Two seconds pass between choosing and playing. A bomb with 60 seconds is still unlimited
        // then; one with 1 second has run out, and it is dropped rather than paid from stock.
        game.Run(2);
        game.Click("BoosterSelector/Play");
        Assert.Equal(taken, handedOver.Count);
        Assert.Equal([2, 2, 2], Stock);
    }

    [Fact]
    public void An_ad_adds_a_rainbow_to_the_paid_bombs()
    {
        Open("simplebomb", "Ad");
        WatchAd();
        Assert.Equal([(ItemID.simplebomb, BoosterSource.Inventory), (ItemID.rainbow, BoosterSource.FreeRainbow)], handedOver);
        Assert.Equal([2, 1, 2], Stock);
    }

    [Fact]
    public void A_bomb_won_after_a_failure_is_free_for_one_start()
    {
        PopupManager.Instance!.ShowPopup(nameof(FreeBooster));
        game.Click("FreeBooster/Ad");
        WatchAd();
        // The result has to be read before the booster is used, because starting play with it
        // resets it to -1.
        var won = (ItemID)FreeBooster.GetResult();
        game.Click("FreeBooster/Claim");

        Open($"{won}", "Play");
        Assert.Equal([(won, BoosterSource.FreeBooster)], handedOver);
        Assert.Equal([2, 2, 2], Stock);
        Assert.Equal(-1, FreeBooster.GetResult());
    }

    [Fact]
    public void An_ad_doubles_the_special_gift_once()
    {
        List<SpecialBoosterClaimEvent> claims = [];
        EventBus.Subscription<SpecialBoosterClaimEvent>(claims.Add);
        PopupManager.Instance!.ShowPopup(nameof(SpecialGiftPopup));
        game.Click("SpecialGiftPopup/Ad");
        WatchAd();
        Assert.False(game.CanClick("SpecialGiftPopup/Ad"));
        game.Click("SpecialGiftPopup/Claim");

        var claim = Assert.Single(claims);
        // The gift may be coins or another item, so the expected doubled amount depends on what
        // was drawn: 200 coins or 2 pieces.
        Assert.Equal(claim.itemID == ItemID.coin ? 200 : 2, claim.count);
    }

    private void Open(params string[] clicks)
    {
        selector = (BoosterSelector)PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector)!;
        // Clicks sent before the popup takes them would be lost, so wait for it first.
        game.Until(() => selector.TakesClicks);
        foreach (var button in clicks)
            game.Click($"BoosterSelector/{button}");
    }

    private void WatchAd()
    {
        game.Click("Continue", seconds: 10);
        // Gives the closing ad a second to hand its reward back to the popup that asked for it.
        game.Run(1);
    }
}
