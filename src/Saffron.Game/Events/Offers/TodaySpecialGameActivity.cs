using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Events.Offers;

/// <summary>
/// A one-product offer that, once shown, stays on sale until the end of that local day. It comes back some time after the
/// last purchase of anything and after its last showing; a player who never bought anything first sees it at level 65.
/// </summary>
public sealed class TodaySpecialGameActivity : GameActivityAsset, IShownOffer
{
    public const string Name = "TodaySpecial";

    private const int LevelWithoutPurchase = 65;

    /// <summary>Seconds after the last purchase of anything.</summary>
    public long purchaseIntervalTime = 3 * TimeSpan.SecondsPerDay;

    /// <summary>Seconds after its last showing.</summary>
    public long offerShowingIntervalTime = 2 * TimeSpan.SecondsPerDay;

    public const string ShownKey = Name + "_shown_on", ExpiredKey = Name + "_expired_timestamp";

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    public bool IsAvailable
    {
        get
        {
            var purchased = AppManager.GetLastPurchaseDate();
            if (purchased < 1)
                return Player.Instance.GetLatestLevelNumber() >= LevelWithoutPurchase && CompareIntervalTime(Now);
            return Now - purchased > purchaseIntervalTime && CompareIntervalTime(Now);
        }
    }

    /// <summary>Over once the last showing's day has ended; also when it was never shown or its end cannot be read.</summary>
    public bool IsExpired => !long.TryParse(SavedValue.GetString(ExpiredKey, ""), CultureInfo.InvariantCulture, out var end) || end <= 0 || Now >= end;

    public static long CalculateExpiredTimestamp() =>
        (WallClock.ToUtc(WallClock.Now.GetEndOfDay()) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A showing that was never stored passes; one that cannot be read holds the offer back.</summary>
    public bool CompareIntervalTime(long now) =>
        long.TryParse(SavedValue.GetString(ShownKey, "0"), CultureInfo.InvariantCulture, out var shown) && offerShowingIntervalTime < now - shown;

    string IShownOffer.PopupName => IAPRecommendationManager.TodaySpecial;

    /// <summary>Its own interval between showings already keeps it to one a day.</summary>
    bool IShownOffer.HasShownToday => false;

    public void Shown()
    {
        SavedValue.SetString(ShownKey, Now.ToString(CultureInfo.InvariantCulture));
        SavedValue.SetString(ExpiredKey, CalculateExpiredTimestamp().ToString(CultureInfo.InvariantCulture));
    }

    public void Delete()
    {
        SavedValue.Delete(ShownKey);
        SavedValue.Delete(ExpiredKey);
    }
}
