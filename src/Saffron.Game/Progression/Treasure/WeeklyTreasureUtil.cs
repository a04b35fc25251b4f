using System.Globalization;
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Treasure;

/// <summary>The weekly treasure's records: the chain's progress, the season's end, and when the popup was last opened.</summary>
public static class WeeklyTreasureUtil
{
    public const string KEY_WEEKLY_TREASURE = "WeeklyTreasure", KEY_WEEKLY_TREASURE_EXPIRE_DATE = "WeeklyTreasureExpireDate";
    public const string KEY_WEEKLY_TREASURE_SHOWN_TIME = "weekly_treasure_shown_time", KEY_WEEKLY_TREASURE_SEASON_ID = "wt_se_num";

    /// <summary>The season end read when none is stored, so that the first opening starts a season.</summary>
    public const string DEFAULT_DATE_STRING = "01/01/1970 00:00:00";

    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";
    public const int TOTAL_COUNT = 39, MIN_AVAILABLE_LEVEL = 19;

    private const string EventId = "weekly-treasure";

    /// <summary>A finished chain starts again from the first card, within the same season.</summary>
    public static bool CanSession()
    {
        if (!Player.IsInitialized || Player.Instance.GetLatestLevelNumber() < MIN_AVAILABLE_LEVEL)
            return false;
        if (LoadSavedWeeklytreasure() >= TOTAL_COUNT)
            SavedValue.Delete(KEY_WEEKLY_TREASURE);
        return true;
    }

    public static bool CanShowingOnToday() =>
        !(long.TryParse(SavedValue.GetString(KEY_WEEKLY_TREASURE_SHOWN_TIME), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown)
            && WallClock.ToLocal(DateTime.UnixEpoch.AddSeconds(shown)).Date == WallClock.Now.Date);

    public static void RecordDate() =>
        SavedValue.SetString(KEY_WEEKLY_TREASURE_SHOWN_TIME, TimeExtension.UTCNowUnixTimeSecond.ToString(CultureInfo.InvariantCulture));

    /// <summary>The card whose purchase was started last, or -1.</summary>
    public static int PurchasingCard { get; set; } = -1;

    /// <summary>
    /// Opens the store card that a purchase was started on. It runs for the whole run, since the popup may be gone by
    /// the time the store answers; the product table grants the card's contents.
    /// </summary>
    public static void BookPurchase(ProductID product)
    {
        var card = PurchasingCard;
        if (card < 0 || product is < ProductID.WeeklyTreasure1 or > ProductID.WeeklyTreasure6)
            return;
        PurchasingCard = -1;
        var list = ContentFiles.ReadTable<WeeklyTreasure.RewardData>(WeeklyTreasure.DataPath).list;
        if (LoadSavedWeeklytreasure() != card || card >= list.Count || !list[card].IsStoreCard
            || WT_RewardCard.GetIAPProduectID(list[card].Type) != product)
            return;
        SavedValue.SetInt(KEY_WEEKLY_TREASURE, card + 1);
        ReportClaim(card);
    }

    /// <summary>How many cards are open; a count outside the chain begins it afresh.</summary>
    public static int LoadSavedWeeklytreasure() => SavedValue.GetInt(KEY_WEEKLY_TREASURE, 0, 0, TOTAL_COUNT);

    /// <summary>An end that does not read as a date counts as none, so the next opening starts a new season.</summary>
    public static DateTime LoadSavedExpiredDate()
    {
        var text = SavedValue.GetString(KEY_WEEKLY_TREASURE_EXPIRE_DATE, text => Parse(text) is not null, DEFAULT_DATE_STRING);
        return Parse(text)!.Value;
    }

    /// <summary>23:59:59 of the Sunday that ends this Monday-to-Sunday week; on a Sunday, of the Sunday after.</summary>
    public static DateTime RequestNewExpiredDate() => WallClock.Now.GetSunday().GetEndOfDay();

    public static string ToExpiredDateString(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Whether a local end lies in the past.</summary>
    public static bool HasPassed(DateTime end) => WallClock.ToUtc(end) < WallClock.UtcNow;

    public static void StopSeason()
    {
        AnalyticsExtensions.Send(AnalyticsEventName.live_event_end, ("event_id", EventId), ("season_id", GetSeasonId()));
        DeleteSavedData();
    }

    public static void DeleteSavedData()
    {
        SavedValue.Delete(KEY_WEEKLY_TREASURE);
        SavedValue.Delete(KEY_WEEKLY_TREASURE_EXPIRE_DATE);
    }

    public static int StartSeason()
    {
        AnalyticsExtensions.Send(AnalyticsEventName.live_event_start, ("event_id", EventId), ("season_id", GetSeasonId()));
        return 0;
    }

    public static int GetSeasonId() => 0;

    public static void ReportClaim(int card) => AnalyticsExtensions.Send(AnalyticsEventName.live_event_up,
        ("event_id", EventId), ("season_id", GetSeasonId()), ("value", card.ToString(CultureInfo.InvariantCulture)));

    private static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
