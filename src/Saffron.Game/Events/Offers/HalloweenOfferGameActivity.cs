namespace Saffron.Game.Events.Offers;

/// <summary>Open when the month and the day of the month each lie between those of its first and last days.</summary>
public sealed class HalloweenOfferGameActivity : BaseMultipleIAPHolidayOfferGameActivity
{
    public override string Name => "HalloweenOffer";

    public override bool IsEventTime
    {
        get
        {
            var today = WallClock.Now;
            return today.Month >= startDate.month && today.Month <= endDate.month && today.Day >= startDate.day && today.Day <= endDate.day;
        }
    }
}
