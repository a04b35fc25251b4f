/*
 * Handles attribution from install to purchase. The first component to start launches InitSDK,
 * which fetches the conversion data and, on a first launch, has InstallReport shape it into an
 * "install" event for the hosted back-end. The same component listens for completed purchases and
 * passes them to ReportPurchase, which informs attribution, game services, session analytics and
 * the hosted back-end. The work is done in static methods; Instance serves to keep a second
 * component from starting it all again.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Shopping;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Analytics;

namespace Saffron.Game.App.Analytics;

/// <summary>Starts attribution, reports where the install came from, and tells four services of each purchase.</summary>
public sealed class AppsflyerObject : Component, IPurchaseCompletedListener
{
    public static AppsflyerObject? Instance { get; private set; }

    public static string DevKey => Outside.Settings.AttributionKey;

    private static IAnalytics Channel => Outside.Analytics(AnalyticsChannel.Attribution);

    public static void SendInstallToFirebase(Dictionary<string, object> installData)
    {
        if (InstallReport(installData) is { } report)
            AnalyticsService4FirebaseAnalytics.Channel.Log("install", report);
    }

    public static void onConversionDataSuccess(string conversionData)
    {
        Log.Info($"onConversionDataSuccess {conversionData}");
        // Data that cannot be read, a missing flag or any text but exactly "true" sends nothing,
        // so later starts do not count as installs.
        if (Json.TryRead<Dictionary<string, object>>(conversionData, out var data) && data.Get("is_first_launch")?.ToString() == "true")
            SendInstallToFirebase(data);
    }

    public static void onConversionDataFail(string error) => Log.Info($"onConversionDataFail {error}");

    public static void onAppOpenAttribution(string data) =>
        Log.Info($"onAppOpenAttribution: This method was replaced by UDL. This is a fake call. {data}");

    public static void onAppOpenAttributionFailure(string error) =>
        Log.Info($"onAppOpenAttributionFailure: This method was replaced by UDL. This is a fake call. {error}");

    public static async Task InitSDK()
    {
        try
        {
            // The channel has to be initialized before the conversion data is asked for. A
            // ServiceException from either step ends in the log, with no second try here.
            await Channel.Initialize(DevKey);
            onConversionDataSuccess(await Outside.Attribution.GetConversionData());
        }
        catch (ServiceException error)
        {
            onConversionDataFail(error.Message);
        }
    }

    // This listener is ahead of the one that grants the purchase.
    public void OnIAPPurchaseCompleted(ProductID productID) => AnalyticsExtensions.Guard(() => ReportPurchase(productID));

    private static void ReportPurchase(ProductID productID)
    {
        // All four reports below use the player's level, so without a player none is sent.
        if (!Player.IsInitialized)
            return;
        // The goods are granted after this listener has run, so these are the figures from before
        // the purchase: a player with 100 coins who buys 500 is reported with 100.
        var (name, level, coins) = (productID.ToString(), Player.Instance.GetLatestLevelNumber(), Player.Instance.Coin);
        // The first two reports need the product's price and currency and are skipped when the
        // store does not know it; the two after this block need only its name and still go out.
        if (IAPManager.Instance is { } store && store.TryGetProduct(productID, out var product) && product is not null)
        {
            // The values here are texts, so level 12 goes as "12", while game services below get
            // the numbers themselves.
            Channel.Log("af_purchase", new Dictionary<string, object?>
            {
                ["af_currency"] = product.CurrencyCode,
                ["af_revenue"] = product.PriceText,
                ["af_quantity"] = "1",
                ["af_content_type"] = name,
                ["af_level"] = $"{level}",
                ["inventory_coin"] = $"{coins}",
                ["install_date"] = $"{SessionRecoder.instance.GetInstallTime()}",
            });
            GameServicesHelper.RecordEvent("purchaseComplete", new Dictionary<string, object?>
            {
                ["contentType"] = name,
                ["level"] = level,
                ["inventoryCoin"] = coins,
                ["revenue"] = product.PriceText,
                ["currency"] = product.CurrencyCode,
            });
        }
        FlurrySDKHelper.LogPurchaseEvent(name, level);
        // This goes straight to the channel, past the availability check in the service's Log, so
        // readiness is tested here. The level stays a number, whereas LogPurchaseEvent sends it as
        // text.
        if (FirebaseSDKHelper.IsInitialized)
            AnalyticsService4FirebaseAnalytics.Channel.Log("purchase", FlurrySDKHelper.PurchaseContext(name, level));
    }

    /// <summary>The parameters of the "install" event; null when the data lacks what they need.</summary>
    internal static Dictionary<string, object?>? InstallReport(Dictionary<string, object> installData)
    {
        var status = installData.Get("af_status")?.ToString();
        if (status == "Organic")
        {
            // An organic install has no click or campaign to read, so its time is the clock's at
            // the moment of the report. The invariant culture keeps the separators the same on
            // every device.
            var stamp = WallClock.Now.ToString("dd/MM/yyyy hh:mm::ss", CultureInfo.InvariantCulture);
            return new() { ["install_time"] = stamp, ["media_source"] = "organic", ["campaign"] = "organic" };
        }
        string[] keys = ["install_time", "click_time", "media_source", "campaign"];
        // Any other status needs all four keys, though their values may be null: data without
        // "click_time" gives no report. A full set yields five entries, the four texts and the
        // status as "install_type"; the organic report has three.
        return status is null || !keys.All(installData.ContainsKey)
            ? null
            : new(keys.ToDictionary(key => key, key => (object?)installData[key]?.ToString())) { ["install_type"] = status };
    }

    protected override void OnStart()
    {
        // A second component leaves here, before it can start attribution or listen for purchases.
        if (Instance is not null)
            return;
        Instance = this;
        InitSDK().Forget();
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
    }

    protected override void OnDestroy()
    {
        // Destroying a surplus component must not clear the Instance that belongs to the first.
        if (Instance == this)
            Instance = null;
    }

    public sealed class Kit : IOutsideKit
    {
        public string Name => "AppsFlyer";

        public Component Create() => new AppsflyerObject();
    }
}
