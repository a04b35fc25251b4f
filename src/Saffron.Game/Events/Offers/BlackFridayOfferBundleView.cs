/*
 * Gives the shared holiday popup its navy accent and Black Friday art.
 */
namespace Saffron.Game.Events.Offers;

[PopupTemplate("Bundle/BlackFridayOffer")]
public sealed class BlackFridayOfferBundleView() : HolidayOfferBundleView<BlackFridayOfferGameActivity>(Accent.Navy, OfferArt.BlackFriday, OfferArt.BlackFridayPacks)
{
    /// <summary>
    /// Must match a name in the holiday table, or Layout throws.
    /// </summary>
    protected override string Title => "BlackFridayOffer";
}

public sealed class BlackFridayOfferBundleViewModel(BlackFridayOfferGameActivity offer) : HolidayOfferBundleViewModel<BlackFridayOfferGameActivity>(offer);
