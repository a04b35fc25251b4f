/*
 * Sets the shared holiday popup's looks for Halloween; the offer type it names tells which
 * products are already bought.
 */
namespace Saffron.Game.Events.Offers;

[PopupTemplate("Bundle/HalloweenOffer")]
public sealed class HalloweenOfferBundleView() : HolidayOfferBundleView<HalloweenOfferGameActivity>(Accent.Orange, OfferArt.Halloween, OfferArt.HalloweenPacks)
{
    protected override string Title => "HalloweenOffer";
}

public sealed class HalloweenOfferBundleViewModel(HalloweenOfferGameActivity offer) : HolidayOfferBundleViewModel<HalloweenOfferGameActivity>(offer);
