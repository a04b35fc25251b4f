/*
 * Shows a single-product offer whose product, accent and picture are looked up by the popup's
 * template name. Layout builds the dialog and keeps the product's shop item in target, which later
 * decides which purchase results belong to this popup. The base class subscribes to the store
 * events on showing and calls FillStoreTexts once the app and the store are initialized. A
 * successful purchase then runs the base's celebration routine, which ends by opening the
 * exclusive offer. Two subclasses put a countdown in the Extra slot and start it in OnShow, so
 * Layout must have run first.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Social;
using Saffron.Services;

namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>An offer of one product: its picture, what it grants and its store price.</summary>
[PopupTemplate("Bundle/StarterBundlePreview")]
[PopupTemplate("Bundle/StarBundlePreview")]
[PopupTemplate("Bundle/BestBundlePreview")]
[PopupTemplate("Bundle/TopBundlePreview")]
[PopupTemplate("Bundle/MasterBundlePreview")]
[PopupTemplate("Bundle/GreatBundlePreview")]
[PopupTemplate("Bundle/HardLevelOfferPreview")]
[PopupTemplate("Bundle/AwesomeOfferPreview")]
[PopupTemplate("Bundle/CoinPackageOffer")]
[PopupTemplate("Bundle/BoostersPackageOffer")]
[PopupTemplate("Bundle/ThanksGivingOffer")]
[PopupTemplate("Bundle/ChristmasOffer")]
public class BundlePreview : BundlePreviewBase
{
    /// <summary>
    /// Keyed by template name and read by Layout, subclasses' templates included. A view of this
    /// kind whose template has no entry here fails with a KeyNotFoundException when it is laid out.
    /// </summary>
    private static readonly Dictionary<string, (ProductID Product, Accent Accent, Sprite Picture)> Offers = new()
    {
        ["Bundle/StarterBundlePreview"] = (ProductID.StarterBundle, Accent.Pink, Art.Gift()),
        ["Bundle/StarBundlePreview"] = (ProductID.StarBundle, Accent.Pink, Art.Gift(GiftColor.Gold)),
        ["Bundle/BestBundlePreview"] = (ProductID.BestBundle, Accent.Blue, Art.Chest(ChestColor.Blue, open: true)),
        ["Bundle/TopBundlePreview"] = (ProductID.TopBundle, Accent.Orange, Art.Chest(ChestColor.Green, open: true)),
        ["Bundle/MasterBundlePreview"] = (ProductID.MasterBundle, Accent.Purple, Art.Chest(ChestColor.Purple, open: true)),
        ["Bundle/GreatBundlePreview"] = (ProductID.GreatBundle, Accent.Red, Art.Chest(ChestColor.Red, open: true)),
        ["Bundle/WeekendOfferPreview"] = (ProductID.WeekendOffer, Accent.Teal, Art.Gift(GiftColor.Blue)),
        ["Bundle/HardLevelOfferPreview"] = (ProductID.HardLevelOffer, Accent.Red, Art.Chest(ChestColor.Wood)),
        ["Bundle/AwesomeOfferPreview"] = (ProductID.AwesomeOffer, Accent.Gold, "clear/party-cake"),
        ["Bundle/CoinPackageOffer"] = (ProductID.OnePlusOne_CoinPackage, Accent.Gold, Art.CoinPile(5)),
        ["Bundle/BoostersPackageOffer"] = (ProductID.OnePlusOne_SuperPendant3, Accent.Green, Art.Gift(GiftColor.Green)),
        [ExclusiveOffer] = (ProductID.ExclusiveOffer, Accent.Purple, Art.Gift(GiftColor.Purple)),
        ["Bundle/ThanksGivingOffer"] = (ProductID.ThanksGivingOffer, Accent.Orange, "offers/pie"),
        ["Bundle/ChristmasOffer"] = (ProductID.ChristmasOffer, Accent.Green, "offers/tree"),
        ["Bundle/TodaySpecial"] = (ProductID.TodaySpecial, Accent.Red, "events/cloche"),
        [DonotGiveUp.TemplatePath] = (ProductID.DonotGiveUp, Accent.Red, "offers/rolling-pin"),
    };

    /// <summary>
    /// Assigned by Layout; Sells, FillStoreTexts and OnShow read it and would fail on null before
    /// that.
    /// </summary>
    public ShopItem target = null!;
    protected Label title = null!;

    public override bool Sells(ProductID product) => product == target.productID;

    /// <summary>Every offer of this kind celebrates its own purchase in full.</summary>
    public override void PurchaseSucceed(ProductID productID)
    {
        // The weekend offer's purchase time is saved in Unix seconds before the celebration
        // starts, so it does not depend on that routine finishing.
        if (productID == ProductID.WeekendOffer)
            SavedValue.SetString(ConstString.KeyWeekendOfferPurchasedDate.GetEnumStringValue(), TimeExtension.UTCNowUnixTimeSecond.ToString());
        // Bypasses the base's CelebrateByKind, which would give the full celebration only to the
        // ladder bundles and the awesome offer.
        StartRoutine(DoPurchaseSucceed(productID));
    }

    protected override SceneObject Layout()
    {
        var (product, accent, picture) = Offers[TemplateName];
        // A product missing from the table gives an empty reward list, so the dialog still opens.
        var rewards = IAPData.Load().GetProduct(product)?.Items ?? [];
        return Dialog(Phrase($"offer/{product}"), BtnCloseClicked, accent,
                Hero(picture, 320),
                Extra(),
                Inset(EvenFlow(4, [.. rewards.Select(reward => Reward(reward.Item, reward.Count, RewardSize(rewards.Count()), AmountFormat.Goods))]).Width(740)),
                PriceButton(null, Phrase("shop/buy")).As(out Label price).As(out Button buy))
            .TitleAs(out title)
            .With(target = OnePlusOnePackage.IsOnePlusOne(product)
                ? new OnePlusOnePackage { productID = product, priceText = price, priceBtn = buy }
                : new ShopItem { productID = product, priceText = price, priceBtn = buy });
    }

    // A few rewards fill the well as a long list does, rather than standing small in the middle of it.
    private static float RewardSize(int count) => count switch { 1 => 240, <= 3 => 200, _ => 164 };

    // A 1+1 card also redraws how many are left.
    protected override void FillStoreTexts()
    {
        // Initialize fetches the store price itself, then applies the month's reset and the
        // sold-out state to the button, which InitialLocalizationContent alone would not do.
        if (target is OnePlusOnePackage package)
            package.Initialize();
        else
            target.InitialLocalizationContent();
    }

    /// <summary>A line of its own between the picture and the rewards.</summary>
    protected virtual SceneObject Extra() => Body(Phrase("offer/terms")).Named("Terms");

    protected override void OnShow()
    {
        base.OnShow();
        // The title rates the level after the latest one: with 49 as the latest, the difficulty of
        // level 50 picks the phrase.
        if (target.productID == ProductID.HardLevelOffer)
            title.Text = Player.GetLevelDifficulty(Player.Instance.GetLatestLevelNumber() + 1) switch
            {
                LevelDifficulty.SuperHard => Phrase("offer/super-hard"),
                LevelDifficulty.Hard => Phrase("offer/hard"),
                _ => Phrase("offer/level"),
            };
    }
}

/// <summary>Follows every purchase from an offer, for a minute. Buying it opens a fresh one.</summary>
[PopupTemplate(ExclusiveOffer)]
public sealed class ExclusiveOfferView : BundlePreview
{
    public float validTime = 60;
    private Label timerText = null!;
    /// <summary>
    /// Seconds remaining; refilled from validTime on each showing, and 0 means the countdown is
    /// over.
    /// </summary>
    [NotCopied] private float left;

    protected override SceneObject Extra() => Countdown().As(out timerText);

    protected override void OnShow()
    {
        base.OnShow();
        left = validTime;
        timerText.Text = left.ToString("0.000", CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        // Once left reaches 0 this returns early, so Dismiss is called by the countdown only once.
        if (IsClosing || left <= 0)
            return;
        // Clamped so the label never shows a negative time: 0.010 left and a frame of 0.016 give
        // 0.000, and the popup closes in that same frame.
        left = Math.Max(0, left - Time.Delta);
        timerText.Text = left.ToString("0.000", CultureInfo.InvariantCulture);
        if (left <= 0)
            Dismiss();
    }
}

/// <summary>The weekend offer, with the time left until Sunday night.</summary>
[PopupTemplate(TemplatePath)]
public sealed class WeekendOfferPreview : BundlePreview
{
    public const string TemplatePath = "Bundle/WeekendOfferPreview";

    /// <summary>
    /// Saturday and Sunday together last 48 hours. From Saturday 00:00:00 to Sunday 23:59:59 is one
    /// second less and passes; from Friday 23:00:00 it is almost 49 hours and is reported.
    /// </summary>
    private const double LongestHours = 48;
    private const string Format = "yyyy-MM-dd hh:mm::ss tt zz";

    private BS_LimitedTimerText _timer = null!;

    /// <summary>The last second of the Sunday of this week, local time, as a week begins on Monday.</summary>
    public static DateTime ExpiryAfter(DateTime now) => now.ThisWeekMonday().AddDays(7).AddSeconds(-1);

    protected override SceneObject Extra() => Countdown().As(out _timer);

    protected override void OnShow()
    {
        base.OnShow();
        StartCountdown(_timer, nameof(WeekendOfferPreview));
    }

    /// <summary>Counts down to Sunday night, and reports a distance that only a clock at odds with the offer gives.</summary>
    public static void StartCountdown(BS_LimitedTimerText timer, string owner)
    {
        // Read once, so the expiry, the remaining time and the logged texts all come from the same
        // instant.
        var now = WallClock.Now;
        var expiry = ExpiryAfter(now);
        Log.Info($"[{owner}]Current Time: {now.ToString(Format, CultureInfo.InvariantCulture)}");
        Log.Info($"[{owner}]Expire Time: {expiry.ToString(Format, CultureInfo.InvariantCulture)}");
        // Expiry only replaces the countdown with the end phrase; nothing here closes the popup.
        timer.onExpire = () => timer.SetText(Phrase("offer/end"));
        // The timer takes a Unix time while the expiry is a local one, so the remaining span is
        // added to the current UTC seconds. On Sunday at 23:00:00 that adds 3599; fractions of a
        // second are cut off.
        timer.Setup(TimeExtension.UTCNowUnixTimeSecond + (long)(expiry - now).TotalSeconds);
        if ((expiry - now).TotalHours <= LongestHours)
            return;
        // The countdown is already running by now, so what follows only reports.
        Outside.CrashReports.SetCustomKey("current_time", now.ToString(Format, CultureInfo.InvariantCulture));
        Outside.CrashReports.SetCustomKey("expire_time", expiry.ToString(Format, CultureInfo.InvariantCulture));
        // The exception is handed to the logger and not thrown, so the caller carries on as usual.
        FirebaseSDKHelper.LogException(new InvalidOperationException("WeekendOfferTimeoutException."));
    }
}
