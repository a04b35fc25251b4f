/*
 * Turns analytics calls into journal entries under the channel's name. They all pass through the
 * private Write, which drops them while any fault is set. Initialize only raises a flag once its
 * answer comes, and no entry waits for it.
 */
using Saffron.Services.Store;

namespace Saffron.Services.Analytics;

/// <summary>Writes one channel's traffic to the journal.</summary>
internal sealed class JournalAnalytics(AnalyticsChannel channel, Journal journal, Mailbox mailbox)
    : LocalService(mailbox), IAnalytics
{
    public bool IsInitialized { get; private set; }

    public async Task Initialize(string key = "") => IsInitialized = await Answer(() => true);

    public void Log(string name, IReadOnlyDictionary<string, object?>? parameters = null) => Write("event", name, parameters);

    public void LogPayment(StoreProduct product, string? transactionId) => Write("payment", product.Id, new Dictionary<string, object?>
    {
        ["title"] = product.Title,
        ["quantity"] = 1,
        ["price"] = (double)product.Price,
        ["currency"] = product.CurrencyCode,
        ["transaction"] = transactionId,
    });

    public void SetUserId(string id) => Write("user", id, null);

    public void SetUserProperty(string name, object? value, bool once = false)
    {
        if (once)
        {
            // The mark holds the channel's name, so each channel takes a property once for itself:
            // "level" on Product is kept as "analytics.Product.level" and does not stop the same
            // property on Sessions.
            string mark = $"analytics.{channel}.{name}";
            if (DeviceMemory.Recall(mark) is not null)
                return;
            DeviceMemory.Keep(mark, "set");
        }
        Write("property", name, new Dictionary<string, object?> { ["value"] = value });
    }

    void Write(string kind, string name, IReadOnlyDictionary<string, object?>? values)
    {
        if (Fault == ServiceFault.None)
            journal.Write(channel.ToString(), kind, name, values);
    }
}
