/*
 * Bridges the event bus to analytics. OnStart subscribes four handlers, and plain events and begun
 * checkouts go through Log, which feeds session analytics first and the registered services
 * second. Completed purchases skip Log and go to the services' Purchase together with what the
 * player holds. The service is looked up anew at each use, and while there is none that part of
 * the report is skipped.
 */
using Saffron.Game.Core.Locator;

namespace Saffron.Game.App.Analytics;

/// <summary>Passes the bus's analytics events, user properties and purchases on to the services.</summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance { get; private set; }

    private static AnalyticsServiceImp? Service => ServiceLocator.Current?.GetService<AnalyticsServiceImp>();

    public static void Log(string eventName, Dictionary<string, object> parameters)
    {
        // Session analytics takes texts only, so the values are formatted into a new dictionary;
        // the services below get the typed originals and decide for themselves. A level of 5 goes
        // as text here and as a number there.
        FlurrySDKHelper.LogEvent(eventName, parameters.ToDictionary(entry => entry.Key, entry => "{0}".FormatText(entry.Value)));
        Service?.Log(eventName, parameters);
    }

    public static void SetUserProperty(string propertyName, string propertyValue) => Service?.SetUserProperty(propertyName, propertyValue);

    protected override void OnStart()
    {
        // Only the component that finds no Instance starts session analytics.
        if (Instance is null)
        {
            Instance = this;
            FlurrySDKHelper.Initialize().Forget();
        }
        EventBus.Subscription<AnalyticsUserPropertyEvent>(HandleUserPropertyEvent);
        EventBus.Subscription<AnalyticsEvent>(HandleAnalyticLogEvent);
        EventBus.Subscription<IAPCheckoutBeginEvent>(HandleIAPCheckoutBegan);
        EventBus.Subscription<IAPPurchaseResultEvent>(HandleIAPPurchaseCompleted);
    }

    protected override void OnDestroy()
    {
        Instance = null;
        AnalyticsExtensions.ClearPool();
    }

    private void HandleUserPropertyEvent(AnalyticsUserPropertyEvent change) => SetUserProperty(change.PropertyName, change.PropertyValue);

    private void HandleAnalyticLogEvent(AnalyticsEvent report)
    {
        // The event returns to its pool after it is raised, so its Parameters may be used only
        // during this call. Log and both back-ends copy the entries before passing them to a
        // channel; a new listener must do the same.
        if (report.eventName != "")
            Log(report.eventName, report.Parameters);
    }

    private void HandleIAPCheckoutBegan(IAPCheckoutBeginEvent checkout) => Log(AnalyticsEventName.begin_checkout, new()
    {
        ["currency"] = checkout.PurchaseProduct.CurrencyCode,
        ["value"] = (double)checkout.PurchaseProduct.Price,
        ["item_id"] = checkout.PurchaseProduct.Id,
    });

    /// <summary>
    /// The guard keeps an exception in the report from travelling back into the bus.
    /// </summary>
    private void HandleIAPPurchaseCompleted(IAPPurchaseResultEvent result) => AnalyticsExtensions.Guard(() => ReportPurchase(result));

    private static void ReportPurchase(IAPPurchaseResultEvent result)
    {
        // The report needs a product for its price and a loaded player for the counts below;
        // without either, the services hear nothing of the purchase.
        if (result is not { IsComplete: true, PurchasedProduct: { } product } || !Player.IsInitialized)
            return;
        var player = Player.Instance;
        Service?.Purchase(result.OrderId, product, new()
        {
            ["play_lv"] = player.GetLatestLevelNumber(),
            ["as_co"] = player.Coin,
            ["as_hm"] = player.Hammer,
            ["as_cb"] = player.Crossbomb,
            ["as_gb"] = player.Bomb,
            ["as_lb"] = player.LineBomb,
            ["as_sb"] = player.SimpleBomb,
            ["as_rb"] = player.Rainbow,
            ["as_sr"] = player.GiftStar,
        });
    }

    public sealed class Kit : IOutsideKit
    {
        public string Name => "Analytics";

        public Component Create() => new AnalyticsManager();
    }
}
