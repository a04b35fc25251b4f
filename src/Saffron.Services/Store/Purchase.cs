namespace Saffron.Services.Store;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>The store's record of one payment.</summary>
public sealed record StoreTransaction(string TransactionId, string OrderId);

/// <summary>How an attempt to buy ended.</summary>
/// <param name="Failure">Null when the product was paid for.</param>
public sealed record Purchase(StoreProduct Product, IReadOnlyList<StoreTransaction> Transactions, PurchaseFailureReason? Failure = null);
