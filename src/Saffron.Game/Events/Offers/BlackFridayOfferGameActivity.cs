namespace Saffron.Game.Events.Offers;

/// <summary>Open from the first midnight up to the last day's midnight itself, both at today's UTC offset.</summary>
public sealed class BlackFridayOfferGameActivity : BaseMultipleIAPHolidayOfferGameActivity
{
    public override string Name => "BlackFridayOffer";

    public override bool IsEventTime
    {
        get
        {
            var offset = WallClock.Zone.GetUtcOffset(WallClock.UtcNow);
            return At(startDate, offset) <= Now && Now <= At(endDate, offset);
        }
    }

    private static long At(HolidayDate date, TimeSpan offset) => new DateTimeOffset(Day(date), offset).ToUnixTimeSeconds();
}
