namespace Saffron.Services.Store;

/// <summary>The face of the store stand-in.</summary>
public interface IStoreSheet
{
    /// <summary>Calls <paramref name="done"/> with true for Buy and false for Cancel.</summary>
    void Show(StoreProduct product, Action<bool> done);
}
