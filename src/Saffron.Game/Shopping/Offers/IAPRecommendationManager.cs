using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Events;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Level.Lose;
using Saffron.Game.Level.Lose.Steps;

namespace Saffron.Game.Shopping.Offers;

/// <summary>
/// Picks the sales offer, if any, for four moments of play and opens it. Its only memory is a few dated marks in the
/// key-value store; a missing or unreadable mark counts as not shown.
/// </summary>
public sealed class IAPRecommendationManager : Component
{
    public const string HalloweenOffer = "Bundle/HalloweenOffer", BlackFridayOffer = "Bundle/BlackFridayOffer",
        EasterOffer = "Bundle/EasterOffer", TodaySpecial = "Bundle/TodaySpecial";

    private const int RichCoins = 2000, InventoryCoins = 1100, OnePlusOneLevel = 60, LateLadderLevel = 49, LadderStep = 40;

    private static readonly ProductID[] Ladder =
        [ProductID.StarterBundle, ProductID.StarBundle, ProductID.BestBundle, ProductID.TopBundle, ProductID.MasterBundle, ProductID.GreatBundle];

    private static readonly string[] HolidayOffers = [HalloweenOffer, BlackFridayOffer, EasterOffer];

    /// <summary>Development switches: every day is a weekend day; the weekend offer skips its progress gate.</summary>
    public static bool _alwaysWeekend, _ingoreLevelProgress;

    public static IAPRecommendationManager? Instance { get => field.OrNull(); private set; }

