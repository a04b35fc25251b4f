/*
 * Plays the piggy bank through a headless game: how a win fills it, when its popup shows, when it
 * can be bought, and what survives a restart or a damaged save. A test seeds the key-value store
 * before the game starts, either in the setup callback of `FarAway.Start` or through
 * `AtHomeWithBank`, then clicks by object name and lets game time run. Results are read from the
 * saved record as well as from the screen, so a figure that is shown but not stored fails. Tests
 * that need a win on the home page without playing one set `LevelClearPopupB.Playing` before
 * `EnterHome`.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Home.Buttons;
using Saffron.Game.Level;
using Saffron.Game.Level.Clear;
using Saffron.Game.Progression.Piggy;
using Saffron.Tools;
using Saffron.Tools.Gallery;
using Saffron.Tools.Playtest;

namespace Saffron.Game.Tests.Progression;

public sealed class PiggyBankTests : FarAway.Tests
{
    /// <summary>
    /// Looks the record up in storage at each read, so a test sees what has been saved and not what
    /// the running bank holds. It is null until a bank has been made.
    /// </summary>
    private static PiggyBankSavedData? Stored => SavedRecord.Find<PiggyBankSavedData>(PiggyBankUtil.KEY);

    // The bank holds the win's coins from the frame of the win; its token only shows them falling in, from what it held before.
    [Fact]
    public void A_win_drops_its_coins_into_the_bank_as_it_is_won_and_the_token_counts_up_from_the_old_figure()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20), () => KeyValueStore.SetString(PiggyBankUtil.KEY, """{"coin":100}"""));
        game.EnterLevel(LevelGallery.Sketch(21, moves: 10, asked: "R=1"));
        var (bot, session) = (new Bot(1), SessionInfo.current!);
        // The bot moves only while the board is open, and the wait ends on the first check that
        // finds an outcome, so the bank is read before the win's show has run.
        game.Until(() =>
        {
            if (game.IsBoardOpen)
                bot.Choose()?.Make(session.rule);
            return session.Outcome is not null;
        }, seconds: 60);
        // The stored sum is already 100 + share here, while the token has yet to count.
        var share = 4 * GameController.CalculateClearRewardCoins();
        Assert.Equal((SessionOutcome.Won, 100 + share), (session.Outcome, Stored!.coin));

        game.Until(() => game.Texts.Contains($"+{share}"), seconds: 30);
        Assert.Contains("100", game.Texts);
        game.Until(() => game.Texts.Contains($"{100 + share}"), seconds: 5);
        // Read again after the token has finished, this proves that the counting adds nothing of
        // its own to the bank.
        Assert.Equal(100 + share, Stored!.coin);
    }

    /// <summary>
    /// A player who has just cleared 13 watches the lock open first, so the popup comes
    /// `UnlockTime` or more after the bank is saved. At 20 the popup comes sooner than that.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(20, false)]
    public void The_first_win_from_level_13_makes_the_bank_and_shows_it_once(int cleared, bool waitsForTheLock)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared) { HasPiggyBank = false });
        Assert.Null(PiggyBankUtil.Main?.Current);
        // Must be set before `EnterHome`, because the home page makes the bank on arriving from a
        // win.
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Until(() => Stored is not null);
        // Game time at which the record first appears; the wait for the popup is measured from
        // here on the same clock.
        var made = game.Clock.GetUtcNow();
        game.Until(() => game.CanClick("PiggyBank/OK"));
        Assert.Equal(waitsForTheLock, (game.Clock.GetUtcNow() - made).TotalSeconds >= PiggyBankButton.UnlockTime);
        Assert.Equal(0, Stored!.coin);
        if (waitsForTheLock)
        {
            // The opened button already shows the new bank's count under its popup.
            Assert.Null(game.Find($"{nameof(PiggyBankButton)}/Lock"));
            Assert.Contains("0", game.Find(nameof(PiggyBankButton))!.GetAllInChildren<Label>().Select(label => label.Text));
        }

        game.Click("PiggyBank/OK");

        // Storage outlives the restart, so a second win finds the bank already made. Four seconds
        // without the popup's button count as not shown.
        game.Restart();
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Run(4);
        Assert.False(game.CanClick("PiggyBank/OK"));
    }

    // Level 13 cleared, the bank waits for the next win's turn on the home page; its padlock no longer names a level behind the player,
    // and its empty plate goes with the name rather than stay as a count that reads as lost.
    [Theory]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void The_lock_names_its_level_only_until_that_level_is_cleared(int cleared, bool named)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared) { HasPiggyBank = false });
        game.EnterHome().SettleHome();
        var button = game.Find(nameof(PiggyBankButton))!;
        Assert.NotNull(game.Find($"{nameof(PiggyBankButton)}/Padlock"));
        Assert.Equal(named, button.GetAllInChildren<Label>().Any(label => label.Object.IsActiveInScene && label.Text == "Level 13"));
        Assert.Equal(named, button.FindBelow("Plate")!.IsActiveInScene);
    }

    /// <summary>
    /// 2990 + 9 = 2999 is one coin short of the sale, and 2990 + 10 = 3000 just reaches it. 4990 +
    /// 40 = 5030 runs over the top, so the surplus is dropped and the bank reads as full.
    /// </summary>
    [Theory]
    [InlineData(2990, 9, false, false)]
    [InlineData(2990, 10, true, false)]
    [InlineData(4990, 40, true, true)]
    public void Wins_fill_the_bank_up_to_its_top_and_it_is_for_sale_from_3000(int coins, int added, bool forSale, bool isFull)
    {
        using var game = AtHomeWithBank(coins);
        PiggyBankUtil.Main!.CollectCoinsInPiggyBank(added);
        game.Click(nameof(PiggyBankButton));
        game.Until(() => game.CanClick("PiggyBank/Close"));
        game.Run(1);
        Assert.Equal(Math.Min(coins + added, PiggyBankUtil.CoinMax), Stored!.coin);
        // The popup offers either Buy or OK, so both are checked as a pair that must be opposite.
        Assert.Equal((forSale, !forSale), (game.CanClick("PiggyBank/Buy"), game.CanClick("PiggyBank/OK")));
        Assert.Equal(isFull, game.Texts.Contains("The bank is full!"));
    }

    [Fact]
    public void Breaking_the_bank_pays_its_coins_once_and_saves_them_with_the_empty_bank()
    {
        using var game = AtHomeWithBank(3250);
        game.Click(nameof(PiggyBankButton));
        game.Click("PiggyBank/Buy");
        game.Click("StoreSheet/Buy");
        // Waits for the emptied bank to reach storage and then reads the purse in the same moment.
        // The player starts with 1000 coins, so the sum is 4250.
        game.Until(() => Stored!.coin == 0);
        Assert.Equal(1000 + 3250, Player.Instance.Coin);

        // Killing the game gives it no orderly end, so the payment and the emptied bank must both
        // have been saved by then. One without the other would pay twice or lose the coins.
        game.Restart(killed: true);
        Assert.Equal((1000 + 3250, 0), (Player.Instance.Coin, Stored!.coin));
        game.EnterHome().SettleHome();
        Assert.Equal(0, PiggyBankUtil.Main!.Current!.coin);
    }

    [Fact]
    public void The_empty_bank_shows_after_the_coins_have_flown()
    {
        using var game = AtHomeWithBank(3250);
        game.Click(nameof(PiggyBankButton));
        game.Click("PiggyBank/Buy");
        game.Click("StoreSheet/Buy");
        // OK takes the place of Buy below the sale price, so its coming shows that the popup has
        // turned to the empty bank.
        game.Until(() => game.CanClick("PiggyBank/OK"));
        Assert.Contains("0", game.Texts);
        game.Click("PiggyBank/OK");
        game.Run(3);
        // Still 4250 three seconds later: the flying coins are a show and pay nothing more.
        Assert.Equal(1000 + 3250, Player.Instance.Coin);
    }

    [Fact]
    public void A_cancelled_purchase_keeps_the_bank_and_its_offer()
    {
        using var game = AtHomeWithBank(3250);
        game.Click(nameof(PiggyBankButton));
        game.Click("PiggyBank/Buy");
        game.Click("StoreSheet/Cancel");
        game.Run(1);
        // Neither side of the exchange has moved: the purse keeps its 1000 and the bank its 3250.
        Assert.Equal((1000, 3250), (Player.Instance.Coin, Stored!.coin));
        game.Until(() => game.CanClick("Close"));
    }

    [Fact]
    public void A_damaged_bank_is_set_aside_and_the_next_win_makes_a_new_one()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20), () =>
        {
            // JSON cut off after the colon cannot be read. The last good copy is deleted too, or
            // the bank could be restored from it and no new one would be made.
            KeyValueStore.SetString(PiggyBankUtil.KEY, "{\"coin\":");
            KeyValueStore.Delete(SavedRecord.LastGoodKey(PiggyBankUtil.KEY));
        });
        LevelClearPopupB.Playing = true;
        game.EnterHome(lostProgress: true);
        game.Until(() => game.CanClick("PiggyBank/OK"));
        Assert.Equal(0, Stored!.coin);
        // The unreadable text is kept word for word under the side key, while the new bank takes
        // the main one.
        Assert.Equal("{\"coin\":", KeyValueStore.GetString(SavedRecord.SideKey(PiggyBankUtil.KEY)));
    }

    /// <summary>
    /// 3100 has passed the sale price and 5000 is a full bank; the two reminders have separate
    /// keys, so having seen one does not use up the other.
    /// </summary>
    [Theory]
    [InlineData(3100, PiggyBankUtil.KEY_HINT_3000)]
    [InlineData(5000, PiggyBankUtil.KEY_HINT_5000)]
    public void A_win_reminds_once_that_the_bank_can_be_broken_and_once_that_it_is_full(int coins, string hint)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 20), () => KeyValueStore.SetString(PiggyBankUtil.KEY, $$"""{"coin":{{coins}}}"""));
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Until(() => game.CanClick("PiggyBank/Buy"));
        // The mark is stored by the time the popup can be clicked. It outlives the restart below,
        // and that keeps the next win quiet.
        Assert.Equal(1, KeyValueStore.GetInt(hint));
        game.Click("PiggyBank/Close");

        game.Restart();
        LevelClearPopupB.Playing = true;
        game.EnterHome();
        game.Run(4);
        Assert.False(game.CanClick("PiggyBank/Buy"));
    }

    [Fact]
    public void The_coin_drop_fills_the_bank_with_a_show_and_goes()
    {
        using var game = AtHomeWithBank(4800);
        PiggyBankBaseCollection.Began(500);
        Assert.True(PiggyBankBaseCollection.Playing);
        game.Until(() => !PiggyBankBaseCollection.Playing);
        // 4800 + 500 = 5300 is cut to `CoinMax`, and no coins may be left waiting to be collected.
        Assert.Equal((PiggyBankUtil.CoinMax, 0), (Stored!.coin, PiggyBankUtil.Main!.willCollectingCount));
        game.Step(2);
        Assert.Null(World.Find<PiggyBankCollection_B>());
    }

    /// <summary>
    /// Seeds the bank and its unlock mark before the game starts, so that the game loads them as
    /// its own save, then waits for the home page to settle. The caller must dispose the game that
    /// it returns.
    /// </summary>
    private static HeadlessGame AtHomeWithBank(int coins)
    {
        var game = FarAway.Start(new ReturningPlayer(cleared: 20), () =>
        {
            KeyValueStore.SetString(PiggyBankUtil.KEY, $$"""{"coin":{{coins}}}""");
            KeyValueStore.SetString(PiggyBankUtil.KEY_UNLOCK, "True");
        });
        game.EnterHome().SettleHome();
        return game;
    }
}
