/*
 * Plays chests and the coin bonus button through a headless game whose player has cleared twelve
 * levels and owns no coins. xUnit builds the class anew for each test: the field starts the game
 * and enters the home page, the constructor lets the page settle, and Dispose ends the game.
 * Chests are shown by static calls and play out over frames, so a test clicks, waits until Playing
 * turns false, and only then reads what the player owns.
 */
using Saffron.Game.Progression.Coins;
using Saffron.Game.Progression.Gifts;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public sealed class GiftTests : IDisposable
{
    private readonly HeadlessGame game = new ReturningPlayer(cleared: 12) { Coins = 0, DaysSinceInstall = 1 }.Start().EnterHome();

    public GiftTests() => game.SettleHome();

    private static long Owned(ItemID item) => CurrentUser.main[item];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_doubled_chest_grants_once_and_leaves_the_next_chest_its_list()
    {
        // Holds the coin balance at the moment of each save, so [200] proves one save made after
        // the doubled coins were granted.
        var booked = new List<long>();
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.RedChestBox, skipOpening: false, [(ItemID.coin, 100), (ItemID.extramoves, 1), (ItemID.linebomb, 2)],
            onSaved: () => booked.Add(Owned(ItemID.coin)));
        game.Click("Chest/Tap");
        game.WatchAd("Chest/Ad");
        game.Click("Chest/Claim");
        game.Until(() => !BoosterGiftBoxInMain.Playing);
        // Booked once, with everything already granted.
        Assert.Equal([200], booked);
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.WithoutBox, skipOpening: true, [(ItemID.glove, 7)]);
        game.Click("Chest/Claim");
        game.Until(() => !BoosterGiftBoxInMain.Playing);
        // The second chest brings only gloves, so four line bombs are the first chest's 2 doubled
        // once; six would mean its list was granted again.
        Assert.Equal((200, 4, 7), (Owned(ItemID.coin), Owned(ItemID.linebomb), Owned(ItemID.glove)));
    }

    [Fact]
    public void Tap_to_open_stands_clear_below_its_chest()
    {
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.RedChestBox, skipOpening: false, [(ItemID.coin, 100)]);
        game.Run(1);
        var chest = game.Find("Chest")!;
        var (box, words) = (chest.FindBelow("ChestBox")!.Rect.InWorld, chest.FindBelow("Tap")!.GetInChildren<Label>()!.Object.Rect.InWorld);
        Assert.True(words.Top < box.Y, $"{words} is not wholly below {box}");
    }

    [Fact]
    public void A_chest_asked_for_as_the_last_one_closes_is_shown_whole_and_waited_for()
    {
        List<(ItemID, int)> gloves = [(ItemID.glove, 7)];
        var asked = false;
        // The handler also runs when the glove chest closes; the flag stops it from asking for yet
        // another chest.
        BoosterGiftBoxInMain.onHidden.Add(() =>
        {
            if (!asked)
                BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.WithoutBox, skipOpening: true, gloves);
            asked = true;
        });
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.WithoutBox, skipOpening: true, [(ItemID.coin, 50)]);
        game.Click("Chest/Claim");
        game.Until(() => asked);
        // Waits for either outcome, so a chest that got lost fails at the assertion below and not
        // by the wait running out.
        game.Until(() => !BoosterGiftBoxInMain.Playing || game.CanClick("Chest/Claim"));
        Assert.True(BoosterGiftBoxInMain.Playing);

        game.Click("Chest/Claim");
        game.Until(() => !BoosterGiftBoxInMain.Playing);
        // The count of one shows that the chest left the caller's own list intact.
        Assert.Equal((50, 7, 1), (Owned(ItemID.coin), Owned(ItemID.glove), gloves.Count));
    }

    [Theory]
    [InlineData(ItemID.coin, 6, 60)]
    [InlineData(ItemID.extramoves, 1, 0)]
    public void A_chest_that_cannot_be_laid_out_grants_and_closes(ItemID item, int gifts, int coins)
    {
        var booked = 0;
        // Nothing is clicked here: the chest has to close by itself, having granted and saved
        // once. Six gifts of 10 coins make 60.
        BoosterGiftBoxInMain.ShowAsChestBox(ChestBox.Type.BlueChestBox, skipOpening: false, [.. Enumerable.Repeat((item, 10), gifts)], onSaved: () => booked++);
        game.Until(() => !BoosterGiftBoxInMain.Playing);
        Assert.Equal((coins, 1), (Owned(ItemID.coin), booked));
    }

    [Fact]
    public void Three_ads_add_up_to_half_an_hour_of_double_coins_and_then_the_button_rests()
    {
        var start = TimeExtension.UTCNowUnixTimeSecond;
        for (var tier = 1; tier <= 3; tier++)
        {
            game.WatchAd("CoinBonus");
            game.Click("CollectLimitedX2Package/Claim");
            game.Until(() => World.Find<Game.Events.CoinX2.LimitedCoinX2CollectEffect>() is null);
        }
        // Three ads make 1800 seconds; the extra 30 allow for the clock moving on after start was
        // read.
        Assert.InRange(TimeLimitedCoinBouns.GetLimitedCoinX2ExpiredTime() - start, 1800, 1830);
        Assert.False(game.CanClick("CoinBonus"));
    }

    [Fact]
    public void A_stored_expiry_keeps_a_new_coin_bonus_button_from_being_offered_even_once_it_has_passed()
    {
        Assert.True(game.CanClick("CoinBonus"));
        // The expiry lies a minute in the past, so it is its being stored that counts, not time
        // left on it. The restart makes the home page build its button anew.
        TimeLimitedCoinBouns.SetLimitedCoinX2ExpiredTime(TimeExtension.UTCNowUnixTimeSecond - 60);
        game.Restart();
        game.EnterHome().SettleHome();
        Assert.False(game.CanClick("CoinBonus"));
    }
}
