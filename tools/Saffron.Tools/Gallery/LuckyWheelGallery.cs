/*
 * Stages the daily lucky wheel and the popup that hands over its prize. Each entry goes through
 * `Entry`, which settles the home page of a player with 24 levels cleared and then runs the shot's
 * own step. Wheel shots store a spin count and open the wheel on it; prize shots give the reward
 * popup a slot directly, so they need no spin to land on the right item.
 */
using Saffron.Game;
using Saffron.Game.Progression.Wheel;

namespace Saffron.Tools.Gallery;

public sealed class LuckyWheelGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Wheel("free-spin", spins: 0, game => game.Run(1.5f)),
        Wheel("ad-spins", spins: 2, game => game.Run(1.2f)),
        Wheel("last-ad-spin", spins: DailyWheelReward.RewardedMaxCount, game => game.Run(1.2f)),
        Wheel("turned", spins: 2, game =>
        {
            game.Run(1.2f);
            // Turned by hand through three whole sectors, so the picture does not hang on where a
            // spin would stop.
            World.Find<DailyWheelReward>()!.Wheel.Angle = 3 * Roulette.SectorDegrees;
            game.Run(0.1f);
        }),
        Prize("won-coins", ItemID.coin, 20),
        Prize("won-bomb", ItemID.rainbow, 1),
        Prize("won-bombs", ItemID.linebomb, 2),
    ];

    private static GalleryEntry Wheel(string shot, int spins, Action<HeadlessGame> act) => Entry(shot, game =>
    {
        // Stored before `ShowPopup`, so that the popup opens on this count.
        var record = DailyWheelReward.DailyWheelSavedData.CreateDefault();
        record.recordedCount = spins;
        DailyWheelReward.SavedData = record;
        PopupManager.Instance!.ShowPopup(DailyWheelReward.PopupName);
        act(game);
    });

    private static GalleryEntry Prize(string shot, ItemID item, int count) => Entry(shot, game =>
    {
        var popup = PopupManager.Instance!.ShowPopup<LuckySpinRewardReceivePopup>(LuckySpinRewardReceivePopup.PopupName)!;
        popup.Setup(new RouletteSlot { itemID = item, count = count, icon = item.Icon() });
        game.Run(1.2f);
    });

    private static GalleryEntry Entry(string shot, Action<HeadlessGame> act) => new($"wheel/{shot}", game =>
    {
        game.EnterHome().SettleHome();
        act(game);
    })
    {
        Options = new() { Scene = SaffronGame.FirstScene, Prepare = new ReturningPlayer(cleared: 24).Save },
    };
}
