using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Progression.Piggy;

namespace Saffron.Tools.Gallery;

public sealed class PiggyBankGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Bank("charging", coins: 1250),
        Bank("breakable", coins: 3400),
        Bank("full", coins: PiggyBankUtil.CoinMax),
        Bank("home", coins: 2600, open: false),
    ];

    private static GalleryEntry Bank(string shot, int coins, bool open = true) => new($"piggy/{shot}", game =>
    {
        game.EnterHome().SettleHome();
        if (open)
            PopupManager.Instance!.ShowPopup(PiggyBankUtil.PopupName);
        game.Run(1.2f);
    })
    {
        Options = new()
        {
            Scene = SaffronGame.FirstScene,
            Prepare = () =>
            {
                new ReturningPlayer(cleared: 24) { Coins = 8200 }.Save();
                KeyValueStore.SetString(PiggyBankUtil.KEY, $$"""{"coin":{{coins}}}""");
                KeyValueStore.SetString(PiggyBankUtil.KEY_UNLOCK, "True");
            },
        },
    };
}
