namespace Saffron.Game.Progression.Piggy;

/// <summary>The bank's record under <see cref="PiggyBankUtil.KEY"/>.</summary>
public sealed class PiggyBankSavedData
{
    /// <summary>From 0 to <see cref="PiggyBankUtil.CoinMax"/>.</summary>
    public int coin;

    public bool IsSound => coin is >= 0 and <= PiggyBankUtil.CoinMax;
}
