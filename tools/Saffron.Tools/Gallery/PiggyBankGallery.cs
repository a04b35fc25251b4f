/*
 * Pictures the piggy bank at several fills, on the home page and as a popup. `Bank` writes the
 * bank into the store before the game starts, so the game loads the amount as its own, and then
 * opens the popup or leaves the home page as it is.
 */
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
        // Level 13 cleared, and the bank not yet made: the padlock waits for its turn without naming the level passed.
        new("piggy/due", game => game.EnterHome().SettleHome())
        {
            Options = new() { Scene = SaffronGame.FirstScene, Prepare = new ReturningPlayer(PiggyBankUtil.MIN_AVAILABLE_LEVEL) { HasPiggyBank = false }.Save },
        },
        Bank("coin-drop", coins: 2600, open: false, game =>
        {
            PiggyBankBaseCollection.Began(400);
            game.Run(0.9f);
        }),
    ];

    private static GalleryEntry Bank(string shot, int coins, bool open = true, Action<HeadlessGame>? act = null) => new($"piggy/{shot}", game =>
    {
        game.EnterHome().SettleHome();
        if (open)
            PopupManager.Instance!.ShowPopup(PiggyBankUtil.PopupName);
        // With an `act` the wait is left to it, so that its timing counts from its own start: the
        // coin drop is pictured 0.9 seconds after `Began`.
        game.Run(act is null ? 1.2f : 0);
        act?.Invoke(game);
    })
    {
        Options = new()
        {
            Scene = SaffronGame.FirstScene,
            Prepare = () =>
            {
                new ReturningPlayer(cleared: 24) { Coins = 8200 }.Save();
                // The doubled `$` makes single braces plain JSON and double ones a value: 1250
                // coins are stored as {"coin":1250}.
                SavedRecord.SaveText(PiggyBankUtil.KEY, $$"""{"coin":{{coins}}}""");
                SavedValue.SetString(PiggyBankUtil.KEY_UNLOCK, "True");
            },
        },
    };
}
