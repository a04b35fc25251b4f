namespace Saffron.Services.Store;

/// <summary>The store that sells the game's products for real money.</summary>
public interface IStore : IOutsideService
{
    /// <summary>Tells the store which products the game knows. Fails when the store cannot be reached.</summary>
    Task Connect(IEnumerable<(string StoreId, ProductType Type)> products);

    /// <summary>Null before the store is connected, and for a product that it does not sell.</summary>
    StoreProduct? Find(string storeId);

    /// <summary>
    /// Asks the player to pay, between an application pause and resume. The task does not fail: the outcome says what went wrong.
    /// </summary>
    Task<Purchase> Buy(StoreProduct product);

    /// <summary>
    /// What was paid for and not yet <see cref="Finish">finished</see>, oldest first: a game that died before it granted a
    /// purchase finds it here once connected. Empty before the store is connected.
    /// </summary>
    IReadOnlyList<Purchase> Unfinished { get; }

    /// <summary>Tells the store that the game has granted the transaction and saved that it did, so it is not handed over again.</summary>
    void Finish(StoreTransaction transaction);
}
