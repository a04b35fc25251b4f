using Saffron.Services.Store;

namespace Saffron.Services.Analytics;

/// <summary>One service that takes events. It never throws: what it cannot take is lost.</summary>
public interface IAnalytics : IOutsideService
{
    bool IsInitialized { get; }

    /// <summary>Events are taken before this too.</summary>
    Task Initialize(string key = "");

    void Log(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    void LogPayment(StoreProduct product, string? transactionId);

    void SetUserId(string id);

    /// <param name="once">A value that the property already has stays.</param>
    void SetUserProperty(string name, object? value, bool once = false);
}
