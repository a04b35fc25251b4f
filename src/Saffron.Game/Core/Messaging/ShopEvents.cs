using Saffron.Game.Shopping;
using Saffron.Services.Store;

namespace Saffron.Game.Core.Messaging;

/// <summary>A buy button was pressed.</summary>
public sealed record IAPBuyClickEvent(ProductID ProductID) : IBaseEvent;

/// <summary>The store's checkout has opened.</summary>
public readonly record struct IAPCheckoutBeginEvent(StoreProduct PurchaseProduct) : IBaseEvent;

/// <summary>A purchase has ended, completed or faulted.</summary>
public sealed record IAPPurchaseResultEvent : IBaseEvent
{
    public ProductID ProductName { get; init; }
    public StoreProduct? PurchasedProduct { get; init; }
    public bool IsComplete { get; init; }
    public bool IsFault { get; init; }
    public string OrderId { get; init; } = "";
    public string Receipt { get; init; } = "";
}

/// <summary>The player asked for a rewarded ad that cannot be shown.</summary>
public sealed record ShowAdFailedEvent : IBaseEvent;

/// <summary>The player tried to spend more of an item than they have.</summary>
public sealed record InventoryNotEnoughEvent(ItemID ItemID) : IBaseEvent;
