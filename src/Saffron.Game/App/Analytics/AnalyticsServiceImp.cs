namespace Saffron.Game.App.Analytics;

[NotRunning]
public class AnalyticsServiceImp : Core.Locator.IService
{
    public void SetUserID(string userID) { }
    public void FirstOpen(long timestamp) { }

    public void Initialize() { }

    public void AdImpression(Dictionary<string, object> adPartners) { }

    public void Dispose() { }
}
