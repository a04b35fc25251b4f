using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Piggy;

/// <summary>The bank's record under <see cref="PiggyBankUtil.KEY"/>.</summary>
public sealed class PiggyBankSavedData : IRangedRecord
{
    /// <summary>From 0 to <see cref="PiggyBankUtil.CoinMax"/>.</summary>
    public int coin;

    public IReadOnlyList<string> BringIntoRange()
    {
        if (coin is >= 0 and <= PiggyBankUtil.CoinMax)
            return [];
        var stored = coin;
        coin = Math.Clamp(coin, 0, PiggyBankUtil.CoinMax);
        return [$"coin {stored}"];
    }
}
