using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Shopping;

/// <summary>The product table: what each product is called in the store and what it grants. Prices are the store's.</summary>
public sealed record IAPData(IReadOnlyList<Product> productList)
{
    static readonly Dictionary<string, ItemID> ItemsByRewardName = new()
    {
        ["Coin"] = ItemID.coin,
        ["Hammer"] = ItemID.glove,
        ["Bomb"] = ItemID.firework,
        ["CrossBomb"] = ItemID.crossbomb,
        ["LineBomb"] = ItemID.linebomb,
        ["SimpleBomb"] = ItemID.simplebomb,
        ["Rainbow"] = ItemID.rainbow,
        ["Unlimited Linebomb"] = ItemID.unlimited_linebomb,
        ["Unlimited Simplebomb"] = ItemID.unlimited_simplebomb,
        ["Unlimited Rainbow"] = ItemID.unlimited_rainbow,
    };

    public static IAPData Load() => ContentFiles.ReadTable<IAPData>("tables/products.json");

    public static bool ConvertItemIDWithName(string name, out ItemID item) => ItemsByRewardName.TryGetValue(name, out item);

    /// <summary>Empty for an item without a name here, which the unlimited ones are too.</summary>
    public static string ConvertNameWithItemID(ItemID item) => item switch
    {
        ItemID.extramoves => "ExtraMove",
        >= ItemID.unlimited_linebomb => "",
        _ => ItemsByRewardName.FirstOrDefault(named => named.Value == item).Key ?? "",
    };

    /// <summary>These grant nothing, so they are not sold.</summary>
    public static bool IsMonthlyPackage(ProductID id) => id is >= ProductID.MonthlyPackage1 and <= ProductID.X2BoosterPackage;

    public Product? GetProduct(ProductID id) => GetProduct(id.ToString());

    public Product? GetProduct(string id) => productList.FirstOrDefault(product => product.id == id);

    public bool TryGetProductWithStoreId(string storeId, out Product? product) =>
        (product = productList.FirstOrDefault(entry => entry.storeId == storeId)) is not null;
}
