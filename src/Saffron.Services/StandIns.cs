using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Services.Ads;
using Saffron.Services.Analytics;
using Saffron.Services.Backend.Local;
using Saffron.Services.Device;
using Saffron.Services.NetworkTime;
using Saffron.Services.Pictures;
using Saffron.Services.SignIn;
using Saffron.Services.Store;

namespace Saffron.Services;

/// <summary>A local stand-in for every outside service, for one run of the game.</summary>
public sealed class StandIns : IDisposable
{
    static readonly TimeSpan TimeServerPatience = TimeSpan.FromSeconds(3);

    readonly Mailbox mailbox = new();
    readonly SampleStore sampleStore;

    /// <param name="headless">No network and no other thread: every answer comes on the frame after its request.</param>
    public StandIns(string dataFolder, string cloudFolder, bool headless)
    {
        Absences = new Absences(mailbox);
        Journal = new Journal(dataFolder);
        Backend = new LocalBackend(mailbox, cloudFolder, inBackground: !headless, ContentFiles.ReadText("tables/backend-rules.json") ?? "");
        var context = new ServiceContext(mailbox, Absences, Faces);
        Ads = new HouseAds(context);
        var products = ReadTable<ProductTable>("products").productList.ToDictionary(product => product.storeId, product => product.id);
        Store = sampleStore = new SampleStore(context, () => ReadTable<StoreListing[]>("store-catalogue"), dataFolder,
            (order, storeId) => Backend.BookSale(order, products.GetValueOrDefault(storeId, storeId)));
        Device = new NoticeDevice(context);
        Attribution = new OrganicAttribution(mailbox);
        CrashReports = new JournalCrashReports(Journal);
        NetworkTime = headless ? new HostTime(mailbox) : new SntpTime(mailbox, Settings.TimeServers, TimeServerPatience);
        Pictures = new WebPictures(mailbox, Settings, headless);
        SignIns = [.. Enum.GetValues<IdentityProvider>().Select(provider => new LocalSignIn(provider, Backend, context))];
        Analytics = [.. Enum.GetValues<AnalyticsChannel>().Select(channel => new JournalAnalytics(channel, Journal, mailbox))];
    }

    public Faces Faces { get; } = new();
    public Absences Absences { get; }
    public Journal Journal { get; }

    public ServiceSettings Settings { get; } = ReadTable<ServiceSettings>("services");
    public LocalBackend Backend { get; }
    public IAds Ads { get; }
    public IStore Store { get; }

    /// <summary>Every payment the store has taken on this device, finished or not.</summary>
    public IReadOnlyList<Sale> Sales => sampleStore.Sales;
    public IDevice Device { get; }
    public IAttribution Attribution { get; }
    public ICrashReports CrashReports { get; }
    public INetworkTime NetworkTime { get; }
    public IPictures Pictures { get; }
    public IReadOnlyList<ISignIn> SignIns { get; }
    public IReadOnlyList<IAnalytics> Analytics { get; }

    public IReadOnlyList<IOutsideService> All =>
        [Backend, Ads, Store, Device, Attribution, CrashReports, NetworkTime, Pictures, .. SignIns, .. Analytics];

    /// <summary>Hands the game the answers that are due. Call once a frame.</summary>
    public void Update()
    {
        mailbox.Deliver();
        Backend.Update();
    }

    public void Dispose()
    {
        Backend.Dispose();
        Journal.Dispose();
    }

    // The game's names of the store's products, which the store's server books its sales under.
    sealed record ProductTable(ProductName[] productList);

    sealed record ProductName(string id, string storeId);

    static T ReadTable<T>(string name) => ContentFiles.ReadTable<T>($"tables/{name}.json");
}
