using Saffron.Game.App.Developer;

namespace Saffron.Game.Progression.Piggy;

/// <summary>Brings the bank to the states that are slow to reach by playing.</summary>
public sealed class PiggyBankDevShortcuts : IDevShortcuts
{
    public IEnumerable<(string Caption, Action Run)> Shortcuts =>
    [
        ("Fill piggy bank", FillBank),
        ("Piggy coin drop", () => PiggyBankBaseCollection.Began(500)),
    ];

    // Only in memory: the next drop or purchase stores it.
    private static void FillBank() => PiggyBankUtil.Main?.Current?.coin = PiggyBankUtil.CoinMax;
}
