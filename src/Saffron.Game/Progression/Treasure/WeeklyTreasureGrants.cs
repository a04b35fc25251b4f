namespace Saffron.Game.Progression.Treasure;

/// <summary>What each card of the chain grants, by its place. The card list shows the same contents.</summary>
public static class WeeklyTreasureGrants
{
    private static readonly (ItemID Item, int Count)[][] Cards =
    [
        [(ItemID.glove, 1)],
        [(ItemID.coin, 100)],
        [],
        Pack(1, 3000),
        [(ItemID.coin, 200)],
        Boosters(2),
        [(ItemID.glove, 1)],
        [(ItemID.crossbomb, 1)],
        [(ItemID.firework, 1)],
        Pack(2, 5000),
        [(ItemID.coin, 300)],
        Boosters(3),
        [(ItemID.glove, 2)],
        [(ItemID.crossbomb, 2)],
        [(ItemID.firework, 2)],
        Pack(3, 10000),
        [(ItemID.coin, 400)],
        Boosters(4),
        [(ItemID.glove, 3)],
        [(ItemID.crossbomb, 3)],
        [(ItemID.firework, 3)],
        Pack(4, 25000),
        [(ItemID.coin, 500)],
        Boosters(5),
        [(ItemID.glove, 4)],
        [(ItemID.crossbomb, 4)],
        [(ItemID.firework, 4)],
        Pack(5, 50000),
        [(ItemID.coin, 600)],
        Boosters(6),
        [(ItemID.glove, 5)],
        [(ItemID.crossbomb, 5)],
        [(ItemID.firework, 5)],
        Pack(6, 100000),
        Boosters(7),
        [(ItemID.coin, 1000)],
        [(ItemID.glove, 6)],
        [(ItemID.crossbomb, 6)],
        [(ItemID.firework, 6)],
    ];

    public static IReadOnlyList<(ItemID Item, int Count)> Of(int card) => card >= 0 && card < Cards.Length ? Cards[card] : [];

    /// <summary>The contents of a store card: coins, and as many simple bombs as hammers.</summary>
    public static (int Coins, int Bombs) StorePack(WeeklyTreasure.RewardType type) => type switch
    {
        WeeklyTreasure.RewardType.IAP1 => (3000, 1),
        WeeklyTreasure.RewardType.IAP2 => (5000, 2),
        WeeklyTreasure.RewardType.IAP3 => (10000, 3),
        WeeklyTreasure.RewardType.IAP4 => (25000, 4),
        WeeklyTreasure.RewardType.IAP5 => (50000, 5),
        WeeklyTreasure.RewardType.IAP6 => (100000, 6),
        _ => (0, 0),
    };

    private static (ItemID, int)[] Pack(int bombs, int coins) => [(ItemID.simplebomb, bombs), (ItemID.coin, coins), (ItemID.glove, bombs)];

    private static (ItemID, int)[] Boosters(int count) => [(ItemID.linebomb, count), (ItemID.simplebomb, count), (ItemID.rainbow, count)];
}
