using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Piggy;

/// <summary>The bank's record under <see cref="PiggyBankUtil.KEY"/>.</summary>
public sealed class PiggyBankSavedData : IRangedRecord
{
    /// <summary>From 0 to <see cref="PiggyBankUtil.CoinMax"/>.</summary>
    public int coin;

    public IReadOnlyList<string> BringIntoRange()
    {
        List<string> changed = [];
        IRangedRecord.Clamp(ref coin, nameof(coin), changed, most: PiggyBankUtil.CoinMax);
        return changed;
    }
}
