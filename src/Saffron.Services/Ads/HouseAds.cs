/*
 * Plays an ad network inside the process: Load puts a unit in a set, Show takes it out again, and
 * what happens is told through Reported. Report posts each piece of news through the mailbox, so
 * listeners hear it after the call that caused it. Fault is read at each call and decides whether
 * it works, fails or stays silent. Full-screen ads run through Absences, while the banner is a
 * single remembered unit that must be created before it can be shown.
 */
namespace Saffron.Services.Ads;

/// <summary>Fills every unit with the game's own sample card, which earns nothing. Refusing means having no ad to give.</summary>
internal sealed class HouseAds(ServiceContext context) : LocalService(context.Mailbox), IAds
{
    const string Network = "house";

    readonly HashSet<AdUnit> loaded = [];
    (AdUnit Unit, Color Background)? banner;
    bool isBannerVisible;

    public event Action<AdReport>? Reported;

    public AdSetup? Setup { get; private set; }
    public string CountryCode => "US";
    public float BannerHeight => 64;
    public bool IsMuted { get; set; }

    public Task<bool> Initialize(AdSetup setup)
    {
        Setup = setup;
        var reply = new Reply<bool>(context.Mailbox);
        // Silence sends no reply at all, Fail answers false, and Refuse still answers true.
        if (Fault != ServiceFault.Silence)
            reply.Send(Fault != ServiceFault.Fail);
        return reply.Task;
    }

    // The sample card is the same whatever it is told.
    public void SetExtraParameter(AdUnit unit, string name, string value) { }

    public void ShowDebugger() => Log.Info($"Ads of the network \"{Network}\" loaded: {string.Join(", ", loaded.Select(unit => unit.Format))}");

    public void Load(AdUnit unit)
    {
        // Posted ahead of the Loaded report, so that a listener that asks IsReady on hearing it
        // finds the unit there.
        if (Fault == ServiceFault.None)
            Post(() => loaded.Add(unit));
        if (Fault != ServiceFault.Silence)
            Report(unit, Fault == ServiceFault.None ? AdStage.Loaded : AdStage.LoadFailed);
    }

    public bool IsReady(AdUnit unit) => Fault != ServiceFault.Refuse && loaded.Contains(unit);

    public void Show(AdUnit unit, string placement = "")
    {
        if (Fault == ServiceFault.Silence)
            return;
        // Remove runs first, so a loaded ad is used up even when a fault then makes the showing
        // fail.
        if (!loaded.Remove(unit) || Fault != ServiceFault.None)
        {
            Report(unit, AdStage.DisplayFailed);
            return;
        }

        Report(unit, AdStage.Displayed);
        ReportRevenue(unit, placement);
        // The outcome arrives after the game has resumed, and the reward is reported before
        // Hidden.
        context.Absences.Take<bool>(done => context.Faces.AdCard.Show(unit.Format, done), watched =>
        {
            if (watched && unit.Format == AdFormat.Rewarded)
                Report(unit, AdStage.RewardEarned);
            Report(unit, AdStage.Hidden);
        });
    }

    public void CreateBanner(AdUnit unit, Color background)
    {
        banner = (unit, background);
        Load(unit);
    }

    public void SetBannerVisible(bool visible)
    {
        // A fault blocks only showing: a visible banner can still be hidden. Repeating the current
        // state does nothing, so revenue is reported once per appearance.
        if (banner is not var (unit, background) || visible == isBannerVisible || (visible && Fault != ServiceFault.None))
            return;
        isBannerVisible = visible;
        if (visible)
        {
            Post(() => context.Faces.AdBanner.Show(BannerHeight * IAds.CanvasUnitsPerPoint, background, () => Report(unit, AdStage.Clicked)));
            ReportRevenue(unit, "");
        }
        else
        {
            Post(() => context.Faces.AdBanner.Hide());
        }
    }

    void ReportRevenue(AdUnit unit, string placement) =>
        Report(unit, AdStage.RevenuePaid, new AdImpression(unit, Revenue: 0, Network, $"{Network}-{unit.Format}", "sample", placement));

    void Report(AdUnit unit, AdStage stage, AdImpression? impression = null) =>
        Post(() => Reported?.Invoke(new AdReport(unit, stage, impression)));
}
