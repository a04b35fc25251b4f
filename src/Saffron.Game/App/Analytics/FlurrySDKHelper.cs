/*
 * Feeds the session analytics channel, which is given texts. FlurrySDKHelper starts the channel,
 * sets the user's ids and logs events, and its PurchaseContext also supplies the hosted back-end's
 * purchase event in AppsflyerObject. FlurryObject runs the same start from a scene object and logs
 * completed payments from the event bus.
 */
using Saffron.Game.App.Timing;
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Services.Analytics;

namespace Saffron.Game.App.Analytics;

/// <summary>Session analytics, which takes texts only.</summary>
public static class FlurrySDKHelper
{
    internal static IAnalytics Channel => Outside.Analytics(AnalyticsChannel.Sessions);

    public static string GetUserId() => UserIdentifierHelper.UserIdentifier;

    public static async Task Initialize()
    {
        // Up to this wait the method runs inside the caller's OnStart; the rest follows a frame
        // later.
        await Frame.Next();
        // The start is not awaited, so the ids below are set without waiting for its outcome.
        Channel.Initialize(Outside.Settings.AnalyticsKey).IgnoreOutage();
        Channel.SetUserId(GetUserId());
        Channel.SetUserProperty("registered_user", GetUserId());
        // The game services id exists only after they have started. It comes last so that the
        // other two settings need not wait for it.
        await Frame.Until(() => GameServicesHelper.IsInitialized);
        Channel.SetUserProperty("game_services_user_id", GameServicesHelper.GetUserId());
    }

    public static void LogEvent(string eventName, Dictionary<string, string> parameters) =>
        Channel.Log(eventName, parameters.ToDictionary(entry => entry.Key, entry => (object?)entry.Value));

    /// <summary>
    /// Player must be initialized before this call, because PurchaseContext reads the inventory and
    /// meta from Player.Instance; AppsflyerObject checks that first.
    /// </summary>
    public static void LogPurchaseEvent(string productId, int level) => Channel.Log("iap_purchase", PurchaseContext(productId, $"{level}"));

    /// <summary>What was bought, where, and by what kind of player.</summary>
    internal static Dictionary<string, object?> PurchaseContext(string productId, object level) => new()
    {
        ["content_type"] = productId,
        ["level"] = level,
        ["inventory"] = Player.Instance.GetInventoryJson(),
        ["meta"] = Player.Instance.GetMetaJson(),
        ["install_date"] = $"{SessionRecoder.instance.GetInstallTime()}",
        ["position"] = $"{IAPManager.Instance?.Position}",
    };
}

/// <summary>Starts session analytics from a scene object, and logs payments to it.</summary>
public sealed class FlurryObject : Component
{
    public bool donotDestroyOnLoad = true;

    public static string GetAPIKey() => Outside.Settings.AnalyticsKey;

    protected override void OnStart()
    {
        EventBus.Subscription<IAPPurchaseResultEvent>(HandleIAPPurchaseResultReceived);
        // Staying alive when scenes change keeps the payment handler listening.
        if (donotDestroyOnLoad)
            World.KeepAcrossLoads(Object);
        FlurrySDKHelper.Initialize().Forget();
    }

    private void HandleIAPPurchaseResultReceived(IAPPurchaseResultEvent result)
    {
        // All three conditions must hold, and a result without a product is passed over because
        // the payment is logged from it.
        if (result is { IsComplete: true, IsFault: false, PurchasedProduct: { } product })
            FlurrySDKHelper.Channel.LogPayment(product, result.OrderId);
    }
}
