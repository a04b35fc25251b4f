/*
 * Names the kind of product, which SampleStore.Connect copies into each StoreProduct.
 */
namespace Saffron.Services.Store;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
