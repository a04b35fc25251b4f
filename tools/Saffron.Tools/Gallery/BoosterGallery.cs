/*
 * Gathers booster pictures from three kinds of scene. Popups go through PopupShots, with player
 * state set up in the callback where a shot needs it. OnStage and AtWork play on a sketched level
 * through LevelGallery.InLevel, the first with a chosen stock, the second by arming a booster and
 * tapping the board. Two shots open their level themselves through LevelGallery.InGame, because
 * they wait for a condition of their own.
 */
using Saffron.Game.Level;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Boosters;
using Saffron.Tools.Levels;

namespace Saffron.Tools.Gallery;

/// <summary>The boosters' popups, and each booster at work.</summary>
public sealed class BoosterGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        PopupShots.Of<BoosterSelector>("boosters/selector", PopupName.BoosterSelector, before: _ => Player.Instance.LineBomb = 12),
        PopupShots.Of<BoosterSelector>("boosters/selector-free", PopupName.BoosterSelector, before: game =>
        {
            CurrentUser.main.UpdateLevelStatistic(48, won => won.bestScore = 1);
            Player.Instance.AddUnlimitedBomb(ItemID.simplebomb, 5400);
            // The offer is given its reward and dismissed at once, so that it does not stay open
            // over the selector.
            var offer = PopupManager.Instance!.ShowPopup<FreeBooster>(nameof(FreeBooster))!;
            offer.SetReward(ItemID.rainbow);
            offer.Dismiss();
        }),
        PopupShots.Of<BoosterSelector>("boosters/selector-sale", PopupName.BoosterSelector, before: _ =>
        {
            CurrentUser.main.UpdateLevelStatistic(12, won => won.bestScore = 1);
            Saffron.Engine.Storage.SavedValue.SetInt(nameof(Saffron.Game.Shopping.ProductID.SpecialSaleBundle), 1);
        }),
        PopupShots.Of<FreeBooster>("boosters/free-offer", nameof(FreeBooster)),
        PopupShots.Of<FreeBooster>("boosters/free-won", nameof(FreeBooster), offer => offer.SetReward(ItemID.simplebomb)),
        PopupShots.Of<SpecialGiftPopup>("boosters/gift", nameof(SpecialGiftPopup)),
        OnStage("bar-locked", number: 12, stock: 0, _ => { }),
        OnStage("aiming", number: 22, stock: 3, game => game.Click("BoosterBar/crossbomb")),
        LevelGallery.InGame("boosters/aiming-deep", game =>
        {
            // This shot loads the design stored under "14" instead of a sketch, and the bar is
            // clicked only once the board is open.
            game.OpenLevel(() => LevelManager.LoadLevelDesignWithKey("14")!).Until(() => game.IsBoardOpen);
            game.Click("BoosterBar/crossbomb");
            game.Run(1);
        }),
        LevelGallery.InGame("boosters/unlock", game =>
        {
            // Waits for the unlock popup, not for an open board. The player has cleared 13 levels,
            // so that level 14 is the next one, and owns no boosters.
            game.OpenLevel(() => LevelSketch.Parse(LevelGallery.Sketch(14, Moves, Asked), "sketch"))
                .Until(() => game.Find(nameof(UnlockSpecialBooster)) is not null);
            game.Run(1);
        }, LevelGallery.Player with { cleared = 13, Boosters = 0 }),
        OnStage("panel", number: 22, stock: 3, _ => PopupManager.Instance!.ShowPopup(
            Dialog(Phrase("booster/select"), null, Column().With(new BoosterPanel(BoosterPanel.Type.MultipleUse))))),
        AtWork("hammer-raised", ItemID.glove, .3f),
        AtWork("hammer-down", ItemID.glove, .48f),
        AtWork("cross", ItemID.crossbomb, .35f),
        AtWork("ball-charging", ItemID.firework, 1.2f),
        AtWork("ball-burst", ItemID.firework, 2.05f),
        AtWork("tornado", ItemID.tornado, .4f),
    ];

    /// <summary>
    /// Shared by the staged levels and the unlock shot, so a change here alters all of those
    /// pictures.
    /// </summary>
    private const int Moves = 20;
    private const string Asked = "R=24 Y=19";

    /// <summary>On the screen of a level as it is played, with <paramref name="stock"/> of each booster.</summary>
    private static GalleryEntry OnStage(string shot, int number, int stock, Action<HeadlessGame> act) =>
        LevelGallery.InLevel($"boosters/{shot}", number, Moves, Asked, act, player: LevelGallery.Player with { Boosters = stock });

    /// <summary>The booster armed with the last one of it, and the middle of the board tapped, <paramref name="seconds"/> before the picture.</summary>
    private static GalleryEntry AtWork(string shot, ItemID item, float seconds) => LevelGallery.InLevel($"boosters/{shot}", 22, Moves, Asked, game =>
    {
        // The count is set before the counters are refreshed, and both come before arming, so the
        // bar shows the one booster that is about to be used.
        CurrentUser.main[item] = 1;
        ItemCounter.RefreshAll();
        BoosterAssistant.Arm(Content.GetTemplate<IBooster>(booster => booster.itemID == item));
        // This half second lies between arming and tapping and is not part of the wait:
        // "hammer-down" is taken .48 seconds after the tap, .98 after arming.
        game.Run(.5f);
        // The click takes a screen position, so the slot's place in the world is converted first.
        // The level must have a slot at (4, 4), or this throws.
        game.Click(GameCamera.camera.WorldToScreen(Slot.HasSlot(4, 4)!.Object.Position));
    }, wait: seconds);
}
