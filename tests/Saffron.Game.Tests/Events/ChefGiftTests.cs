/*
 * Follows the chef gift card, a stored list of won levels that the booster selector shows as
 * stamps. Five levels fill the card; opening the selector then brings up a gift popup, which pays
 * boosters and empties the list. Most tests write a card to the key-value store before the game
 * starts, open the selector, and compare the player's stock and the stored text afterwards. The
 * second class plays a level to a loss and checks that this empties the card too.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Events.ChefGifts;
using Saffron.Game.Events.Missions;
using Saffron.Game.Level.Clear;
using Saffron.Game.Rules.Boosters;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class ChefGiftTests : FarAway.Tests
{
    private const string Key = "saved_data_chef_gift";

    /// <summary>
    /// Read afresh on each use and in the same order as Items, because the tests zip the two
    /// together.
    /// </summary>
    private static int[] Stock => [Player.Instance.LineBomb, Player.Instance.SimpleBomb, Player.Instance.Rainbow];

    /// <summary>
    /// Null means that the key isn't there at all: with 44 levels cleared nothing is stored, with
    /// 45 an empty card is.
    /// </summary>
    [Theory]
    [InlineData(44, null)]
    [InlineData(45, "{\"levelList\":[]}")]
    public void The_first_booster_selection_above_level_44_starts_an_empty_card(int cleared, string? stored)
    {
        using var game = Open(cleared);
        game.Run(3);
        Assert.Equal(stored, KeyValueStore.Has(Key) ? KeyValueStore.GetString(Key) : null);
    }

    /// <summary>
    /// Without an advert, each drawn booster is paid once. A video that plays through pays two and
    /// makes the claim unnecessary. One that is refused or stays silent pays nothing by itself, so
    /// Claim is clicked afterwards and pays one.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(ServiceFault.None, 2)]
    [InlineData(ServiceFault.Refuse, 1)]
    [InlineData(ServiceFault.Silence, 1)]
    public void A_full_card_opens_the_gift_whose_boosters_are_granted_as_they_land_and_the_card_starts_again(ServiceFault? ad, int each)
    {
        using var game = Open(60, "{\"levelList\":[55,56,57,58,59]}");
        game.Until(() => PopupManager.Instance!.GetPopup<ChefGiftRewardPopup>(out _));
        PopupManager.Instance!.GetPopup<ChefGiftRewardPopup>(out var gift);
        Assert.Equal(225 / 255f, gift!.ShadowOpacity, 3);
        // Taken before the box is opened, so that the whole gain can be compared at the end.
        var before = Stock;
        game.Click("ChefGiftRewardPopup/Tap");
        if (ad is { } fault)
            game.PlayAd("ChefGiftRewardPopup/Ad", fault);
        // A video that did not pay leaves both ways on.
        if (ad != ServiceFault.None)
            game.Click("ChefGiftRewardPopup/Claim");
        var drawn = gift.Rewards.ToArray();
        var landed = 0;
        gift.onRewardReached.Add(() => landed++);
        game.Until(() => !gift.Object.IsActiveInScene);
        // The callback has to fire once for each booster drawn, even when each is worth two.
        Assert.Equal(drawn.Length, landed);
        game.Run(0.5f);
        Assert.Equal(before.Zip(Items, (had, item) => had + (drawn.Contains(item) ? each : 0)), Stock);
        Assert.Equal(0, gift.ShadowOpacity);
        Assert.Equal("{\"levelList\":[]}", KeyValueStore.GetString(Key));
    }

    [Fact]
    public void A_gift_left_unopened_by_a_closed_game_is_offered_again_and_paid_once()
    {
        using var game = Open(60, "{\"levelList\":[55,56,57,58,59]}");
        game.Until(() => game.CanClick("ChefGiftRewardPopup/Tap"));
        // The game is killed while the gift waits for its tap. The full card must still be stored,
        // or the selector would have no gift to offer after the restart.
        game.Restart(killed: true);
        game.EnterHome().SettleHome();
        var before = Stock;
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Click("ChefGiftRewardPopup/Tap");
        PopupManager.Instance!.GetPopup<ChefGiftRewardPopup>(out var gift);
        game.Click("ChefGiftRewardPopup/Claim");
        game.Until(() => !gift!.Object.IsActiveInScene);
        game.Run(0.5f);
        // One of each drawn booster, measured from the stock after the restart; a gift paid twice
        // would show as 2.
        int[] paid = [.. before.Zip(Items, (had, item) => had + (gift!.Rewards.Contains(item) ? 1 : 0))];
        Assert.Equal(paid, Stock);
        Assert.Equal("{\"levelList\":[]}", KeyValueStore.GetString(Key));

        // The card starts again: the next selection shows no stamp and no gift.
        game.Back();
        game.Run(1);
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        game.Run(3);
        Assert.False(PopupManager.Instance!.GetPopup<ChefGiftRewardPopup>(out _));
        Assert.All(World.Find<BoosterSelector>()!.Object.GetAllInChildren<PizzaObject>(), pizza => Assert.False(pizza.IsCollected()));
        Assert.Equal(paid, Stock);
    }

    /// <summary>
    /// Three levels give three stamps either way. After a win the third, at index 2, is still being
    /// stamped when the selector opens, and after a second and a half both cases look alike.
    /// Showing the card doesn't change what is stored.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_three_wins_the_selection_shows_three_stamps_the_last_stamped_as_it_opens_after_a_win(bool afterWin)
    {
        using var game = FarAway.Start(new ReturningPlayer(60) { Boosters = 2 }, () => KeyValueStore.SetString(Key, "{\"levelList\":[50,51,52]}"));
        game.EnterHome().SettleHome();
        LevelClearPopupB.Playing = afterWin;
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        var card = World.Find<BoosterSelector>()!.Object.GetInChildren<ChefGift>()!;
        Assert.Equal(afterWin ? PizzaObject.StatusType.Collecting : PizzaObject.StatusType.Collected, card.Pizzas[2].GetStatusType());
        game.Run(1.5f);
        Assert.Equal([true, true, true, false, false], card.Pizzas.Select(pizza => pizza.IsCollected()));
        Assert.Equal("{\"levelList\":[50,51,52]}", KeyValueStore.GetString(Key));
    }

    /// <summary>
    /// The stored text breaks off inside the list and can't be parsed. Opening the selector
    /// replaces it with an empty card.
    /// </summary>
    [Fact]
    public void A_damaged_card_locks_the_gift_until_the_next_selection_starts_a_new_one()
    {
        using var game = Open(60, "{\"levelList\":[1,", lost: true);
        game.Run(3);
        Assert.Equal("{\"levelList\":[]}", KeyValueStore.GetString(Key));
    }

    [Fact]
    public void A_gift_holds_one_to_three_different_boosters_each_about_a_third_of_the_time()
    {
        var popup = new ChefGiftRewardPopup();
        // Indexed by the number of boosters drawn, from 1 to 3. An even split of 3000 draws gives
        // about 1000 each, and the range of 850 to 1150 leaves room for chance.
        var sizes = new int[4];
        for (var draw = 0; draw < 3000; draw++)
        {
            var drawn = popup.CalculateRewards();
            Assert.Equal(drawn.Count, drawn.Distinct().Count());
            Assert.All(drawn, item => Assert.Contains(item, Items));
            sizes[drawn.Count]++;
        }
        Assert.All(sizes[1..], count => Assert.InRange(count, 850, 1150));
    }

    [Theory]
    [InlineData(1, new float[] { 0 })]
    [InlineData(2, new float[] { 10, -10 })]
    [InlineData(3, new float[] { 10, 0, -10 })]
    public void Boosters_leave_the_box_tilted_apart(int count, float[] tilts) => Assert.Equal(tilts, ChefGiftRewardPopup.GetRotations(count));

    private static readonly ItemID[] Items = [ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow];

    /// <summary>
    /// Brings the game to an open booster selector, from which the gift tests go on. The card is
    /// stored in the start callback, so it is there before the home screen is entered; a null card
    /// leaves the key unset.
    /// </summary>
    private static HeadlessGame Open(int cleared, string? card = null, bool lost = false)
    {
        var game = FarAway.Start(new ReturningPlayer(cleared) { Boosters = 2 }, () =>
        {
            if (card is not null)
                KeyValueStore.SetString(Key, card);
        });
        game.EnterHome(lost).SettleHome();
        PopupManager.Instance!.ShowInternalPopup(PopupName.BoosterSelector);
        return game;
    }
}

public sealed class ChefGiftLossTests : FarAway.Tests
{
    [Fact]
    public void A_lost_level_takes_the_stamps_out_and_empties_the_card()
    {
        // With 50 levels cleared the player enters level 51, and the card prepared below already
        // holds two stamps to lose.
        using var game = FarAway.Start(new ReturningPlayer(cleared: 50), Prepare)
            .EnterHopelessLevel(number: 51);
        game.RunOutOfMoves().Click("LevelFailStep1/Close");
        game.Run(1);
        // This step doesn't have to appear, so it is closed only if it can be clicked.
        if (game.CanClick("DontGiveUp/Close"))
            game.Click("DontGiveUp/Close");
        // If the retry popup never comes, the failure lists the texts on screen, which shows where
        // the flow got stuck.
        if (!game.TryUntil(() => game.CanClick("TryAgain/TryAgain")))
            Assert.Fail(string.Join(" | ", game.Texts));
        game.Run(1);
        var chefGift = game.Find("TryAgain")!.GetInChildren<ChefGift>()!;
        Assert.Equal("{\"levelList\":[]}", KeyValueStore.GetString("saved_data_chef_gift"));
        Assert.All(chefGift.Pizzas, pizza => Assert.False(pizza.IsCollected()));
    }

    // The week's mission is done, so that the loss offers no step of its own.
    private static void Prepare()
    {
        KeyValueStore.SetString("saved_data_chef_gift", "{\"levelList\":[48,49]}");
        var mission = SavedRecord.Find<DailyMissionSaveData>(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY)!;
        mission.finished = true;
        // The changed record must be saved, since the game reads the mission from storage.
        mission.Save();
    }
}
