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
}
