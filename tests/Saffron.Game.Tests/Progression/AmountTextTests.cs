/*
 * Checks how each screen writes the amount of a reward: the sign before it, the size of its
 * figures and the form of a timed item's duration. The two theories ask the screens' AmountFormat
 * objects directly, without starting a game. The last test opens a real chest in a headless game
 * and reads its labels before and after an ad, so that format and layout are checked together.
 */
using Saffron.Game.Events.Races.Phases.Popups;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Results;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public class AmountTextTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows below name a format by its key here; a
    /// key that is missing throws when the row runs.
    /// </summary>
    private static readonly Dictionary<string, AmountFormat> Screens = new()
    {
        ["chest"] = BoosterGiftBoxInMain.Amounts,
        ["pass burst"] = EmitRewardEffectInRectangle.Amounts,
        ["purchase"] = PurchaseCompletedPopup.Amounts,
        ["special gift"] = SpecialGiftPopup.Amounts,
        ["treasure"] = WT_RewwardItem.Amounts,
        ["level package"] = LevelPackage.Amounts,
        ["phase race"] = PhaseRaceFinishPopup.Amounts,
        ["ranking race"] = RaceRewardPopup.Amounts,
        ["plain"] = AmountFormat.Plain,
    };

    /// <summary>
    /// The count of an unlimited item is in seconds: 1800 is 30:00 in the chest, 7200 is 2h on a
    /// purchase and 900 is 15M in the phase race. For other items it is a plain number, and noads
    /// is written as nothing at all.
    /// </summary>
    [Theory]
    [InlineData("chest", ItemID.coin, 100, "100")]
    [InlineData("chest", ItemID.linebomb, 2, "X2")]
    [InlineData("chest", ItemID.unlimited_linebomb, 1800, "30:00")]
    [InlineData("pass burst", ItemID.coin, 50, "+50")]
    [InlineData("pass burst", ItemID.glove, 1, "x1")]
    [InlineData("purchase", ItemID.coin, 1000, "1000")]
    [InlineData("purchase", ItemID.rainbow, 3, "x3")]
    [InlineData("purchase", ItemID.unlimited_rainbow, 7200, "2h")]
    [InlineData("special gift", ItemID.coin, 100, "x100")]
    [InlineData("special gift", ItemID.firework, 1, "x1")]
    [InlineData("treasure", ItemID.coin, 300, "+<size=50>300</size>")]
    [InlineData("treasure", ItemID.crossbomb, 2, "x<size=50>2</size>")]
    [InlineData("level package", ItemID.coin, 2500, "2500")]
    [InlineData("level package", ItemID.linebomb, 5, "x<size=45>5</size>")]
    [InlineData("phase race", ItemID.coin, 250, "+250")]
    [InlineData("phase race", ItemID.glove, 1, "X1")]
    [InlineData("phase race", ItemID.unlimited_coin_x2, 900, "15M")]
    [InlineData("ranking race", ItemID.coin, 500, "+500")]
    [InlineData("ranking race", ItemID.glove, 3, "x3")]
    [InlineData("plain", ItemID.coin, 250, "250")]
    [InlineData("plain", ItemID.simplebomb, 4, "x4")]
    [InlineData("plain", ItemID.extramoves, 5, "+5")]
    [InlineData("plain", ItemID.noads, 1, "")]
    public void Each_screen_writes_its_amounts_its_own_way(string screen, ItemID item, long count, string text) =>
        Assert.Equal(text, Screens[screen].Text(item, count));

    // A timed item's seconds never round away: what a unit cannot write whole reads as a countdown.
    [Theory]
    [InlineData(30, "00:30", "00:30", "00:30")]
    [InlineData(59, "00:59", "00:59", "00:59")]
    [InlineData(3599, "59:59", "59:59", "59:59")]
    [InlineData(3600, "01:00:00", "1h", "60M")]
    [InlineData(5400, "01:30:00", "01:30:00", "90M")]
    [InlineData(89999, "24:59:59", "24:59:59", "24:59:59")]
    [InlineData(90000, "1D:1H", "25h", "1500M")]
    public void Timed_items_read_as_their_screen_writes_time(long seconds, string chest, string purchase, string race)
    {
        // 5400 seconds are not whole hours, so the purchase falls back to 01:30:00 while the race
        // can write 90M. 90000 seconds are whole for both, as 25h and 1500M. The plain format must
        // agree with the chest throughout.
        foreach (var item in new[] { ItemID.unlimited_linebomb, ItemID.unlimited_simplebomb, ItemID.unlimited_rainbow, ItemID.unlimited_coin_x2 })
        {
            Assert.Equal(chest, BoosterGiftBoxInMain.Amounts.Text(item, seconds));
            Assert.Equal(chest, AmountFormat.Plain.Text(item, seconds));
            Assert.Equal(purchase, PurchaseCompletedPopup.Amounts.Text(item, seconds));
            Assert.Equal(race, PhaseRaceFinishPopup.Amounts.Text(item, seconds));
        }
    }

    [Fact]
    public void A_red_chest_shows_coins_bare_things_with_a_capital_x_and_a_timed_item_as_a_countdown()
    {
        using var game = new ReturningPlayer(cleared: 12) { Coins = 0, DaysSinceInstall = 1 }.Start().EnterHome();
        game.SettleHome();
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.RedChestBox, skipOpening: true,
            [(ItemID.coin, 100), (ItemID.linebomb, 2), (ItemID.unlimited_linebomb, 1800)]);
        game.Until(() => game.CanClick("Chest/Claim"));
        // Assert.Subset takes the superset first: the three amounts must be among the texts on
        // screen, whatever else is shown.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "100", "X2", "30:00" });
        // The countdown hangs lower than an amount, by its top, in larger figures.
        var (amount, time) = (AmountLabel(game, "X2"), AmountLabel(game, "30:00"));
        Assert.Equal(amount.Object.Rect.AnchoredPosition.Y - 80, time.Object.Rect.AnchoredPosition.Y, tolerance: .01);
        Assert.Equal((70f, VerticalAlign.Top), (time.Style.Size, time.Style.VerticalAlign));
        Assert.NotEqual(VerticalAlign.Top, amount.Style.VerticalAlign);
        game.WatchAd("Chest/Ad");
        // The ad doubles each amount, the time included: 1800 seconds become 3600, which the
        // countdown writes with hours.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "200", "X4", "01:00:00" });
    }

    /// <summary>
    /// Single throws unless exactly one active reward label bears the text, so the amounts looked
    /// up in a chest must differ from each other.
    /// </summary>
    private static Label AmountLabel(HeadlessGame game, string text) =>
        World.FindAll<RewardView>().Select(view => view.Amount).Single(label => label.Text == text && label.Object.IsActiveInScene);
}
