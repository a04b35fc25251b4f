using Saffron.Services.Store;

namespace Saffron.Game.Shopping;

/// <summary>One entry of the product table.</summary>
/// <param name="id">The name of its <see cref="ProductID"/>.</param>
public sealed record Product(string id, ProductType type, string storeId, IReadOnlyList<Product.Reward> rewardList)
{
    /// <summary>What the product grants, in table order. Rewards whose name is no item's are left out.</summary>
    public IEnumerable<(ItemID Item, int Count)> Items
    {
        get
        {
            foreach (var reward in rewardList)
            {
                if (IAPData.ConvertItemIDWithName(reward.name, out var item))
                    yield return (item, reward.count);
            }
        }
    }

    /// <param name="count">Seconds, for the unlimited items.</param>
    public sealed record Reward(string name, int count);
}
