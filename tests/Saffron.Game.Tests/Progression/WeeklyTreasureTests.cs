/*
 * Checks the weekly treasure, a chain of cards opened in order within a season that ends on Sunday
 * night. The state under test is two stored values, the index of the current card and the end of
 * the season, which `Stored` and `StoredEnd` read straight from storage. Most cases use `OpenAt`
 * to seed both, enter the home page and open the popup, then click a card and compare the player's
 * items with the index. The last two tests need no running game: they check how a chest's gifts
 * are laid out and that the card list agrees with what the cards grant.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Events.List;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Progression.Treasure;
using Saffron.Game.Progression.Wheel;
using Saffron.Tools;

namespace Saffron.Game.Tests.Progression;

public sealed class WeeklyTreasureTests : FarAway.Tests
{
    // The game starts on a Thursday there, whose week ends on Sunday the 17th.
    private static int Stored => KeyValueStore.GetInt(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE);

    /// <summary>
    /// Kept as text with the month first. The tests compare it literally, so a change of format
    /// fails them even when the date is the same.
    /// </summary>
    private static string StoredEnd => KeyValueStore.GetString(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE_EXPIRE_DATE);

    /// <summary>
    /// With 18 cleared, level 19 is still to be won and the button takes no click; clearing 19
    /// opens it.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void The_treasure_opens_from_level_19(int cleared, bool opens)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared));
        game.EnterHome().SettleHome();
        Assert.Equal(opens, game.CanClick(nameof(WeeklyTreasureButton)));
    }

    [Fact]
    public void Opened_from_the_events_list_the_new_season_is_the_one_that_the_home_button_counts_down_to()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 24));
        game.EnterHome().SettleHome();
        game.Click("EventButton");
        game.Click(nameof(EventItem_Weeklytreasure));
        game.Until(() => game.CanClick("WeeklyTreasure/Close"));
        Assert.Equal("05/17/2026 23:59:59", StoredEnd);
        game.Click("WeeklyTreasure/Close");
        game.Until(() => game.Find(WeeklyTreasure.PopupName) is null);
        // The label is worked out from the saved end, so a home button that counted to some other
        // date would not show this text.
        Assert.Contains(WeeklyTreasure.TimeLeft(WeeklyTreasureUtil.LoadSavedExpiredDate()), game.Texts);
    }

    [Fact]
    public void A_season_runs_to_Sunday_night_pays_each_free_card_once_and_starts_again_the_week_after()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 24));
        game.EnterHome().SettleHome();
        game.Click(nameof(WeeklyTreasureButton));
        Assert.Equal("05/17/2026 23:59:59", StoredEnd);

        // The first card is the current one and pays a hammer. The third is still ahead in the
        // chain, so its click does nothing and the index ends at 1.
        game.Click("c_0/root/btn");
        game.Click("c_2/root/btn");
        game.Run(2);
        Assert.Equal((1, 1), (Player.Instance.Hammer, Stored));
        var coins = Player.Instance.Coin;
        // Now the second card's turn: it pays 100 coins and moves the index from 1 to 2.
        game.Click("c_1/root/btn");
        game.Run(2);
        Assert.Equal((coins + 100, 2), (Player.Instance.Coin, Stored));

        game.Restart();
        game.EnterHome().SettleHome();
        game.Click(nameof(WeeklyTreasureButton));
        // After the restart the list opens scrolled to the current card, so card 2 rests at the
        // left padding.
        Assert.Equal(new Vector2(WT_RewardView.PADDING_LEFT, 0), WT_RewardView.Instance!.cards[2].Object.Rect.AnchoredPosition);

        // The lucky wheel and the check-in have had their turn that day.
        SavedValue.SetString(LuckyWheelUtil.KEY_LUCKY_SPIN_SHOWN_TIME, $"{TimeExtension.UTCNowUnixTimeSecond + 4 * TimeSpan.SecondsPerDay}");
        // Both times are set four days ahead to match the restart below; otherwise those popups
        // could come up on the home page and get in the way of the clicks.
        StoredTime.Set(DailyRewardPopup.KEY_LAST_TIME, TimeExtension.UTCNowUnixTimeSecond + 4 * TimeSpan.SecondsPerDay);
        // Thursday the 14th and four days make Monday the 18th, past the stored end. Opening the
        // popup then drops the index from 2 to 0 and stores the following Sunday, the 24th.
        game.Restart(after: TimeSpan.FromDays(4));
        game.EnterHome();
        game.Click("WelcomeBack/Claim", seconds: 10);
        game.SettleHome();
        game.Click(nameof(WeeklyTreasureButton));
        Assert.Equal((0, "05/24/2026 23:59:59"), (Stored, StoredEnd));
    }

    /// <summary>
    /// The factor `paid` is 1 or 0, so one assertion covers both cases: a purchase adds 3000 coins,
    /// a bomb, a hammer and a step to the index, and a cancelled one leaves all four as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_card_pays_its_pack_only_when_bought(bool buys)
    {
        using var game = OpenAt(card: 3);
        var (coins, bombs, hammers) = (Player.Instance.Coin, Player.Instance.SimpleBomb, Player.Instance.Hammer);
        game.Click("c_3/root/btn");
        game.Click(buys ? "StoreSheet/Buy" : "StoreSheet/Cancel");
        game.Run(2);
        var paid = buys ? 1 : 0;
        Assert.Equal((coins + paid * 3000, bombs + paid, hammers + paid, 3 + paid),
            (Player.Instance.Coin, Player.Instance.SimpleBomb, Player.Instance.Hammer, Stored));
    }

    [Fact]
    public void A_store_card_bought_after_its_popup_closed_pays_once_and_opens()
    {
        using var game = OpenAt(card: 3);
        var (coins, hammers) = (Player.Instance.Coin, Player.Instance.Hammer);
        game.Click("c_3/root/btn");
        // Calls the close handler directly, since the store sheet is still up and waiting for its
        // answer.
        game.Find(WeeklyTreasure.PopupName)!.Require<WeeklyTreasure>().BtnCloseClicked();
        game.Run(1);
        game.Click("StoreSheet/Buy");
        game.Run(2);
        Assert.Equal((coins + 3000, hammers + 1, 4), (Player.Instance.Coin, Player.Instance.Hammer, Stored));

        // The next card is the current one, and buying it again is no free second pack.
        game.Click(nameof(WeeklyTreasureButton));
        game.Run(2);
        // The index went from 3 to 4 while the popup was closed, so the reopened list must start
        // from card 4 and grant nothing for being opened.
        Assert.True(game.Find("c_4")!.Require<WT_RewardCard>().IsCurrent);
        Assert.Equal(coins + 3000, Player.Instance.Coin);
    }

    [Fact]
    public void A_finished_chain_starts_again_within_its_season()
    {
        // Cards count from 0, so this index is one past the last card. Opening the popup puts it
        // back to 0 and leaves the season's end alone.
        using var game = OpenAt(card: WeeklyTreasureUtil.TOTAL_COUNT);
        Assert.Equal(0, Stored);
        Assert.Equal("05/17/2026 23:59:59", StoredEnd);
    }

    [Fact]
    public void An_end_that_is_no_date_starts_a_new_season()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 24), () =>
        {
            KeyValueStore.SetInt(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE, 7);
            // Day first and with dots, this does not match the stored format, so the season has no
            // usable end and the index of 7 goes with it.
            KeyValueStore.SetString(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE_EXPIRE_DATE, "17.05.2026 23:59:59");
        });
        // With no copy to go on from, the open cards are lost, and the player is told as the home page reads them.
        game.EnterHome();
        game.Click("ProgressLostPopup/Ok", seconds: 30);
        game.SettleHome();
        game.Click(nameof(WeeklyTreasureButton));
        Assert.Equal((0, "05/17/2026 23:59:59"), (Stored, StoredEnd));
    }

    /// <summary>
    /// Without a stored season the button counts to Thursday the 14th, 23:59:59. From the 13th at
    /// 10:00 that is 1 day 13:59:59, shown as 1D 13H; from the 14th at 18:00 it is 5:59:59, shown
    /// as 5H 59M; by the 15th it has passed and the button shows zero.
    /// </summary>
    [Theory]
    [InlineData(13, 10, "1D 13H")]
    [InlineData(14, 18, "5H 59M")]
    [InlineData(15, 10, "00:00")]
    public void The_button_counts_down_to_Thursday_night_before_a_season_is_stored(int day, int hour, string shown)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 24), now: new DateTime(2026, 5, day, hour, 0, 0));
        game.EnterHome().SettleHome();
        Assert.Contains(shown, game.Texts);
    }

    [Fact]
    public void A_chest_card_pays_all_its_gifts_as_it_opens()
    {
        using var game = OpenAt(card: 2);
        // Fixes the chest's contents so that the sum is known: 100 + 1 + 2 = 103. The field is
        // static, so it is emptied in the finally block, or later tests would open the same chest.
        BoosterGiftBoxInMain.DailyRewardParams = [(ItemID.coin, 100), (ItemID.glove, 1), (ItemID.rainbow, 2)];
        try
        {
            var before = Owned();
            game.Click("c_2/root/btn");
            // The gifts are already owned right after the click, while the chest is still being
            // shown.
            Assert.Equal((3, before + 103), (Stored, Owned()));
            // Every gift of a chest, coins too, is counted with an x.
            game.Run(0.2f);
            Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "x<size=50>100</size>", "x<size=50>1</size>", "x<size=50>2</size>" });
            game.Back();
            game.Run(2);
            // Leaving the show and waiting must not grant the gifts a second time.
            Assert.Equal(before + 103, Owned());
        }
        finally
        {
            BoosterGiftBoxInMain.DailyRewardParams = [];
        }
    }

    /// <summary>
    /// One index lies below the chain and one beyond it. Both go back to 0, and the click on the
    /// first card proves that the chain can be played on from there.
    /// </summary>
    [Theory]
    [InlineData(-3)]
    [InlineData(WeeklyTreasureUtil.TOTAL_COUNT + 6)]
    public void A_stored_card_outside_the_chain_begins_it_afresh(int card)
    {
        using var game = OpenAt(card);
        Assert.Equal(0, Stored);
        game.Click("c_0/root/btn");
        Assert.Equal(1, Stored);
    }

    [Fact]
    public void Gifts_of_a_chest_keep_their_distance()
    {
        // The fixed seed makes the layout repeatable. Five places form ten pairs, and `Skip(i +
        // 1)` compares each pair once and no place with itself.
        var places = WT_RewardCard.GiftPositions(5, new Dice(7));
        Assert.Equal(Vector2.Zero, places[0]);
        Assert.All(places.SelectMany((a, i) => places.Skip(i + 1).Select(b => Vector2.Distance(a, b))),
            distance => Assert.True(distance >= WT_RewardCard.GiftSpacing));
    }

    [Fact]
    public void The_card_list_shows_what_each_card_grants()
    {
        var list = Json.Read<WeeklyTreasure.RewardData>(File.ReadAllText(Repository.PathOf("content/" + WeeklyTreasure.DataPath))).list;
        Assert.Equal(WeeklyTreasureUtil.TOTAL_COUNT, list.Count);
        // A card's place in the list is its id, so moving an entry in the content file without the
        // grants breaks this test.
        Assert.All(list.Select((card, id) => (card, grants: WeeklyTreasureGrants.Of(id))), pair =>
        {
            var (card, grants) = pair;
            // A booster card gives its count of three different items, a chest has no fixed
            // grants, and any type not named here is looked up as a store product.
            var expected = card.Type switch
            {
                WeeklyTreasure.RewardType.Coin => [(ItemID.coin, card.count)],
                WeeklyTreasure.RewardType.Hammer => [(ItemID.glove, card.count)],
                WeeklyTreasure.RewardType.CrossBomb => [(ItemID.crossbomb, card.count)],
                WeeklyTreasure.RewardType.Lamp => [(ItemID.firework, card.count)],
                WeeklyTreasure.RewardType.Booster => [(ItemID.linebomb, card.count), (ItemID.simplebomb, card.count), (ItemID.rainbow, card.count)],
                WeeklyTreasure.RewardType.Chestbox => [],
                var store => StoreGrants(Saffron.Game.Shopping.IAPData.Load().GetProduct(WT_RewardCard.GetIAPProduectID(store))!),
            };
            Assert.Equal(expected, grants);
        });
    }

    /// <summary>
    /// Its array return type is what gives the switch above a type: the other arms are collection
    /// expressions, which have none of their own, so `var` could not be used if this were written
    /// inline.
    /// </summary>
    private static (ItemID, int)[] StoreGrants(Saffron.Game.Shopping.Product product) => [.. product.Items];

    /// <summary>
    /// Adds up amounts across kinds, coins included, so it shows how much was gained but not which
    /// item.
    /// </summary>
    private static long Owned() =>
        new[] { ItemID.coin, ItemID.glove, ItemID.crossbomb, ItemID.firework, ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow }.Sum(item => CurrentUser.main[item]);

    /// <summary>
    /// Starts with the given card as the current one in a season that is still running, and returns
    /// with the popup open. The index is written unchecked, which lets tests pass values outside
    /// the chain. The caller disposes the game.
    /// </summary>
    private static HeadlessGame OpenAt(int card)
    {
        var game = FarAway.Start(new ReturningPlayer(cleared: 24), () =>
        {
            KeyValueStore.SetInt(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE, card);
            KeyValueStore.SetString(WeeklyTreasureUtil.KEY_WEEKLY_TREASURE_EXPIRE_DATE, "05/17/2026 23:59:59");
        });
        game.EnterHome().SettleHome();
        game.Click(nameof(WeeklyTreasureButton));
        game.Run(1);
        return game;
    }
}
