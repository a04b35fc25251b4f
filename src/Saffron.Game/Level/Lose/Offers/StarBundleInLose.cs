/*
 * Sells the star bundle with the base class's default availability, so earlier purchases do not
 * keep it off the carousel.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>The bundle that is always on offer.</summary>
public sealed class StarBundleInLose() : BundleInLose(Accent.Pink, Art.Chest(ChestColor.Red, open: true))
{
    public override int Order => 30;

    protected override ProductID Product => ProductID.StarBundle;

    protected override string Title => Phrase("lose/star-offer");
}
