using System.Runtime.InteropServices;
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Services;
using Saffron.Services.Analytics;
using Saffron.Services.Store;

namespace Saffron.Game.Shopping;

/// <summary>
/// Hands products to the store and announces how each purchase ended. It grants nothing itself: the application root does,
/// on <see cref="OnPurchasedProductEvent"/>.
/// </summary>
public sealed class IAPManager : Component
{
    /// <summary>Unpaused seconds of silence from the store after which a purchase is taken to have failed.</summary>
    const float StorePatienceSeconds = 20;

    /// <summary>The store's transactions that have been granted, saved in the frame of their grant.</summary>
    public const string GrantedKey = "iap_granted_transactions";

    public bool donotDestroyOnLoad;

    public static IAPManager? Instance { get; private set; }

    /// <summary>The store is connected.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>A purchase is on its way through the store's screens.</summary>
    public static bool CallPurchaseActivity { get; private set; }

    /// <summary>A purchase has been handed to the store.</summary>
    public static Signal onPurchaseInitialized { get; } = new();

    /// <summary>Follows the <see cref="IAPPurchaseResultEvent"/> of each completed purchase.</summary>
    public static Signal<ProductID> OnPurchasedProductEvent { get; } = new();

    public IAPData Data => field ??= IAPData.Load();

    /// <summary>Where the latest purchase was started. A screen sets it just before it asks to buy.</summary>
    public PurchasePosition Position { get; private set; }

    public void SetPosition(PurchasePosition position) => Position = position;

    /// <summary>The ids of the store's transactions that the game has granted, so that none is granted twice.</summary>
    public static HashSet<string> GrantedTransactions => SavedRecord.Find<HashSet<string>>(GrantedKey) ?? [];

    /// <summary>Starts a purchase. While the store is not connected it only tries to connect again.</summary>
    public void OnPurchaseClicked(ProductID id)
    {
        // Every open view forwards the same click; only the first may buy.
        if (CallPurchaseActivity)
            return;
        if (!IsInitialized)
        {
            Initialize().Forget();
            return;
        }

        SessionRecoder.LeaveActivityReason = LeaveActivityReason.InAppPurchase;
        if (TryGetProduct(id, out var product) && product is not null)
            Buy(id, product).Forget();
    }

    /// <summary>True once connected for any entry of the table; the record is still null for one that is not on sale.</summary>
    public bool TryGetProduct(ProductID id, out StoreProduct? product)
    {
        var entry = IsInitialized ? Data.GetProduct(id) : null;
        product = entry is null ? null : Outside.Store.Find(entry.storeId);
        return entry is not null;
    }

    public StoreProduct? GetSubscriptionProduct(ProductID id) =>
        TryGetProduct(id, out var product) && product?.Type == ProductType.Subscription ? product : null;

    public bool IsSubscribedTo(StoreProduct? product) => product is { Type: ProductType.Subscription, Receipt: not null };

    public void RestorePurchases() =>
        Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {RuntimeInformation.RuntimeIdentifier}");

    protected override void OnStart()
    {
        Instance = this;
        Initialize().Forget();
        if (donotDestroyOnLoad)
            World.KeepAcrossLoads(Object);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        IsInitialized = false;
    }

    /// <summary>Hands the purchase to the store. One that keeps silent frees the screen after a while, and still counts if it pays late.</summary>
    static async Task Buy(ProductID id, StoreProduct product)
    {
        CallPurchaseActivity = true;
        var isGivenUp = false;
        try
        {
            onPurchaseInitialized.Invoke();
            var answer = Outside.Store.Buy(product);
            if (!await IsAnsweredInTime(answer))
            {
                (isGivenUp, CallPurchaseActivity) = (true, false);
                OnPurchaseFailed(id, product, PurchaseFailureReason.Unknown);
            }

            var purchase = await answer;
            if (purchase.Failure is not { } reason)
                ProcessPurchase(id, purchase);
            else if (!isGivenUp)
                OnPurchaseFailed(id, product, reason);
        }
        finally
        {
            if (!isGivenUp)
                CallPurchaseActivity = false;
        }
    }

    /// <summary>The store's own sheet pauses the game, and the player may take as long as they like over it.</summary>
    static async Task<bool> IsAnsweredInTime(Task answer)
    {
        for (var silence = 0f; !answer.IsCompleted; silence = Application.IsPaused ? 0 : silence + Time.UnscaledDelta)
        {
            if (silence > StorePatienceSeconds)
                return false;
            await Frame.Next();
        }
        return true;
    }

    static void ProcessPurchase(ProductID id, Purchase purchase)
    {
        var granted = GrantedTransactions;
        if (purchase.Transactions is [_, ..] && purchase.Transactions.All(transaction => granted.Contains(transaction.TransactionId)))
        {
            FinishOnceSaved(purchase).Forget();
            return;
        }
        granted.UnionWith(purchase.Transactions.Select(transaction => transaction.TransactionId));
        SavedRecord.Save(GrantedKey, granted);

        foreach (var transaction in purchase.Transactions)
        {
            Outside.Analytics(AnalyticsChannel.Sessions).LogPayment(purchase.Product, transaction.TransactionId);
            Outside.Analytics(AnalyticsChannel.Revenue).LogPayment(purchase.Product, transaction.TransactionId);
        }

        try
        {
            EventBus.Raise(new IAPPurchaseResultEvent
            {
                IsComplete = true,
                ProductName = id,
                PurchasedProduct = purchase.Product,
                OrderId = purchase.Transactions is [var first, ..] ? first.OrderId : "",
                Receipt = purchase.Product.Receipt ?? "",
            });
        }
        finally
        {
            // The player has paid: a listener's fault must not cost them the reward.
            Offers.LevelPackage.BookPurchase(id);
            Offers.OnePlusOnePackage.BookPurchase(id);
            Progression.Treasure.WeeklyTreasureUtil.BookPurchase(id);
            OnPurchasedProductEvent.Invoke(id);
            FinishOnceSaved(purchase).Forget();
        }
    }

    /// <summary>The store hands a purchase over until it hears that it was granted: it hears so once the grant is stored.</summary>
    static async Task FinishOnceSaved(Purchase purchase)
    {
        await Frame.Next();
        foreach (var transaction in purchase.Transactions)
            Outside.Store.Finish(transaction);
    }

    /// <summary>Grants what was paid for in a run that ended before it could, once the game is up to grant it.</summary>
    async Task HandOverUnfinished()
    {
        await Frame.Until(() => AppManager.IsInitialized, Lifetime);
        foreach (var purchase in Outside.Store.Unfinished)
        {
            if (Data.TryGetProductWithStoreId(purchase.Product.Id, out var entry) && Enum.TryParse<ProductID>(entry!.id, out var id))
                ProcessPurchase(id, purchase);
        }
    }

    static void OnPurchaseFailed(ProductID id, StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
        EventBus.Raise(new IAPPurchaseResultEvent { IsFault = true, ProductName = id });
    }

    async Task Initialize()
    {
        var onSale = Data.productList.Where(product => !IAPData.IsMonthlyPackage(Enum.Parse<ProductID>(product.id)));
        try
        {
            await Outside.Store.Connect(onSale.Select(product => (product.storeId, product.type)));
            Log.Info("OnInitialized: PASS");
            RestorePurchases();
            IsInitialized = Instance is not null;
            if (IsInitialized)
                HandOverUnfinished().Forget();
        }
        catch (ServiceException error)
        {
            Log.Info($"OnInitializeFailed InitializationFailureReason:{error.Message}");
            IsInitialized = false;
        }
    }
}
