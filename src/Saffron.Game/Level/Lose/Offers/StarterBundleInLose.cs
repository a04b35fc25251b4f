/*
 * Sells the starter bundle on a page that is left out once the player is recorded as having bought
 * that product.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>The bundle that can be bought only once.</summary>
public sealed class StarterBundleInLose() : BundleInLose(Accent.Teal, Art.Gift(GiftColor.Green))
{
    public override int Order => 20;

    public override bool Available => !Player.HasPurchasedProduct(Product);

    protected override ProductID Product => ProductID.StarterBundle;

    protected override string Title => Phrase("lose/starter-offer");
}
