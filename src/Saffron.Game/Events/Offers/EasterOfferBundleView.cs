/*
 * Fits the shared holiday popup with Easter's accent and art.
 */
namespace Saffron.Game.Events.Offers;

[PopupTemplate("Bundle/EasterOffer")]
public sealed class EasterOfferBundleView() : HolidayOfferBundleView<EasterOfferGameActivity>(Accent.Meadow, OfferArt.Easter, OfferArt.EasterPacks)
{
    /// <summary>
    /// Picks the table row and the heading phrase, offers/EasterOffer.
    /// </summary>
    protected override string Title => "EasterOffer";
}

public sealed class EasterOfferBundleViewModel(EasterOfferGameActivity offer) : HolidayOfferBundleViewModel<EasterOfferGameActivity>(offer);
