using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Treasure;

/// <summary>
/// What each card of the chain grants, by its place. The card list shows the same contents. A store card is a product,
/// granted by the product table like every other purchase.
/// </summary>
public static class WeeklyTreasureGrants
{
    // A null stands for a store card.
    private static readonly (ItemID Item, int Count)[]?[] Cards =
    [
        [(ItemID.glove, 1)],
        [(ItemID.coin, 100)],
        [],
        null,
        [(ItemID.coin, 200)],
        Boosters(2),
        [(ItemID.glove, 1)],
        [(ItemID.crossbomb, 1)],
        [(ItemID.firework, 1)],
        null,
        [(ItemID.coin, 300)],
        Boosters(3),
        [(ItemID.glove, 2)],
        [(ItemID.crossbomb, 2)],
        [(ItemID.firework, 2)],
        null,
        [(ItemID.coin, 400)],
        Boosters(4),
        [(ItemID.glove, 3)],
        [(ItemID.crossbomb, 3)],
        [(ItemID.firework, 3)],
        null,
        [(ItemID.coin, 500)],
        Boosters(5),
        [(ItemID.glove, 4)],
        [(ItemID.crossbomb, 4)],
        [(ItemID.firework, 4)],
        null,
        [(ItemID.coin, 600)],
        Boosters(6),
        [(ItemID.glove, 5)],
        [(ItemID.crossbomb, 5)],
        [(ItemID.firework, 5)],
        null,
        Boosters(7),
        [(ItemID.coin, 1000)],
        [(ItemID.glove, 6)],
        [(ItemID.crossbomb, 6)],
        [(ItemID.firework, 6)],
    ];

    public static IReadOnlyList<(ItemID Item, int Count)> Of(int card) => card < 0 || card >= Cards.Length ? []
        : Cards[card] ?? OfProduct(WT_RewardCard.GetIAPProduectID(StoreType(card)));

    /// <summary>The contents of a store card's product.</summary>
    public static IReadOnlyList<(ItemID Item, int Count)> OfProduct(ProductID product) =>
        [.. (IAPManager.Instance?.Data ?? IAPData.Load()).GetProduct(product)?.Items ?? []];

    /// <summary>The contents of a store card: coins, and as many simple bombs as hammers.</summary>
    public static (int Coins, int Bombs) StorePack(WeeklyTreasure.RewardType type)
    {
        var items = OfProduct(WT_RewardCard.GetIAPProduectID(type));
        return (items.Where(item => item.Item == ItemID.coin).Sum(item => item.Count),
            items.Where(item => item.Item == ItemID.simplebomb).Sum(item => item.Count));
    }

    // The store cards are the chain's fourth and every sixth after it.
    private static WeeklyTreasure.RewardType StoreType(int card) => (card / 6) switch
    {
        0 => WeeklyTreasure.RewardType.IAP1,
        var later => WeeklyTreasure.RewardType.IAP2 + (later - 1),
    };

    private static (ItemID, int)[] Boosters(int count) => [(ItemID.linebomb, count), (ItemID.simplebomb, count), (ItemID.rainbow, count)];
}
