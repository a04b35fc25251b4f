namespace Saffron.Game.App.Analytics;

[NotRunning]
public class AnalyticsServiceImp : Core.Locator.IService
{
    public void Initialize() { }

    public void AdImpression(Dictionary<string, object> adPartners) { }

    public void Dispose() { }
}
