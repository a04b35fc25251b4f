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
            var offer = PopupManager.Instance!.ShowPopup<FreeBooster>(nameof(FreeBooster))!;
            offer.SetReward(ItemID.rainbow);
            offer.Dismiss();
        }),
        PopupShots.Of<BoosterSelector>("boosters/selector-sale", PopupName.BoosterSelector, before: _ =>
        {
            CurrentUser.main.UpdateLevelStatistic(12, won => won.bestScore = 1);
            Saffron.Engine.Storage.KeyValueStore.SetInt(nameof(Saffron.Game.Shopping.ProductID.SpecialSaleBundle), 1);
        }),
        PopupShots.Of<FreeBooster>("boosters/free-offer", nameof(FreeBooster)),
        PopupShots.Of<FreeBooster>("boosters/free-won", nameof(FreeBooster), offer => offer.SetReward(ItemID.simplebomb)),
        PopupShots.Of<SpecialGiftPopup>("boosters/gift", nameof(SpecialGiftPopup)),
        OnStage("bar-locked", number: 12, stock: 0, _ => { }),
        OnStage("aiming", number: 20, stock: 3, game => game.Click("BoosterBar/crossbomb")),
        OnStage("unlock", number: 14, stock: 0, _ => PopupManager.Instance!.ShowPopup(nameof(UnlockSpecialBooster))),
        OnStage("panel", number: 20, stock: 3, _ => PopupManager.Instance!.ShowPopup(
            Dialog(Phrase("booster/select"), null, Column().With(new BoosterPanel(BoosterPanel.Type.MultipleUse))))),
        AtWork("hammer-raised", ItemID.glove, .3f),
        AtWork("hammer-down", ItemID.glove, .48f),
        AtWork("cross", ItemID.crossbomb, .35f),
        AtWork("ball-charging", ItemID.firework, 1.2f),
        AtWork("ball-burst", ItemID.firework, 2.05f),
        AtWork("tornado", ItemID.tornado, .4f),
    ];

    private static GalleryEntry OnStage(string shot, int number, int stock, Action<HeadlessGame> act) => new($"boosters/{shot}", game =>
    {
        BoosterStage.Start(number, stock, game);
        act(game);
        game.Run(1);
    })
    { Options = BoosterStage.Options };

    private static GalleryEntry AtWork(string shot, ItemID item, float seconds) => new($"boosters/{shot}", game =>
    {
        var level = BoosterStage.Start(number: 20, stock: 3, game);
        CurrentUser.main[item] = 1;
        BoosterAssistant.Arm(Content.GetTemplate<IBooster>(booster => booster.itemID == item));
        game.Run(.5f);
        level.Tap(4, 4).Game.Run(seconds);
    })
    { Options = BoosterStage.Options };
}
