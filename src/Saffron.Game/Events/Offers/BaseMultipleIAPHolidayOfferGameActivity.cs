using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Events.Offers;

/// <summary>
/// A sale of three products on days that come back every year. A purchase counts for the calendar year in which it was
/// made; the offer closes once all three are bought, until the next year.
/// </summary>
public abstract class BaseMultipleIAPHolidayOfferGameActivity : GameActivityAsset, IHolidayOffer, INeedInstall, IShownOffer
{
    public const string DateFormat = "MM/dd/yyyy";

    private const int LowestLevel = 10;

    public HolidayDate startDate, endDate;
    public ProductID product1Id, product2Id, product3Id;

    protected BaseMultipleIAPHolidayOfferGameActivity()
    {
        var table = HolidayOfferTable.Of(Name);
        (startDate, endDate) = (table.startDate, table.endDate);
        (product1Id, product2Id, product3Id) = (table.Products[0], table.Products[1], table.Products[2]);
    }

    public abstract string Name { get; }

    public HolidayDate StartDate => startDate;

    public HolidayDate EndDate => endDate;

    public bool IsAvailable => Player.Instance.GetLatestLevelNumber() >= LowestLevel && IsEventTime && !IsAllPurchased();

    /// <summary>Strictly after the first midnight and strictly before the last second of the last day.</summary>
    public virtual bool IsEventTime => First < Now && Now < Last;

    public IReadOnlyList<ProductID> Products => [product1Id, product2Id, product3Id];

    protected static long Now => TimeExtension.UTCNowUnixTimeSecond;

    protected static int Year => WallClock.Now.Year;

    private long First => UnixOf(Day(startDate));

    private long Last => UnixOf(Day(endDate).GetEndOfDay());

    private string ShownKey => Name + "_shown_on";

    private static string Today => WallClock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    public long CalculateExpiredTimestamp() => Last;

    public bool IsPurchased(ProductID productID) => SavedValue.GetInt(PurchaseKey(productID)) == Year;

    public bool IsAllPurchased() => Products.All(IsPurchased);

    public bool IsShownOnToday() => SavedValue.GetString(ShownKey, "") == Today;

    public void Shown() => SavedValue.SetString(ShownKey, Today);

    string IShownOffer.PopupName => "Bundle/" + Name;

    bool IShownOffer.HasShownToday => IsShownOnToday();

    public void HandlePurchaseResultReceived(IAPPurchaseResultEvent result)
    {
        if (result.IsComplete && Products.Contains(result.ProductName))
            SavedValue.SetInt(PurchaseKey(result.ProductName), Year);
    }

    public void Install() => EventBus.Subscription<IAPPurchaseResultEvent>(HandlePurchaseResultReceived);

    public void Uninstall() => EventBus.Unsubscription<IAPPurchaseResultEvent>(HandlePurchaseResultReceived);

    /// <summary>Midnight, local, of that day this year.</summary>
    protected static DateTime Day(HolidayDate date) => new(Year, date.month, date.day);

    protected static long UnixOf(DateTime local) => (WallClock.ToUtc(local) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    private string PurchaseKey(ProductID productID) => $"{Name}_{productID}_purchased_on";
}
