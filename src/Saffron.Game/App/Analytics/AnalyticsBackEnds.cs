/*
 * Two adapters turn the game's analytics calls into calls on an outside channel, one for the
 * hosted back-end and one for product analytics. AnalyticsServiceImp registers both and runs them
 * in turn, so the same dictionary reaches each. They share the test IsPlain but differ in what
 * fails it: the first drops the entry, the second sends it as formatted text. Purchase in either
 * class builds a new dictionary and hands it to the Log of that class.
 */
using Saffron.Services;
using Saffron.Services.Analytics;
using Saffron.Services.Store;

namespace Saffron.Game.App.Analytics;

/// <summary>The hosted back-end's analytics. It takes numbers and texts only, and nothing before it is connected.</summary>
public sealed class AnalyticsService4FirebaseAnalytics : IAnalyticsService
{
    internal static IAnalytics Channel => Outside.Analytics(AnalyticsChannel.Backend);

    /// <summary>
    /// Null, bool, decimal and enum values fail the test. Purchase therefore casts the price to
    /// double, which lets it through the filter in Log.
    /// </summary>
    internal static bool IsPlain(object? value) => value is int or long or float or double or string;

    public void Initialize() { }

    public void Dispose() { }

    public bool IsAvailable() => Outside.Backend.IsConnected;

    /// <summary>
    /// The copy leaves the caller's dictionary unchanged for the next back-end, and the four keys
    /// set here win over entries of the same name in extra.
    /// </summary>
    public void Purchase(string transactionId, StoreProduct product, Dictionary<string, object> extra) => Log("purchase", new(extra)
    {
        ["transaction_id"] = transactionId,
        ["value"] = (double)product.Price,
        ["currency"] = product.CurrencyCode,
        ["item_id"] = product.Id,
    });

    public void Attribution(Dictionary<string, object> installData)
    {
        if (!IsAvailable() || AppsflyerObject.InstallReport(installData) is not { } report)
            return;
        Channel.Log("install", report);
        // Both forms of report that InstallReport returns hold these two keys, so the lookups find
        // them; an organic install sets both properties to "organic".
        Channel.SetUserProperty("campaign", report["campaign"]);
        Channel.SetUserProperty("media_source", report["media_source"]);
    }

    public void Log(string eventName, Dictionary<string, object> parameters)
    {
        if (IsAvailable())
            Channel.Log(eventName, parameters.Where(entry => IsPlain(entry.Value)).ToDictionary(entry => entry.Key, entry => (object?)entry.Value));
    }

    public void SetUserProperty(string propertyName, object propertyValue) => Channel.SetUserProperty(propertyName, "{0}".FormatText(propertyValue));
}

/// <summary>Product analytics. What is neither number nor text goes as its text form.</summary>
public sealed class AnalyticsService4Mixpanel : IAnalyticsService
{
    private static IAnalytics Channel => Outside.Analytics(AnalyticsChannel.Product);

    public void Initialize() { }

    public void Dispose() { }

    public void FirstOpen(long timestamp)
    {
        Channel.Log("first_open");
        Channel.SetUserProperty("first_touch_time", timestamp, once: true);
    }

    /// <summary>
    /// The prefix keeps the caller's extras apart from the four keys set here: "play_lv" goes out
    /// as "ss_play_lv", and an extra named "value" could not replace the price.
    /// </summary>
    public void Purchase(string transactionId, StoreProduct product, Dictionary<string, object> extra) =>
        Log("purchase", new(extra.ToDictionary(entry => "ss_" + entry.Key, entry => entry.Value))
        {
            ["transaction_id"] = transactionId,
            ["value"] = (double)product.Price,
            ["currency_code"] = product.CurrencyCode,
            ["item_id"] = product.Id,
        });

    public void Log(string eventName, Dictionary<string, object> parameters) =>
        Channel.Log(eventName, parameters.ToDictionary(entry => entry.Key, entry => Plain(entry.Value)));

    public void SetUserID(string userID) => Channel.SetUserId(userID);

    public void SetUserProperty(string propertyName, object propertyValue) => Channel.SetUserProperty(propertyName, Plain(propertyValue));

    private static object? Plain(object value) => AnalyticsService4FirebaseAnalytics.IsPlain(value) ? value : "{0}".FormatText(value);
}
