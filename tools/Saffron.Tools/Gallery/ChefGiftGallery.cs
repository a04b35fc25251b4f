using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Core.UI;
using Saffron.Game.Events.ChefGifts;

namespace Saffron.Tools.Gallery;

public sealed class ChefGiftGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Selector("locked", cleared: 40, card: null),
        Selector("three-stamps", cleared: 60, card: "[50,51,52]"),
        Selector("info", cleared: 60, card: "[50]", game => game.Click("ChefGift/Info")),
        Selector("gift-closed", cleared: 60, card: "[50,51,52,53,54]", wait: 1.5f),
        Selector("gift-open", cleared: 60, card: "[50,51,52,53,54]", game =>
        {
            game.Until(() => PopupManager.Instance!.GetPopup<ChefGiftRewardPopup>(out _));
            game.Click("ChefGiftRewardPopup/Tap");
            game.Run(2);
        }),
    ];

    private static GalleryEntry Selector(string shot, int cleared, string? card, Action<HeadlessGame>? act = null, float wait = 0.5f) =>
        new($"chef-gift/{shot}", game =>
        {
            game.EnterHome().SettleHome();
            PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
            game.Run(1.5f);
            act?.Invoke(game);
            game.Run(wait);
        })
        {
            Options = new()
            {
                Scene = SaffronGame.FirstScene,
                Prepare = () =>
                {
                    new ReturningPlayer(cleared) { Boosters = 2 }.Save();
                    if (card is not null)
                        KeyValueStore.SetString("saved_data_chef_gift", $"{{\"levelList\":{card}}}");
                },
            },
        };
}
