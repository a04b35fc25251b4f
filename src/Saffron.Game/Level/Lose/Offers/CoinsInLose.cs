using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>The promotion that the carousel opens on: enough coins for the next continues.</summary>
public sealed class CoinsInLose() : BundleInLose(Accent.Orange, Art.CoinPile(5))
{
    public override int Order => 0;

    protected override ProductID Product => ProductID.Coins2;

    protected override string Title => Phrase("lose/coin-offer");
}
