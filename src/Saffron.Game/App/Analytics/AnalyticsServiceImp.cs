/*
 * Defines what an analytics back-end must offer and gives callers a single service that stands for
 * all of them. AnalyticsServiceImp implements the same interface as the back-ends it holds:
 * Initialize registers them, and each later call is repeated on every one. Calls with an empty
 * default body can be left out by a back-end, so a new one needs a line in Initialize and bodies
 * only for what has no default.
 */
using Saffron.Game.Core.Locator;
using Saffron.Services.Store;

namespace Saffron.Game.App.Analytics;

/// <summary>One analytics back-end. What it has no use for it ignores.</summary>
public interface IAnalyticsService : IService
{
    /// <param name="timestamp">Unix seconds.</param>
    void FirstOpen(long timestamp) { }

    void AdImpression(Dictionary<string, object> adPartners) { }

    /// <summary>
    /// The same extra dictionary is passed to one back-end after another, so an implementation must
    /// copy it before adding keys of its own.
    /// </summary>
    void Purchase(string transactionId, StoreProduct product, Dictionary<string, object> extra);

    void Attribution(Dictionary<string, object> installData) { }

    void Log(string eventName, Dictionary<string, object> parameters);

    void SetUserID(string userID) { }

    void SetUserProperty(string propertyName, object propertyValue);

    /// <summary>
    /// The fan-out in AnalyticsServiceImp does not ask this. A back-end that can be out of reach
    /// has to check for itself, as AnalyticsService4FirebaseAnalytics does in Log and Attribution.
    /// </summary>
    bool IsAvailable() => true;
}

/// <summary>Passes every call on to all the back-ends.</summary>
public sealed class AnalyticsServiceImp : ServiceWrapperBase<IAnalyticsService>, IAnalyticsService
{
    public void Initialize()
    {
        RegisterService(new AnalyticsService4FirebaseAnalytics());
        RegisterService(new AnalyticsService4Mixpanel());
    }

    public void FirstOpen(long timestamp) => GetAll().ForEach(service => service.FirstOpen(timestamp));

    public void AdImpression(Dictionary<string, object> adPartners) => GetAll().ForEach(service => service.AdImpression(adPartners));

    public void Purchase(string transactionId, StoreProduct product, Dictionary<string, object> extra) =>
        GetAll().ForEach(service => service.Purchase(transactionId, product, extra));

    public void Attribution(Dictionary<string, object> installData) => GetAll().ForEach(service => service.Attribution(installData));

    public void Log(string eventName, Dictionary<string, object> parameters) => GetAll().ForEach(service => service.Log(eventName, parameters));

    public void SetUserID(string userID) => GetAll().ForEach(service => service.SetUserID(userID));

    public void SetUserProperty(string propertyName, object propertyValue) =>
        GetAll().ForEach(service => service.SetUserProperty(propertyName, propertyValue));
}
