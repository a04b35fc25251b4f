/*
 * Shoots the gift chest over the home page, by box type, number of gifts and whether it has been
 * opened. Each entry goes through HomeGallery.Page, so its name starts with home/chest- and it
 * shares the home group's sheets.
 */
using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Tools.Gallery;

public sealed class GiftGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Chest("closed", ChestBox.Type.GreenChestBox, gifts: 1, open: false),
        Chest("five", ChestBox.Type.RedChestBox, gifts: 5),
        Chest("gift-box", ChestBox.Type.GiftBox, gifts: 1),
        Chest("no-box", ChestBox.Type.WithoutBox, gifts: 3),
        Chest("over-the-airship", ChestBox.Type.GiftBox, gifts: 1, open: false, airship: true),
    ];

    static GalleryEntry Chest(string shot, ChestBox.Type type, int gifts, bool open = true, bool airship = false) => HomeGallery.Page($"chest-{shot}", cleared: 12, game =>
    {
        if (airship)
            MainScene.Instance!.Object.FindBelow(nameof(Airship))!.Rect.AnchoredPosition = new(0, 200);
        (ItemID, int)[] all = [(ItemID.coin, 250), (ItemID.glove, 2), (ItemID.unlimited_rainbow, 1800), (ItemID.linebomb, 1), (ItemID.firework, 3)];
        // Take hands out the gifts in the order above: 3 gives the coins, the gloves and the
        // unlimited rainbow, and more than 5 would still give 5. Without a box the opening is
        // skipped, so there is nothing to tap below.
        BoosterGiftBoxInMain.ShowAsChestBox(type, skipOpening: type == ChestBox.Type.WithoutBox, [.. all.Take(gifts)]);
        game.Run(1);
        if (open && type != ChestBox.Type.WithoutBox)
            game.Click("Chest/Tap");
        game.Run(1.8f);
    });
}
