/*
 * Supplies gallery entries that show the theme's popups, dialogs, controls and full-screen pages
 * with made-up content. Entries pairs a name either with a popup type, optionally adjusted by a
 * callback, or with a builder method below, and PopupShots turns both into entries. The builders
 * take no input and share no state, so one can change without touching the others. Controls get
 * null or the empty Nothing as handlers, so a press runs no code from here.
 */
namespace Saffron.Tools.Gallery;

/// <summary>Every word of the theme's vocabulary in use.</summary>
public sealed class ThemeGallery : IGallerySource
{
    /// <summary>
    /// The list is built anew on each read. Builders are passed as methods rather than called here,
    /// so a new one appears only once it is added to this list.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        PopupShots.Of<NoAdPopup>("theme/notice", "NoAdPopup"),
        PopupShots.Of<NoAdPopup>("theme/notice-text", "NoAdPopup", notice => notice.SetText(Phrase("cloud/restored"))),
        PopupShots.Of("theme/celebration", Celebration),
        PopupShots.Of("theme/buttons", Buttons),
        PopupShots.Of("theme/inputs", Inputs),
        PopupShots.Of("theme/displays", Displays),
        PopupShots.Of("theme/items", Items),
        PopupShots.Of("theme/page", Ranking),
        PopupShots.Of("theme/showcase", Prize),
    ];

    private static SceneObject Celebration() =>
        Dialog("Level 12", onClose: null,
            Box(620, 250,
                Picture(Art.Star, 190).At(-214, -34).Tilted(14),
                Picture(Art.Star, 250).At(0, 16),
                Picture(Art.Star, 190).At(214, -34).Tilted(-14)),
            Heading("Delicious!"),
            Inset(Row(Amount(Art.Coin, "140"), Amount(Art.Star, "1")).Gap(64)),
            PrimaryButton("Continue", null).Pulsing())
        .Celebrating();

    /// <summary>
    /// The Set call belongs to the Claim button alone, not to its row, so only that button is shown
    /// disabled.
    /// </summary>
    private static SceneObject Buttons() =>
        Dialog("Buttons", Nothing,
            PrimaryButton("Play", null),
            SecondaryButton("A very long caption", null),
            CoinButton(900, null, "Play on"),
            StarButton("Open", 2, null),
            AdButton("Free", null).With(Badge("3")),
            Row(PriceButton(null, "$4.99").Small(), CoinButton(50, null).Small(220), PrimaryButton("Claim", null).Small(220)
                .Set<Button>(button => button.Interactable = false)),
            Row(IconButton(Icons.Home, null), IconButton(Icons.Retry, null, Accent.Green), IconButton(Icons.Settings, null, Accent.Orange),
                IconButton(Icons.Info, null, size: 84)),
            QuietButton("No, thanks", null));

    /// <summary>
    /// Music is switched on and the second text entry filled after creation, so each stands beside
    /// a twin left as it was built.
    /// </summary>
    private static SceneObject Inputs() =>
        Dialog("Inputs", Nothing, Accent.Blue,
            Tabs(null, "World", "Friends", "Teams"),
            Inset(SwitchRow("Music", Icons.Music, Nothing).Set<ToggleButton>(toggle => toggle.On = true), SwitchRow("Sound", Icons.Sound, Nothing)),
            TextEntry("Team name"),
            TextEntry("Your name").Set<TextField>(field => field.Text = "Saffron Sam"),
            Stepper(("open", "Open"), ("closed", "Closed")),
            Note("Small print explains what a control does, in a line or two."),
            Spinner());

    /// <summary>
    /// The bar's fill and its caption are separate arguments that must be kept in step: 3/5 is 0.6.
    /// </summary>
    internal static SceneObject Displays() =>
        Dialog("Weekly Treasure", Nothing, Accent.Purple,
            Countdown("2D:14H"),
            Hero(Art.Chest(ChestColor.Purple)),
            Body("Clear <b>five levels</b> in a row to open the chest!"),
            Row(Bar(value: 0.6f, text: "3/5"), Picture(Art.Gift(), 110).Wiggling()),
            Bar(Accent.Gold, 0.05f, height: 44),
            Row(RewardTile(ItemID.coin, 250), RewardTile(ItemID.glove, 2, accent: Accent.Mint).With(Badge()),
                RewardTile(ItemID.unlimited_rainbow, 1800).With(Tooltip(300, Body("No limit!", TextSize.Small)).At(Anchor.Top).SetActive(true))),
            Row(Ribbon("Moves"), Ribbon("Best value", Accent.Red)));

    /// <summary>
    /// A new ItemID gets its tile without a change here. The count follows the member's name:
    /// unlimited_rainbow shows 3600, coin shows 3.
    /// </summary>
    private static SceneObject Items() =>
        Dialog("Items", Nothing, Accent.Teal,
            Grid(5, 168, 190, [.. Enum.GetValues<ItemID>().Select(item => RewardTile(item, $"{item}".StartsWith("unlimited") ? 3600 : 3, 168))]))
        .Wide();

    /// <summary>
    /// Stars fall by 97 a place, from 1203 at place 1 to 136 at place 12; a 14th row would go below
    /// zero (-58). Art.Medal is called for all twelve places, though the picture is active only for
    /// the first three. Place 2 has an overlong name with an unclosed bold tag, to show what a row
    /// makes of both.
    /// </summary>
    private static SceneObject Ranking() =>
        FullPage("Leaderboard", Nothing, Accent.Teal, backdrop: null,
            Tabs(null, "World", "Friends"),
            ScrollList([.. Enumerable.Range(1, 12).Select(place => ListRow(place == 4 ? Accent.Mint : Accent.Cream,
                Box(110, 110, Picture(Art.Medal(place), 116).SetActive(place <= 3), Outlined($"{place}", TextSize.Medium).At(0, 8)),
                Picture(Art.Chef, 104),
                PlayerName(place == 2 ? "<b>A name far too long to fit in any row of a list" : "Saffron Sam"),
                Amount(Art.Star, $"{1300 - 97 * place}", TextSize.Medium)))]).Grow(),
            PrimaryButton("Play", null));

    private static SceneObject Prize() =>
        Showcase(
            Cheer("Well done!"),
            Hero(Art.Chest(open: true), 520),
            Row(Reward(ItemID.coin, 1200, 220), Reward(ItemID.linebomb, 2, 220), Reward(ItemID.unlimited_simplebomb, 3600, 220)),
            Message("Tap to continue"))
        .With(Confetti());

    private static void Nothing() { }
}
