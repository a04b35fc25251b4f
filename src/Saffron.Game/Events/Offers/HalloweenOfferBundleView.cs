namespace Saffron.Game.Events.Offers;

[PopupTemplate("Bundle/HalloweenOffer")]
public sealed class HalloweenOfferBundleView() : HolidayOfferBundleView<HalloweenOfferGameActivity>(Accent.Orange, OfferArt.Halloween)
{
    protected override string Title => "HalloweenOffer";
}

public sealed class HalloweenOfferBundleViewModel(HalloweenOfferGameActivity offer) : HolidayOfferBundleViewModel<HalloweenOfferGameActivity>(offer);
