/*
 * Pictures the chef gift on the booster selector and in its reward popup, and the stamps being
 * taken out after a loss. What a shot shows is decided mostly by the save that Prepare writes: the
 * number of cleared levels and the card, a JSON list of level numbers. Selector then enters the
 * home page, opens the popup, and runs the game before and after an optional action.
 */
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Core.UI;
using Saffron.Game.Events.ChefGifts;
using Saffron.Game.Events.Missions;
using Saffron.Game.Level.Lose;

namespace Saffron.Tools.Gallery;

public sealed class ChefGiftGallery : IGallerySource
{
    private const string Key = "saved_data_chef_gift";

    public IEnumerable<GalleryEntry> Entries =>
    [
        Selector("locked", cleared: 40, card: null),
        Selector("unlocking", cleared: 60, card: null, opening: 1.2f, wait: 0),
        Selector("three-stamps", cleared: 60, card: "[50,51,52]"),
        Selector("info", cleared: 60, card: "[50]", game => game.Click("ChefGift/Info")),
        Selector("gift-closed", cleared: 60, card: "[50,51,52,53,54]", wait: 1.5f),
        Selector("gift-open", cleared: 60, card: "[50,51,52,53,54]", game =>
        {
            // Nothing is clicked before this: with five levels on the card the reward popup comes
            // by itself, and the tap has to wait for it.
            game.Until(() => PopupManager.Instance!.GetPopup<ChefGiftRewardPopup>(out _));
            game.Click("ChefGiftRewardPopup/Tap");
            game.Run(2);
        }),
        // A lost level: the popup that offers another try takes the stamps out.
        new("chef-gift/takeout", game =>
        {
            // The level lost is 51, the one after the 50 cleared, while the card holds 48, 49 and
            // 50.
            game.EnterHopelessLevel(number: 51).RunOutOfMoves().GiveUpToTryAgain();
            game.Run(0.7f);
        })
        {
            Options = new()
            {
                Scene = SaffronGame.MainScene,
                Prepare = () =>
                {
                    new ReturningPlayer(cleared: 50) { Boosters = 2 }.Save();
                    SavedRecord.SaveText(Key, "{\"levelList\":[48,49,50]}");
                    // The week's mission is done, so that the loss offers no step of its own.
                    var mission = SavedRecord.Find<DailyMissionSaveData>(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY)!;
                    // The change counts only once saved, and a missing mission record would throw
                    // here.
                    mission.finished = true;
                    mission.Save();
                },
            },
        },
    ];

    /// <summary>
    /// The picture comes opening + wait seconds after the popup is asked for, plus whatever the
    /// action runs: "unlocking" stops at 1.2 to catch the animation midway.
    /// </summary>
    private static GalleryEntry Selector(string shot, int cleared, string? card, Action<HeadlessGame>? act = null, float opening = 1.5f, float wait = 0.5f) =>
        new($"chef-gift/{shot}", game =>
        {
            game.EnterHome().SettleHome();
            PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
            game.Run(opening);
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
                    // Without a card no record is written at all, which differs from an empty
                    // list. A card of "[50]" is saved as {"levelList":[50]}.
                    if (card is not null)
                        SavedRecord.SaveText(Key, $"{{\"levelList\":{card}}}");
                },
            },
        };
}
