/*
 * Supplies just the name; dates, products and opening times come from the base.
 */
namespace Saffron.Game.Events.Offers;

public sealed class EasterOfferGameActivity : BaseMultipleIAPHolidayOfferGameActivity
{
    public override string Name => "EasterOffer";
}
