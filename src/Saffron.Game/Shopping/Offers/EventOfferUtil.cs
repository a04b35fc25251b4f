namespace Saffron.Game.Shopping.Offers;

/// <summary>Which holiday product is on sale this month, and how often a cleared level may bring one up.</summary>
public static class EventOfferUtil
{
    private const long Interval = 600;

    /// <summary>Unix seconds; lives for the run.</summary>
    public static long latestEventShownDate;

    /// <summary>The name of this month's holiday product, or the empty name outside November and December.</summary>
    public static bool GetEvent(out string eventName)
    {
        eventName = WallClock.Now.Month switch
        {
            11 => nameof(ProductID.ThanksGivingOffer),
            12 => nameof(ProductID.ChristmasOffer),
            _ => "",
        };
        return eventName.Length > 0;
    }

    /// <summary>True at most once in ten minutes; a true answer starts the ten minutes again.</summary>
    public static bool IsAnyEventAvailableOnClear()
    {
        var now = TimeExtension.UTCNowUnixTimeSecond;
        if (now - latestEventShownDate <= Interval)
            return false;
        latestEventShownDate = now;
        return true;
    }
}
