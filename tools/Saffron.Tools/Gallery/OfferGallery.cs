/*
 * Pictures the shop's offers, both as popups and as they stand on the home page. Popups go through
 * `PopupShots.Of`; the rest go through `HomeGallery.Page` with a step that clicks, scrolls or sets
 * state on the open page. Offers that depend on the calendar get a fixed `Now` in their options,
 * so that they show whatever day the gallery is made.
 */
using Saffron.Game;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Offers.Previews;

namespace Saffron.Tools.Gallery;

public sealed class OfferGallery : IGallerySource
{
    /// <summary>
    /// Each name serves twice: "StarBundlePreview" gives the shot `offers/StarBundlePreview` and
    /// the popup `Bundle/StarBundlePreview`. What opens must be a `BundlePreview`, or `PopupShots`
    /// throws.
    /// </summary>
    private static readonly string[] Previews =
    [
        "StarterBundlePreview", "StarBundlePreview", "BestBundlePreview", "TopBundlePreview", "MasterBundlePreview", "GreatBundlePreview",
        "WeekendOfferPreview", "HardLevelOfferPreview", "AwesomeOfferPreview", "CoinPackageOffer", "BoostersPackageOffer", "ExclusiveOffer",
        "ThanksGivingOffer", "ChristmasOffer",
    ];

    /// <summary>
    /// A fixed weekend morning in UTC, shared by the weekend preview and the weekend buttons.
    /// </summary>
    private static readonly DateTimeOffset Saturday = new(2026, 5, 16, 10, 0, 0, TimeSpan.Zero);

    public IEnumerable<GalleryEntry> Entries =>
    [
        .. Previews.Select(name => PopupShots.Of<BundlePreview>($"offers/{name}", $"Bundle/{name}")).Select(entry =>
            entry.Name.EndsWith("WeekendOfferPreview", StringComparison.Ordinal) ? entry with { Options = entry.Options with { Now = Saturday } } : entry),
        PopupShots.Of<DonotGiveUp>("offers/dont-give-up", PopupName.DontGiveUp),
        PopupShots.Of<ChallengePopupView>("offers/challenge", ChallengePopupView.TemplatePath),
        PopupShots.Of<FirstPurchaseOfferView>("offers/first-purchase-offer", FirstPurchaseOfferView.TemplatePath),
        PopupShots.Of<FirstPurchaseGiftReward>("offers/first-purchase-gift", nameof(FirstPurchaseGiftReward)),
        HomeGallery.Page("offers/level-packages", cleared: 50, game =>
        {
            game.Click("ShopButton");
            game.Click("MoreOffers");
            // Scrolled so that the first level package's card stands whole at the top of the list, as a player scrolls to read it.
            var page = game.Find("BundlePage")!.GetInChildren<Saffron.Engine.UI.Scrolling.ScrollView>()!;
            // Both boxes are taken in world units, while `ScrollTo` works in the content's own
            // units.
            var (content, card) = (page.Content.Rect.InWorld, page.Content.GetInChildren<Saffron.Game.Shopping.Offers.LevelPackage>()!.Object.Rect.InWorld);
            // The ratio of local to world height converts the distance, and 12 units are left free
            // above the card. With content 10 high in the world and 2000 in its own units, a card
            // 3 below the top gives 600 - 12 = 588. The cap at `MaxOffset` keeps a card near the
            // end from scrolling past it.
            page.ScrollTo(Math.Min(page.MaxOffset, (content.Top - card.Top) * page.Content.Rect.Size.Y / content.Height - 12));
            game.Run(2);
        }) with { Name = "offers/level-packages" },
        HomeGallery.Page("offers/christmas-button", cleared: 30, _ => { }) with { Name = "offers/christmas-button",
            Options = new() { Scene = SaffronGame.FirstScene, Now = new(2026, 12, 3, 10, 0, 0, TimeSpan.Zero),
            Prepare = new ReturningPlayer(30) { Coins = 12480, Stars = 7 }.Save } },
        HomeGallery.Page("offers/package-panel", cleared: 50, _ => PackagePanel.Began()) with { Name = "offers/package-panel" },
        HomeGallery.Page("offers/package-panel-monthly", cleared: 50, game =>
        {
            // The panel gets a second to come up before its Monthly tab is clicked.
            PackagePanel.Began();
            game.Run(1);
            game.Click("Monthly");
        }) with { Name = "offers/package-panel-monthly" },
        HomeGallery.Page("offers/purchase-collection", cleared: 3, game =>
        {
            // Coin stands in the list twice, 300 and 200, so the picture covers a purchase that
            // pays the same item in two parts.
            Saffron.Game.Shopping.Results.CollectionInAppPurchased.Began([("Coin", 300), ("Hammer", 2), ("Coin", 200), ("Daily_Coin", 5)]);
            game.Run(0.1f);
        }) with { Name = "offers/purchase-collection" },
        HomeGallery.Page("offers/gift-bubble", cleared: 12, game =>
        {
            // Puts the install 30 hours (108,000 seconds) back.
            Saffron.Game.App.Timing.StoredTime.Set(Saffron.Game.App.Timing.SessionRecoder.InstallTimeKey, TimeExtension.UTCNowUnixTimeSecond - 30 * 3600);
            var button = game.Find(nameof(FirstPurchaseGiftBubble))!;
            // The bubble was on the page before the install time changed; switching it off and on
            // lets it start again from the new value.
            button.SetActive(false);
            button.SetActive(true);
            game.Run(.5f);
            game.Click(nameof(FirstPurchaseGiftBubble));
        }) with { Name = "offers/gift-bubble" },
        HomeGallery.Page("offers/weekend-buttons", cleared: 30, game =>
        {
            (Saffron.Game.Level.Clear.LevelClearPopupB.Playing, Saffron.Game.Level.GameController.Instance.TotalPlayCount) = (true, 2);
            // Both buttons are restarted for the same reason, after the play state above has been
            // set.
            foreach (var button in new[] { game.Find(nameof(WeekendOfferButton))!, game.Find("SaleButton")! })
            {
                button.SetActive(false);
                button.SetActive(true);
            }
        }) with { Name = "offers/weekend-buttons", Options = new() { Scene = SaffronGame.FirstScene, Now = Saturday,
            Prepare = () =>
            {
                // The player is saved first and the treasure season is then added to that save.
                new ReturningPlayer(30) { Coins = 12480, Stars = 7 }.Save();
                WeeklyTreasureGallery.SeasonUnderWay();
            } } },
    ];
}
