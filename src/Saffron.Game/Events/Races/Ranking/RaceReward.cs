using Saffron.Game.Home;

namespace Saffron.Game.Events.Races.Ranking;

/// <summary>A prize of the ladder: first, second and third place, then the glove for ranks 4 to 10 and the line bomb below.</summary>
public sealed record RaceReward(ItemID id, int amount)
{
    public const int PaidPlaces = 3, GlovePlaces = 10;

    public bool IsCoin => id == ItemID.coin;

    /// <summary>The five prizes in ladder order.</summary>
    public static IReadOnlyList<RaceReward> Ladder(int first, int second, int third, int gloves, int lineBombs) =>
        [new(ItemID.coin, first), new(ItemID.coin, second), new(ItemID.coin, third), new(ItemID.glove, gloves), new(ItemID.linebomb, lineBombs)];

    public static RaceReward ForRank(IReadOnlyList<RaceReward> rewards, int rank) => rank switch
    {
        >= 1 and <= PaidPlaces => rewards[rank - 1],
        <= GlovePlaces => rewards.First(reward => reward.id == ItemID.glove),
        _ => rewards.First(reward => reward.id == ItemID.linebomb),
    };

    public static bool IsWin(int rank) => rank is >= 1 and <= PaidPlaces;

    public void Grant()
    {
        if (IsCoin)
            CoinBox.EarnCoin(amount);
        else
            Player.Instance.AddAmount(id, amount);
    }
}