    private static string Today => WallClock.Now.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture);

    private static int LatestLevel => Player.Instance.GetLatestLevelNumber();

    /// <summary>The popup it opened, or null.</summary>
    public static BasePopup? ShowOfferPopupByType(IAPRecommendationType entryType)
    {
        BasePopup? popup = null;
        var name = entryType switch
        {
            IAPRecommendationType.MainScreen when CheckConditionWithBundleOnMainScene(out var bundle) => $"Bundle/{bundle}Preview",
            IAPRecommendationType.MainScreen when CheckConditionWithWeekendOfferOnMainScene(true) => "Bundle/WeekendOfferPreview",
            IAPRecommendationType.MainScreen when CheckConditionWithOnePlusOnePackageOnMainScene(out popup)
                || CheckConditionWithHolidayOfferOnMainScene(out popup) || CheckConditionWithTodaySpecialOnMainScene(out popup) => null,
            IAPRecommendationType.LevelStart when CheckConditionWithHardLevelOfferOnLevelStart() => "Bundle/HardLevelOfferPreview",
            IAPRecommendationType.LevelEnd when CheckConditionWithAwesomeOfferOnLevelEnd() => "Bundle/AwesomeOfferPreview",
            IAPRecommendationType.LevelEnd when CheckConditionWithLevelPackageOnLevelEnd() => "Bundle/CongratulationLevelComplete",
            IAPRecommendationType.LevelFail when CheckConditionOnLevelFail() => nameof(Continue1FailCount2Promotion),
            _ => null,
        };
        return name is null ? popup : Open(name);
    }

    /// <summary>The first bundle of the ladder not bought yet; the great bundle once all are.</summary>
    public static ProductID GetBundleOnMainScene() =>
        Ladder.FirstOrDefault(bundle => !SavedValue.Has(bundle.ToString()), ProductID.GreatBundle);

    /// <summary>Levels 9 and 19 always offer; from 49 every 40 levels once a day, and after the second clear of a day.</summary>
    public static bool CheckConditionWithBundleOnMainScene(out ProductID bundle)
    {
        bundle = GetBundleOnMainScene();
        var level = LatestLevel;
        if (level is 9 or 19 || level >= LateLadderLevel && LevelClearPopupB.Playing && GameController.Instance.TotalPlayCount == 2)
            return true;
        var key = ConstString.KeyBundlePreviewShownDate.GetEnumStringValue();
        if (level < LateLadderLevel || (level - 9) % LadderStep != 0 || TimeExtension.HasDoneOnToday(key))
            return false;
        SavedValue.SetString(key, Today);
        return true;
    }

    public static bool IsWeekend() =>
        _alwaysWeekend || WallClock.Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>Weekends, after the second clear of the day, two full days after the latest weekend purchase.</summary>
    /// <param name="onlyShowOncePerDay">Also books today's showing; without it nothing is written.</param>
    public static bool CheckConditionWithWeekendOfferOnMainScene(bool onlyShowOncePerDay)
    {
        if (!IsWeekend())
            return false;
        if (!(_ingoreLevelProgress || LevelClearPopupB.Playing && GameController.Instance.TotalPlayCount > 1))
            return false;
        var result = !long.TryParse(SavedValue.GetString(ConstString.KeyWeekendOfferPurchasedDate.GetEnumStringValue(), ""),
                CultureInfo.InvariantCulture, out var purchased)
            || (WallClock.UtcNow - TimeExtension.GetUTCWithUnixTime(purchased)).Days > 1;
        if (!onlyShowOncePerDay)
            return result;
        var key = ConstString.KeyWeekendOfferPreviewShownData.GetEnumStringValue();
        if (!result || TimeExtension.HasDoneOnToday(key))
            return false;
        SavedValue.SetString(key, Today);
        return true;
    }

    public static string OnePlusOneShownKey(ProductID product) => $"shown_{product}_date";

    /// <summary>From level 60: the coin package when coins run low, else the booster package when a booster ran out.</summary>
    /// <remarks>A blank mark blocks its offer for good.</remarks>
    public static bool CheckConditionWithOnePlusOnePackageOnMainScene(out BasePopup? popup)
    {
        popup = null;
        if (LatestLevel < OnePlusOneLevel)
            return false;
        var today = WallClock.Now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        var player = Player.Instance;
        var coinKey = OnePlusOneShownKey(ProductID.OnePlusOne_CoinPackage);
        // A blank mark, which the game never writes, holds the offer back as one shown today would.
        if (player.Coin < RichCoins && !SavedValue.HoldsBlank(coinKey) && SavedValue.GetString(coinKey) != today)
        {
            SavedValue.SetString(coinKey, today);
            popup = Open("Bundle/CoinPackageOffer");
            return true;
        }

        if (player.Hammer != 0 && player.Crossbomb != 0 && player.Bomb != 0)
            return false;
        var boosterKey = OnePlusOneShownKey(ProductID.OnePlusOne_SuperPendant3);
        if (SavedValue.HoldsBlank(boosterKey) || SavedValue.GetString(boosterKey) == today)
            return false;
        SavedValue.SetString(boosterKey, today);
        popup = Open("Bundle/BoostersPackageOffer");
        return true;
    }

    /// <summary>The first holiday offer that runs decides, even when it has been shown today already.</summary>
    public static bool CheckConditionWithHolidayOfferOnMainScene(out BasePopup? popup)
    {
        popup = null;
        foreach (var name in HolidayOffers)
        {
            if (FindOffer(name) is not { IsAvailable: true } offer)
                continue;
            if (offer.HasShownToday)
                return false;
            popup = Open(name);
            offer.Shown();
            return true;
        }

        return false;
    }

    public static bool CheckConditionWithTodaySpecialOnMainScene(out BasePopup? popup)
    {
        popup = null;
        if (FindOffer(TodaySpecial) is not { IsAvailable: true } offer)
            return false;
        popup = Open(TodaySpecial);
        offer.Shown();
        return true;
    }

    public static bool CheckConditionWithHardLevelOfferOnLevelStart() =>
        Player.GetLevelDifficulty(LatestLevel + 1) is LevelDifficulty.Hard or LevelDifficulty.SuperHard;

    public static bool CheckConditionWithAwesomeOfferOnLevelEnd() => IsFirstClearOfEvery(100);

    public static bool CheckConditionWithLevelPackageOnLevelEnd() => IsFirstClearOfEvery(50);

    public static bool CheckConditionOnLevelFail() =>
        GameController.Instance.ProgressSession.noMovesCount >= 2 && Player.Instance.Coin < LevelFailPopup.GetContinuePrice();

    /// <summary>Which preview suits the inventory after a clear. No trigger asks it.</summary>
    public static bool CheckConditionWithInventoryOnLevelEnd(out IAPRecommendationPopupName popupName)
    {
        popupName = IAPRecommendationPopupName.CongratulationLevelComplete;
        var player = Player.Instance;
        if (player.Coin < InventoryCoins)
        {
            popupName = Player.HasPurchasedProduct(ProductID.OnePlusOne_CoinPackage)
                ? IAPRecommendationPopupName.GreatBundlePreview : IAPRecommendationPopupName.OnePlusOneCoinPackagePreview;
            return true;
        }

        if (player.Hammer != 0 || player.Crossbomb != 0 || player.Bomb != 0)
            return false;
        popupName = Player.HasPurchasedProduct(ProductID.OnePlusOne_SuperPendant3)
            ? IAPRecommendationPopupName.OnePlusOneSuperGoldenBall10Preview : IAPRecommendationPopupName.OnePlusOneSuperGoldenBall3Preview;
        return true;
    }

    protected override void OnWake() => Instance = this;

    private static bool IsFirstClearOfEvery(int step)
    {
        if (SessionInfo.current is not { level: var level and > 0 } || level % step != 0)
            return false;
        return CurrentUser.main.sessions.Get(level) is not { } statistic || statistic is { complete: true, successedCount: 1 };
    }

    /// <summary>Whether the activity behind that popup runs; one that is not registered does not.</summary>
    public static bool IsOfferAvailable(string popupName) => FindOffer(popupName) is { IsAvailable: true };

    private static IShownOffer? FindOffer(string popupName) =>
        GameActivityContainer.GetActivities<IShownOffer>().Find(offer => offer.PopupName == popupName);

    private static BasePopup? Open(string name) => PopupManager.Instance?.ShowPopup(name);
}

/// <summary>An activity whose popup the recommendation may open, at most once a day.</summary>
public interface IShownOffer
{
    string PopupName { get; }

    bool IsAvailable { get; }

    bool HasShownToday { get; }

    void Shown();
}

public enum IAPRecommendationPopupName
{
    StarterBundlePreview,
    WeekendOfferPreview,
    HardLevelOfferPreview,
    AwesomeOfferPreview,
    CongratulationLevelComplete,
    Continue1FailCount2Promotion,
    OnePlusOneCoinPackagePreview,
    GreatBundlePreview,
    OnePlusOneSuperGoldenBall3Preview,
    OnePlusOneSuperGoldenBall10Preview,
    StarBundlePreview,
    BestBundlePreview,
    TopBundlePreview,
    MasterBundlePreview,
}
