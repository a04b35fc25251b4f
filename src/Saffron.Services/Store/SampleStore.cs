using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Saffron.Services.Store;

/// <summary>
/// Sells from a catalogue and charges nothing. Refusing means declining the payment. Each sale is also booked where the
/// game's back-end hears of it (<paramref name="book"/>, given the order id and the store's product id), as a store's server
/// tells the game's.
/// </summary>
internal sealed class SampleStore(ServiceContext context, Func<IEnumerable<StoreListing>> readCatalogue, string folder,
    Action<string, string>? book = null)
    : LocalService(context.Mailbox), IStore
{
    const string SalesKey = "store.sales";

    readonly StoreLedger ledger = new(folder);

    Dictionary<string, StoreProduct> products = [];
    bool isSelling;

    public async Task Connect(IEnumerable<(string StoreId, ProductType Type)> known)
    {
        var offered = known.Join(readCatalogue(), product => product.StoreId, listing => listing.Id,
            (product, listing) => new StoreProduct(listing.Id, product.Type, listing.Title, listing.Description, listing.Price));
        products = await Answer(() => offered.ToDictionary(product => product.Id));
    }

    public StoreProduct? Find(string storeId) => products.GetValueOrDefault(storeId);

    public IReadOnlyList<Sale> Sales => ledger.Sales;

    public IReadOnlyList<Purchase> Unfinished =>
    [
        .. ledger.Sales.Where(sale => !sale.IsFinished && products.ContainsKey(sale.ProductId))
            .Select(sale => new Purchase(products[sale.ProductId], [sale.Transaction])),
    ];

    public void Finish(StoreTransaction transaction)
    {
        try
        {
            ledger.Finish(transaction.TransactionId);
        }
        catch (IOException error)
        {
            // The sale is offered again at the next start, which the game knows it has granted.
            Log.Warning($"The store could not note that a sale was granted: {error.Message}");
        }
    }

    public Task<Purchase> Buy(StoreProduct product)
    {
        var reply = new Reply<Purchase>(context.Mailbox);
        if (Fault == ServiceFault.Silence)
            return reply.Task;
        if (ObstacleTo(product) is { } obstacle)
        {
            reply.Send(new Purchase(product, [], obstacle));
            return reply.Task;
        }

        isSelling = true;
        context.Absences.Take<bool>(done => context.Faces.StoreSheet.Show(product, done), agreed =>
        {
            isSelling = false;
            reply.Send(agreed ? Sell(product) : new Purchase(product, [], PurchaseFailureReason.UserCancelled));
        });
        return reply.Task;
    }

    PurchaseFailureReason? ObstacleTo(StoreProduct product) => Fault switch
    {
        ServiceFault.Fail => PurchaseFailureReason.PurchasingUnavailable,
        ServiceFault.Refuse => PurchaseFailureReason.PaymentDeclined,
        _ when isSelling => PurchaseFailureReason.ExistingPurchasePending,
        _ when !products.ContainsKey(product.Id) => PurchaseFailureReason.ProductUnavailable,
        _ => null,
    };

    /// <summary>The number that <see cref="Sell"/> gave the transaction, or none for one of another form.</summary>
    static int NumberOf(StoreTransaction transaction) =>
        int.TryParse(transaction.TransactionId.AsSpan(transaction.TransactionId.LastIndexOf('-') + 1), CultureInfo.InvariantCulture, out int number)
            ? number
            : 0;

    Purchase Sell(StoreProduct product)
    {
        // The book outlives a game that died before its saves were stored, and the saves outlive a book begun afresh, so the
        // numbers never repeat: the next follows the highest that either knows, never the count of a book that lost its first sales.
        int sold = int.TryParse(DeviceMemory.Recall(SalesKey), CultureInfo.InvariantCulture, out int kept) ? kept : 0;
        int number = Math.Max(Math.Max(sold, ledger.Sales.Count), ledger.Sales.Select(sale => NumberOf(sale.Transaction)).DefaultIfEmpty().Max()) + 1;
        DeviceMemory.Keep(SalesKey, number.ToString(CultureInfo.InvariantCulture));
        // The order id is the store's across all devices, as the back-end books sales by it, so it must be a key of the
        // back-end; the number is this device's.
        var transaction = new StoreTransaction($"sample-{number:D6}", $"SAMPLE-{number:D6}-{RandomNumberGenerator.GetHexString(12, lowercase: true)}");
        try
        {
            ledger.Add(new Sale(product.Id, transaction));
        }
        catch (IOException error)
        {
            // Unbooked, nothing is charged; the number counted stays unused.
            Log.Warning($"The store could not book a sale, and took no payment: {error.Message}");
            return new Purchase(product, [], PurchaseFailureReason.PurchasingUnavailable);
        }
        book?.Invoke(transaction.OrderId, product.Id);
        string receipt = JsonSerializer.Serialize(new { store = "sample", product = product.Id, order = transaction.OrderId });
        return new Purchase(products[product.Id] = product with { Receipt = receipt }, [transaction]);
    }
}
