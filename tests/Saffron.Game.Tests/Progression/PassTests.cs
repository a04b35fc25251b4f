/*
 * Plays the chef pass through a headless game: seasons that begin and end, crowns that fill
 * stages, free and golden rewards, the purchase, and kills in between. A test usually calls Start
 * with a callback in which Seed stores a season record for the game to load, then clicks its way
 * through or calls a view directly. It compares the player's coins and boosters with Record, the
 * season now loaded, or with the record read back from storage. The game field is shared with the
 * helpers; Dispose ends the game and gives the thread its culture back.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Home;
using Saffron.Game.Progression.Pass;
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Tools;
using Saffron.Tools.Journeys;

namespace Saffron.Game.Tests.Progression;

public sealed class PassTests : IDisposable
{
    /// <summary>
    /// Built by hand, with a fixed offset and no daylight saving, so it doesn't depend on the time
    /// zones the system knows.
    /// </summary>
    private static readonly TimeZoneInfo LineIslands = TimeZoneInfo.CreateCustomTimeZone("Line Islands", TimeSpan.FromHours(14), null, null);

    /// <summary>
    /// Field initializers run before the constructor's body, so this still holds the culture from
    /// before the switch to German.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private HeadlessGame? game;

    public PassTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    /// <summary>
    /// Looked up on each use instead of being kept, because Main can be null for a while after a
    /// restart; tests wait for it before they go on.
    /// </summary>
    private static ChefPassUtil Pass => ChefPassUtil.Main!;

    /// <summary>
    /// Only for use while a season is loaded; savedData is null before the first one.
    /// </summary>
    private static ChefPassSavedData Record => Pass.savedData!;

    public void Dispose()
    {
        game?.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    [Fact]
    public void Winning_level_25_opens_the_first_season_whose_first_stage_pays_once_and_survives_a_restart()
    {
        Start(cleared: 24);
        Assert.Null(Pass.savedData);
        WinAndReturn(level: 25);
        game!.Click("ChefPassNewSeason/LetsCook", seconds: 10);
        game!.Until(() => game!.Find("ChefPass") is not null, what: "the pass opens");
        game!.Run(3);
        // The first stage asks for no crowns, so it can be claimed as soon as the season opens,
        // and the second is already there to be filled.
        Assert.Equal(ChefPassSavedStage.Claimable, Record[0]!.status4Free);
        Assert.Equal(2, Record.savedStages.Count);

        var coins = Player.Instance.Coin;
        game!.Click("ChefPass/Stage/Free");
        game!.Run(0.5f);
        Assert.Equal(coins + 50, Player.Instance.Coin);
        Assert.False(game!.CanClick("ChefPass/Stage/Paid"));

        // A killed game gets no chance to save on its way out, so the claim must have been stored
        // when it was made.
        game!.Restart(killed: true);
        game!.Until(() => ChefPassUtil.Main?.savedData is not null);
        Assert.Equal(ChefPassSavedStage.Claimed, Record[0]!.status4Free);
    }

    [Fact]
    public void Crowns_move_one_by_one_into_the_stages_and_none_is_lost_or_repeated_by_a_crash()
    {
        // Six crowns wait, and stage 1 needs four of them.
        Start(cleared: 30, () => Seed(remain: 6, stages: [Stage(0, 0, 0, claimed: true), Stage(1, 4, 0)]));
        PopupManager.Instance!.ShowPopup("ChefPass");
        // Long enough for crowns to have begun moving, so the kill is meant to land among them.
        game!.Run(0.8f);
        game!.Restart(killed: true);
        game!.Until(() => ChefPassUtil.Main?.savedData is not null && PopupManager.Instance is not null);
        // Wherever the kill fell, waiting and placed crowns must add up to six: with three moved,
        // 3 + 3.
        Assert.Equal(6, Record.remainCount + Record.savedStages.Sum(stage => stage.totalCount));

        PopupManager.Instance!.ShowPopup("ChefPass");
        game!.Until(() => Record.remainCount == 0, seconds: 20);
        game!.Run(1);
        // Four crowns fill stage 1, and the other two go into stage 2, which the seed didn't hold.
        Assert.Equal([(0, 0), (1, 4), (2, 2)], Record.savedStages.Select(stage => (stage.index, stage.totalCount)));
        Assert.Equal(Record.remainCount, SavedRecord.Find<ChefPassSavedData>(ChefPassUtil.key_saved_data)!.remainCount);
    }

    [Theory]
    [InlineData(0, false, false, 0)] // a full stage pays its free reward
    [InlineData(1, false, false, -1)] // a stage that is not full pays nothing
    [InlineData(0, true, false, -1)] // the golden reward needs the pass
    [InlineData(0, true, true, 0)]
    public void A_reward_is_paid_only_for_a_full_stage_and_the_golden_one_only_with_the_pass(int stage, bool golden, bool bought, int paidFrom)
    {
        // Stage 0 needs nothing and is full; stage 1 has one crown of four and is locked.
        Start(cleared: 30, () => Seed(remain: 0, bought, stages: [Stage(0, 0, 0), Stage(1, 4, 1)]));
        var popup = (ChefPass)PopupManager.Instance!.ShowPopup("ChefPass")!;
        game!.Run(1);
        var (coins, view) = (Player.Instance.Coin, popup.Stages[stage]);
        // The second tap must add nothing, since the expected sum below counts the reward once.
        for (var tap = 0; tap < 2; tap++)
        {
            if (golden)
                view.OnChefPassClicked();
            else
                view.OnFreeClicked();
        }

        var table = Pass.seasonData.rewards[stage].Side(golden);
        // Only the sign of paidFrom matters: below zero nothing is due. Otherwise the coins on the
        // chosen side of the stage are summed, leaving other items out.
        var expected = paidFrom < 0 ? 0 : table.Where(item => item.Id == ItemID.coin).Sum(item => item.count);
        Assert.Equal(coins + expected, Player.Instance.Coin);
        Assert.Equal(paidFrom >= 0, Record[stage]!.Status(golden) == ChefPassSavedStage.Claimed);
    }

    /// <summary>From the home page through the pass and its purchase popup to the store's answer.</summary>
    private void BuyThePass(string answer)
    {
        game!.Click("ChefPassButton");
        game!.Run(1);
        game!.Click("ChefPass/Activate/Activate");
        game!.Click("ChefPassPurchasePopup/Buy");
        game!.Click(answer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_the_pass_opens_the_golden_rewards_of_full_stages_and_a_cancelled_purchase_changes_nothing(bool buys)
    {
        // The free reward of stage 0 is taken and stage 1 is full with 4 of 4, so the purchase has
        // a full stage whose golden side it can open.
        Start(cleared: 30, () => Seed(remain: 0, stages: [Stage(0, 0, 0, claimed: true), Stage(1, 4, 4)]));
        game!.EnterHome().SettleHome();
        var bombs = CurrentUser.main[ItemID.rainbow];
        BuyThePass(buys ? "StoreSheet/Buy" : "StoreSheet/Cancel");
        game!.Run(2);
        // Read back from storage, so a purchase known only to the running game wouldn't pass.
        Assert.Equal(buys, SavedRecord.Find<ChefPassSavedData>(ChefPassUtil.key_saved_data)!.chefPass);
        if (!buys)
            return;

        game!.Click("ChefPassPurchaseCompletePopup/Continue");
        game!.Click("ChefPassPurchaseCompletePopup/Claim", seconds: 5);
        game!.Until(() => game!.Find("ChefPassPurchaseCompletePopup") is null);
        Assert.Equal(bombs + 1, CurrentUser.main[ItemID.rainbow]);
        Assert.Equal(ChefPassSavedStage.Claimable, Record[1]!.status4ChefPass);
        // With the pass bought, level 31 is worth two crowns.
        Assert.Equal(2, ChefPassUtil.CalculateCrownCount(31));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bought_pass_pays_its_three_bombs_once_even_when_the_game_is_killed_before_they_are_claimed(bool killed)
    {
        Start(cleared: 30, () => Seed(remain: 0, stages: [Stage(0, 0, 0, claimed: true), Stage(1, 4, 4)]));
        game!.EnterHome().SettleHome();
        // The balance of each bonus bomb before the sale; every later check is made against it.
        var before = ChefPassUtil.Bonus.ToDictionary(bomb => bomb, bomb => CurrentUser.main[bomb]);
        BuyThePass("StoreSheet/Buy");
        game!.Until(() => game!.CanClick("ChefPassPurchaseCompletePopup/Continue"), what: "the thanks shows");
        // As the lose page's banner does when it hears of the same purchase.
        Pass.Activate();
        // After a kill nobody presses Claim, so the restarted game has to pay the bombs by itself.
        // Otherwise the player claims them in the popup. Either way each grows by exactly one,
        // although the pass was activated a second time.
        if (killed)
        {
            game!.Restart(killed: true);
            game!.EnterHome().SettleHome();
        }
        else
        {
            game!.Click("ChefPassPurchaseCompletePopup/Continue");
            game!.Click("ChefPassPurchaseCompletePopup/Claim", seconds: 5);
            game!.Until(() => game!.Find("ChefPassPurchaseCompletePopup") is null);
        }

        Assert.True(ChefPassUtil.ChefPassActivated);
        Assert.All(ChefPassUtil.Bonus, bomb => Assert.Equal(before[bomb] + 1, CurrentUser.main[bomb]));
    }

    // What the player is owed is what the journey's kills expect, so this also holds that expectation to the game.
    [Theory]
    [MemberData(nameof(SaleKills.Windows), MemberType = typeof(SaleKills))]
    public void A_pass_paid_for_as_the_game_is_killed_is_active_after_it_and_pays_its_bombs_once(int? framesAfterSale, bool inAFrame)
    {
        Start(cleared: 30, () => Seed(remain: 0, stages: [Stage(0, 0, 0, claimed: true), Stage(1, 4, 4)]));
        game!.EnterHome().SettleHome();
        var before = ChefPassUtil.Bonus.ToDictionary(bomb => bomb, bomb => CurrentUser.main[bomb]);
        var products = IAPData.Load();
        // A lookup gives an empty group for an item that isn't owed, so its sum is 0 where a
        // dictionary would throw.
        var owed = Journey.Owed(products.GetProduct(ProductID.ChefPass)!.storeId, products, owesPassBonus: true).ToLookup(item => item.Item, item => item.Count);
        BuyThePass("StoreSheet/Buy");
        game!.KillAfterSale(framesAfterSale, inAFrame);

        // Goes through two starts against the same opening balance: the first must settle the
        // sale, and the second must not pay it again.
        for (var start = 0; start < 2; start++)
        {
            game!.Until(() => AppManager.IsInitialized);
            game!.Run(2);
            var paid = Outside.Services.Sales.Count;
            // Null stands for a kill that leaves no sale behind; then the pass stays inactive and
            // nothing is paid.
            Assert.Equal(framesAfterSale is null ? 0 : 1, paid);
            Assert.Equal(paid == 1, ChefPassUtil.ChefPassActivated);
            Assert.All(ChefPassUtil.Bonus, bomb => Assert.Equal(before[bomb] + paid * owed[bomb].Sum(), CurrentUser.main[bomb]));
            // A sale must also be finished with the store, not just paid out to the player.
            Assert.All(Outside.Services.Sales, sale => Assert.True(sale.IsFinished));
            game!.Restart(killed: true);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_season_chest_opens_once_for_a_holder_of_the_pass_on_the_last_stage(bool bought, bool opens)
    {
        // All thirty stages, 0 to 29, with their free rewards taken, so the player stands on the
        // last one and only the pass decides.
        var stages = Enumerable.Range(0, 30).Select(index => Stage(index, 0, 0, claimed: true)).ToArray();
        Start(cleared: 30, () => Seed(remain: 0, bought, stages));
        var popup = (ChefPass)PopupManager.Instance!.ShowPopup("ChefPass")!;
        game!.Run(1);
        var chest = popup.Object.GetAllInChildren<ChefPassBonusChestView>().Single();
        var hammers = CurrentUser.main[ItemID.glove];
        // Two claims in a row, with no frame between them, must give the boosters once.
        chest.OnClaimClicked();
        chest.OnClaimClicked();
        Assert.Equal((opens, opens), (Record.unlockedBonusChest, Record.claimedBonusChest));
        Assert.Equal(hammers + (opens ? ChefPassBonusChestView.EachBooster : 0), CurrentUser.main[ItemID.glove]);
        Assert.Equal(opens, SavedRecord.Find<ChefPassSavedData>(ChefPassUtil.key_saved_data)!.claimedBonusChest);
    }

    [Fact]
    public void An_unreadable_or_expired_season_gives_way_to_a_new_one_after_the_next_win()
    {
        // The text lacks its closing brace, so no season is loaded from it, but an entry must
        // exist under the side key.
        Start(cleared: 30, () => KeyValueStore.SetString(ChefPassUtil.key_saved_data, "{\"savedStages\": [{\"index\": 4}]"));
        Assert.Null(Pass.savedData);
        Assert.True(KeyValueStore.Has(SavedRecord.SideKey(ChefPassUtil.key_saved_data)));
        // The notice of lost progress has to be dismissed before the test plays on.
        game!.Click("ProgressLostPopup/Ok", seconds: 30);

        Pass.NewSeason();
        // A season that ends at this very second already counts as expired. The nine crowns mark
        // the old record: finding 0 after the win shows that a new one took its place.
        Record.expireTime = TimeExtension.UTCNowUnixTimeSecond;
        Record.remainCount = 9;
        Assert.True(Pass.IsExpired());
        WinAndReturn(level: 31);
        game!.Click("ChefPassNewSeason/LetsCook", seconds: 10);
        game!.Until(() => game!.Find("ChefPass") is not null);
        Assert.Equal(0, Record.remainCount);
        // The new season began a little before this check, so up to a minute of its length may
        // have passed.
        Assert.InRange(Record.expireTime - TimeExtension.UTCNowUnixTimeSecond, ChefPassUtil.SeasonSeconds - 60, ChefPassUtil.SeasonSeconds);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(40, false)]
    public void The_button_is_locked_only_below_the_pass_and_between_seasons_it_opens_a_new_one(int cleared, bool locked)
    {
        game = new ReturningPlayer(cleared).Start().EnterHome();
        game.SettleHome();
        Assert.Null(Pass.savedData);
        Assert.Equal(locked, game.Find("ChefPassButton/Lock") is not null);
        // Without a season its plate names it, unless the lock's own plate lies over it naming the level; once a season runs,
        // the plate counts it down.
        Assert.Equal(!locked, game.Texts.Contains("Chef Pass"));
        if (locked)
            return;
        // No season is stored at this point, so the click itself has to begin one.
        game.Click("ChefPassButton");
        game.Until(() => game.Find("ChefPass") is not null, what: "the pass opens");
        Assert.True(ChefPassUtil.IsSessionPlaying());
        game.Click("ChefPass/Close");
        // The expected text is worked out afresh at each look, because the plate counts down while
        // the test waits.
        game.Until(() => game.Texts.Contains(BS_LimitedTimerText.Format(Pass.savedData!.expireTime - TimeExtension.UTCNowUnixTimeSecond)));
    }

    [Fact]
    public void The_end_of_a_season_sums_what_is_left_by_item_and_leaves_chests_out()
    {
        var table = ChefPassSeasonData.Load();
        // Still unclaimed are the golden side of stage 0, both sides of stage 1 and the free side
        // of stage 5, whose golden side is marked as claimed on the next line.
        var record = new ChefPassSavedData { chefPass = true, savedStages = [Stage(0, 0, 0, claimed: true), Stage(1, 4, 4), Stage(5, 6, 6)] };
        record.savedStages[2].status4ChefPass = ChefPassSavedStage.Claimed;
        var remain = ChefPassSeasonCompletePopup.CalculateRemainRewards(table, record);
        Assert.Equal(new Dictionary<ItemID, int> { [ItemID.coin] = 200 + 50 + 150, [ItemID.rainbow] = 1 }, remain);
        // Each stage's index equals its place in the list, so a stage can be looked up by
        // position, as these tests do.
        Assert.All(table.rewards, (stage, index) => Assert.Equal(index, stage.index));
        Assert.Equal((30, 0), (table.Count, table.rewards[0].targetCount));
    }

    [Fact]
    public void A_game_killed_as_the_season_end_shows_what_was_left_keeps_it_and_pays_it_once()
    {
        Start(cleared: 30, () => Seed(remain: 0, stages: [Stage(0, 0, 0, claimed: true), Stage(1, 4, 4)]));
        // Worked out before the season's end is shown, because that popup settles the rewards and
        // they can't be counted afterwards.
        var left = ChefPassSeasonCompletePopup.CalculateRemainRewards(Pass.seasonData, Record)[ItemID.coin];
        game!.EnterHome().SettleHome();
        var coins = Player.Instance.Coin;
        PopupManager.Instance!.ShowPopup("ChefPassSeasonCompletePopup");
        game!.Click("ChefPassSeasonCompletePopup/Continue", seconds: 5);
        // Killed right after Continue, before the player could claim anything; the coins must be
        // there all the same at the next start.
        game!.Restart(killed: true);

        game!.Until(() => Player.IsInitialized && ChefPassUtil.Main is not null);
        Assert.Equal(coins + left, Player.Instance.Coin);
        // Whether the old record is gone or still there, it must hold nothing more to pay, or the
        // coins could be given twice.
        Assert.Empty(Pass.savedData is { } record ? ChefPassSeasonCompletePopup.CalculateRemainRewards(Pass.seasonData, record) : []);
    }

    // Opened near the season's start the list stands at its top, at the season's end at its foot with the chest.
    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(540, 1200, 2)]
    [InlineData(1280, 720, 2)]
    [InlineData(540, 960, 30)]
    [InlineData(540, 1200, 30)]
    public void On_any_screen_the_stages_show_whole_with_no_more_than_a_strip_of_the_next(int width, int height, int reached)
    {
        var table = ChefPassSeasonData.Load();
        // Fills the first stages exactly to the targets in the table, so the number reached
        // decides where the list opens.
        Start(cleared: 30, () => Seed(remain: 0, bought: false,
            [.. Enumerable.Range(0, reached).Select(i => Stage(i, table.rewards[i].targetCount, table.rewards[i].targetCount))]), new(width, height));
        game!.EnterHome().SettleHome();
        var popup = (ChefPass)PopupManager.Instance!.ShowPopup("ChefPass")!;
        game!.Run(1.5f);

        var view = popup.Object.GetInChildren<ScrollView>()!;
        var well = view.Object.Rect.InWorld;
        // The share of each row inside the well: the overlap in height divided by the row's
        // height. A row from 0 to 100 in a well that begins at 90 shows 10, a share of 0.1, which
        // passes as a strip; half a row fails. A row wholly outside comes out at zero or below and
        // passes too.
        var shown = view.Content.Children.Where(row => row.IsActive).Select(row => row.Rect.InWorld)
            .Select(row => (Math.Min(row.Max.Y, well.Max.Y) - Math.Max(row.Min.Y, well.Min.Y)) / row.Height).ToList();
        Assert.All(shown, part => Assert.True(part is > 0.99f or < 0.15f, $"a row shown {part:P0}"));
        // Without this, a list that showed no whole row could pass the check above.
        Assert.InRange(shown.Count(part => part > 0.99f), 2, 8);
    }

    /// <summary>
    /// The free status follows from the counts unless claimed is set: 4 of 4 is claimable, 1 of 4
    /// is locked, and a target of 0 is claimable at once. The golden status is left as the
    /// constructor sets it.
    /// </summary>
    private static ChefPassSavedStage Stage(int index, int target, int total, bool claimed = false) => new(index, target)
    {
        totalCount = total,
        status4Free = claimed ? ChefPassSavedStage.Claimed : total >= target ? ChefPassSavedStage.Claimable : ChefPassSavedStage.Locked,
    };

    /// <summary>
    /// Writes a season straight into storage, with a day (86400 seconds) left to run. It belongs in
    /// the prepare callback of Start, so that the record is there when the game loads its pass.
    /// </summary>
    private static void Seed(int remain, bool bought = false, params ChefPassSavedStage[] stages) => SavedRecord.Save(ChefPassUtil.key_saved_data,
        new ChefPassSavedData(0, TimeExtension.UTCNowUnixTimeSecond + 86400) { remainCount = remain, chefPass = bought, savedStages = [.. stages] });

    /// <summary>
    /// Sets the game field that the other helpers use, so it comes first in a test. The player
    /// begins with 500 coins, and the screen has the usual size unless one is given.
    /// </summary>
    private void Start(int cleared, Action? prepare = null, PixelSize? size = null) =>
        game = new ReturningPlayer(cleared) { Coins = 500, DaysSinceInstall = 3, InCookRace = true }
            .Start(new HeadlessOptions { Zone = LineIslands, Language = "de-DE", Prepare = prepare, Size = size ?? PixelSize.Usual });

    /// <summary>
    /// Wins the level after the last one cleared and goes back to the home page. It waits until the
    /// session has ended and the main scene is active, because what the win brings about is checked
    /// there.
    /// </summary>
    private void WinAndReturn(int level)
    {
        game!.WinLevel(level).Run(1.5f);
        game!.Click("LevelClear/Continue");
        game!.Until(() => SessionInfo.current is null && MainScene.Instance is { Object.IsActiveInScene: true });
    }
}
