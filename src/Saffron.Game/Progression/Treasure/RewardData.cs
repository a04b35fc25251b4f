namespace Saffron.Game.Progression.Treasure;

public sealed partial class WeeklyTreasure
{
    /// <summary>The stored names of the values are part of the card list.</summary>
    public enum RewardType
    {
        Hammer = 0,
        Coin = 1,
        Chestbox = 2,
        IAP1 = 3,
        Booster = 4,
        CrossBomb = 5,
        Lamp = 6,
        IAP2 = 7,
        IAP3 = 8,
        IAP4 = 9,
        IAP5 = 10,
        IAP6 = 11,
    }

    /// <summary>The chain's cards, in order, from <c>tables/weekly-treasure.json</c>.</summary>
    public sealed class RewardData
    {
        public List<RewardItem> list = [];
    }

    /// <summary>One card: what it shows.</summary>
    public sealed class RewardItem
    {
        /// <summary>The name of a <see cref="RewardType"/>.</summary>
        public string type = "";

        public int count;

        public RewardType Type => Enum.Parse<RewardType>(type);

        public bool IsStoreCard => Type is RewardType.IAP1 or >= RewardType.IAP2;
    }
}
