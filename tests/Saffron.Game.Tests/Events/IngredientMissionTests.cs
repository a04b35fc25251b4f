/*
 * Checks the weekly ingredient mission: when a week starts and ends, how collected pieces reach
 * the current goal, and how a full goal is paid once even if the game is killed on the way. The
 * tests build a player, often with a mission record already stored, start the game, and play the
 * home page through its popups. Many compare DailyMissionUtil.SaveData, the record in memory, with
 * Stored, which reads the saved one, because only the saved one survives a kill. The first class
 * covers weeks and counting, the second claims and week ends, and the third piece matching and the
 * overview popup.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Events.CoinX2;
using Saffron.Game.Events.Missions;
using Saffron.Game.Home;
using Saffron.Game.Level.Clear;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Progression.Wheel;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class IngredientMissionTests : FarAway.Tests
{
    /// <summary>
    /// Reads the record from storage at each use and gives null when there is none. Progress that
    /// is only in memory does not show here.
    /// </summary>
    private static DailyMissionSaveData? Stored => SavedRecord.Find<DailyMissionSaveData>(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY);

    [Fact]
    public void A_new_player_at_level_22_is_shown_the_week_and_its_record_starts_at_the_first_goal_when_the_popup_closes()
    {
        // Thursday the 14th there: the week ends on Sunday the 17th at 23:59:59 local time.
        using var game = FarAway.Start(new ReturningPlayer(cleared: 22) { InMission = false });
        game.EnterHome();
        game.Until(() => IngredientMissionNewSeasonPopupView.Playing);
        // Showing the popup stores nothing. The week is recorded after Start has closed it, so a
        // kill before that leaves the week unannounced rather than half begun.
        Assert.Null(Stored);
        game.Click("IngredientMissionNewSeasonPopup/Start");
        game.Until(() => Stored is not null);
        var record = Stored!;
        var week = DailyMissionData.Weeks[0];
        Assert.Equal((0, 0, week.datas[0].targetName, week.datas[0].targetCount, false), (record.id, record.index, record.targetName, record.requiredCount, record.finished));
        var end = new DateTimeOffset(2026, 5, 17, 23, 59, 59, FarAway.Zone.GetUtcOffset(new DateTime(2026, 5, 17)));
        Assert.Equal(end.ToUnixTimeSeconds(), record.expiredTimestamp);

        // The overview follows, and closing it unlocks the widget, whose padlock opens on the week's first goal.
        game.Click("IngredientMissionPopup/Close");
        game.Until(() => !DailyMissionUtil.IsLockThisFunction() && DailyMission.IsInitialized && game.Texts.Contains($"0/{record.requiredCount}"));

        // The widget opens the week's overview.
        game.SettleHome();
        game.Click("DailyMission/Progress");
        game.Until(() => game.CanClick("IngredientMissionPopup/Close"));
    }

    /// <summary>
    /// One level short of the threshold. Neither a record nor the unlock key may be written, or the
    /// mission would look begun before the player reaches it.
    /// </summary>
    [Fact]
    public void Below_level_22_the_mission_is_not_shown_and_counts_nothing()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 21) { InMission = false });
        game.EnterHome().SettleHome();
        Assert.Null(game.Find("DailyMission/Progress"));
        Assert.False(DailyMissionUtil.IsCollecting);
        Assert.Null(DailyMissionUtil.SaveData);
        Assert.False(KeyValueStore.Has(DailyMissionUtil.KEY_UNLOCK));
    }

    /// <summary>
    /// The rows are a Wednesday, a Sunday half an hour before the end, and two Mondays at midnight.
    /// The 11th belongs to the week ending on the 17th, and the 18th already to the next. At UTC+14
    /// those midnights are still Sunday in UTC, so a week counted in UTC would end seven days too
    /// early.
    /// </summary>
    [Theory]
    [InlineData(13, 10, 30, 17)]
    [InlineData(17, 23, 30, 17)]
    [InlineData(11, 0, 0, 17)]
    [InlineData(18, 0, 0, 24)]
    public void A_week_ends_on_the_Sunday_after_its_Monday(int day, int hour, int minute, int sunday)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 22) { InMission = false }, now: new DateTime(2026, 5, day, hour, minute, 0));
        var end = new DateTime(2026, 5, sunday, 23, 59, 59);
        Assert.Equal(new DateTimeOffset(end, FarAway.Zone.GetUtcOffset(end)).ToUnixTimeSeconds(), DailyMissionUtil.CalculateExpiredTimestamp());
    }

    [Fact]
    public void Weeks_come_round_in_turn_and_after_the_last_the_first_comes_again()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30) { InMission = false });
        game.Until(() => DailyMissionUtil.main is not null);
        var mission = DailyMissionUtil.main!;
        var ids = new List<int>();
        // Runs once more than there are weeks, so the last pass shows the wrap: with eight weeks
        // the ids are 0 to 7 and then 0.
        for (var week = 0; week <= DailyMissionData.Weeks.Count; week++)
        {
            // Takes the week after the stored one, or the first when nothing is stored, and saves
            // it at once, which is why Stored can be read on the next line.
            mission.CreateNewMissionSavedData();
            ids.Add(Stored!.id);
        }
        Assert.Equal([.. Enumerable.Range(0, DailyMissionData.Weeks.Count), 0], ids);
    }

    /// <summary>
    /// The first text breaks off in the middle of the object. The second is complete JSON but is
    /// still refused as a record.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":0,\"index\":0,\"targetName\"")]
    [InlineData("{\"id\":0,\"index\":0,\"targetName\":\"Broccoli\",\"collectedCount\":3,\"requiredCount\":60,\"finished\":false,\"expiredTimestamp\":1}")]
    public void An_unreadable_record_is_set_aside_and_a_new_week_begins(string text)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30) { InMission = false }, () =>
        {
            // With the unlock key set the mission counts as already begun, so the damaged record
            // belongs to a player who was in the middle of it.
            KeyValueStore.SetString(DailyMissionUtil.KEY_UNLOCK, "True");
            KeyValueStore.SetString(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY, text);
        });
        game.EnterHome(lostProgress: true);
        game.Until(() => IngredientMissionNewSeasonPopupView.Playing);
        game.Click("IngredientMissionNewSeasonPopup/Start");
        // The refused record does not count as a week played: the new one has id 0, not 1, and
        // none of the 3 pieces from the old text.
        game.Until(() => Stored is { id: 0, collectedCount: 0 });
        // The refused text is kept unchanged under a side key, so nothing of the player's data is
        // lost when the new record takes its place.
        Assert.Equal(text, KeyValueStore.GetString(SavedRecord.SideKey(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY)));
    }

    /// <summary>
    /// The size of a share grows with the amount: 9 pieces take 9 shares of one, 12 take 6 shares
    /// of two, and 57 take 15.
    /// </summary>
    [Theory]
    [InlineData(57, 15)]
    [InlineData(9, 9)]
    [InlineData(12, 6)]
    public void Pending_pieces_move_into_the_goal_a_few_a_frame_and_are_stored_once(int pending, int frames)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30) { InMission = false });
        game.Until(() => DailyMissionUtil.IsInitialized);
        DailyMissionUtil.main!.CreateNewMissionSavedData();
        DailyMissionUtil.CurrentCount = pending;
        // The first share moves inside the call that starts it.
        DailyMissionUtil.main.StartRoutine(DailyMissionUtil.main.ProgressCurrentCount());
        // One share has moved in the call, and these steps bring the total to one less than
        // needed. For 9 pieces that is 1 + 7 = 8, so the goal has not reached the full amount.
        game.Step(frames - 2);
        Assert.NotEqual(pending, DailyMissionUtil.SaveData!.collectedCount);
        // While pieces are moving only the record in memory changes. Storage is written once,
        // after the last share.
        Assert.Equal(0, Stored!.collectedCount);
        game.Step(2);
        Assert.Equal((pending, 0, pending), (DailyMissionUtil.SaveData.collectedCount, DailyMissionUtil.CurrentCount, Stored!.collectedCount));
    }

    [Fact]
    public void Every_week_of_the_table_asks_for_known_pieces_and_pays_for_each_goal()
    {
        // Reads the table from the repository's content folder, so the data itself is checked
        // without starting a game.
        var weeks = Json.Read<DailyMissionData.Table>(File.ReadAllText(Repository.PathOf("content/" + DailyMissionData.TablePath))).weeks;
        Assert.Equal(8, weeks.Count);
        // The ids must equal the positions in the list, since other tests, such as those expecting
        // Weeks[1] with id 1, rely on the two being the same.
        Assert.Equal(Enumerable.Range(0, 8), weeks.Select(week => week.id));
        Assert.All(weeks.SelectMany(week => week.datas), goal =>
        {
            Assert.Contains(goal.targetName, DailyMissionUtil.TargetNames);
            Assert.True(goal.targetCount > 0);
            Assert.NotEmpty(goal.rewards);
        });
        // The overview has a fixed number of goal boxes, so a week with more goals could not be
        // shown in full, and one without goals would have nothing to start at.
        Assert.All(weeks, week => Assert.InRange(week.datas.Count, 1, IngredientMissionPopupView.MaxGoals));
    }

    /// <summary>
    /// Timed items hold seconds: 900 / 60 gives 15M and 90 / 60 gives 1.5M. The point must stay a
    /// point although the player's culture is German, which would write 1,5.
    /// </summary>
    [Theory]
    [InlineData(ItemID.unlimited_linebomb, 900, "15M")]
    [InlineData(ItemID.unlimited_coin_x2, 90, "1.5M")]
    [InlineData(ItemID.coin, 250, "250")]
    [InlineData(ItemID.linebomb, 2, "x2")]
    public void A_reward_box_shows_coins_bare_boosters_counted_and_times_in_minutes(ItemID item, int count, string shown)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30) { InMission = false });
        var box = IngredientMission_RewardObject.Box(110).Copy();
        box.Require<IngredientMission_RewardObject>().Initialize([(item, count)]);
        Assert.Equal(shown, box.GetInChildren<Label>()!.Text);
    }
}

/// <summary>
/// Follows full goals from the chest on the home page to the next goal or the next week. The tests
/// start from a record written by StartAt and often kill the game at a chosen step, to show that a
/// reward is neither lost nor paid twice.
/// </summary>
public sealed class IngredientMissionClaimTests : FarAway.Tests
{
    private static DailyMissionSaveData? Stored => SavedRecord.Find<DailyMissionSaveData>(DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_goal_pays_once_on_the_home_page_and_its_excess_carries_into_the_next_goal(bool killedAsTheExcessCounts)
    {
        // The first week's first goal asks for 60 tomatoes and pays the 100 coins its box shows; the second asks for 8 rockets.
        using var game = StartAt(goal: 0, collected: 65);
        // Read before the home page is entered, so the reward is measured as a difference and not
        // as a total.
        var coins = Player.Instance.Coin;
        game.EnterHome();
        game.Until(() => game.Texts.Contains("100") && game.CanClick("Chest/Claim"));
        game.Click("Chest/Claim");
        if (killedAsTheExcessCounts)
        {
            // The chest has closed and two more steps have run, so the kill lands while the 5
            // surplus pieces are still being counted into the next goal.
            game.Until(() => !BoosterGiftBoxInMain.Playing);
            game.Step(2);
            game.Restart(killed: true);
        }
        else
            game.Until(() => MainScene.Instance is { isFlowComplete: true } && Stored is { index: 1, collectedCount: 5 });
        // Both cases must end alike: 65 collected less the 60 asked leaves 5 for the second goal.
        // After a kill this is read before the home page is entered again, so it comes from what
        // had been stored by then.
        Assert.Equal((coins + 100, "Jam", 8, 5), (Player.Instance.Coin, Stored!.targetName, Stored.requiredCount, Stored.collectedCount));

        // A second start would offer the chest again if the claim had not been stored.
        game.Restart();
        game.EnterHome().SettleHome();
        Assert.Equal((coins + 100, 1), (Player.Instance.Coin, Stored!.index));
        Assert.Contains("5/8", game.Texts);
    }

    [Fact]
    public void A_goal_paid_as_its_rewards_fly_in_is_not_offered_again_after_a_kill()
    {
        using var game = StartAt(goal: 0, collected: 65);
        var coins = Player.Instance.Coin;
        game.EnterHome();
        game.Until(() => game.Texts.Contains("100") && game.CanClick("Chest/Claim"));
        game.Click("Chest/Claim");
        // The kill has to fall between the payment and the end of the chest's animation. The next
        // assertion confirms that the chest is still up at that moment.
        game.Until(() => Player.Instance.Coin == coins + 100);
        Assert.True(BoosterGiftBoxInMain.Playing);
        game.Restart(killed: true);

        game.EnterHome().SettleHome();
        Assert.Equal((coins + 100, 1, 5), (Player.Instance.Coin, Stored!.index, Stored.collectedCount));
        Assert.False(game.CanClick("Chest/Claim"));
    }

    [Fact]
    public void Claiming_the_last_goal_ends_the_week_and_leaves_the_page_free()
    {
        using var game = StartAt(goal: DailyMissionData.Weeks[0].datas.Count - 1, collected: 6);
        game.EnterHome();
        game.Click("Claim");
        // After the last goal there is no next one to move to, so the week is marked finished and
        // the videos take the mission's place on the page.
        game.Until(() => MainScene.Instance is { isFlowComplete: true } && Stored is { finished: true });
        Assert.False(DailyMissionProgressView.RewardOpening);
        Assert.False(DailyMissionUtil.IsCollecting);
        Assert.True(game.CanClick("AdView/Ad"));
    }

    /// <summary>
    /// Covers the first goal, 5 pieces over, and the last of the five goals. Both end with the next
    /// week at its first goal.
    /// </summary>
    [Theory]
    [InlineData(0, 65)]
    [InlineData(4, 6)]
    public void A_goal_full_when_the_week_has_ended_is_paid_once_and_then_the_next_week_begins(int goal, int collected)
    {
        // The first week's first goal pays 100 coins; its last pays 300 coins, a rainbow bomb and a bomb.
        using var game = StartAt(goal, collected, expired: true);
        var (coins, rainbows) = (Player.Instance.Coin, Player.Instance.Rainbow);
        game.EnterHome();
        game.Click("Chest/Claim");
        game.Until(() => game.CanClick("IngredientMissionNewSeasonPopup/Start"));
        // The claim moves the index on before the new week is announced, even past the last goal,
        // where it becomes 5 in a week of five goals. This is what keeps the paid goal from being
        // offered again.
        Assert.Equal(goal + 1, Stored!.index);
        game.Click("IngredientMissionNewSeasonPopup/Start");
        game.Click("IngredientMissionPopup/Close");
        game.Until(() => MainScene.Instance is { isFlowComplete: true } && !DailyMissionProgressView.RewardOpening);
        Assert.Equal(goal == 0 ? (coins + 100, rainbows) : (coins + 300, rainbows + 1), (Player.Instance.Coin, Player.Instance.Rainbow));
        // The new week starts from nothing: the 5 surplus pieces of the first row are not carried
        // over the week's end.
        Assert.Equal((1, 0, 0, false), (Stored!.id, Stored.index, Stored.collectedCount, Stored.finished));
        Assert.False(BoosterGiftBoxInMain.Playing);
    }

    [Theory]
    [InlineData("refreshed")]
    [InlineData("rebuilt")]
    [InlineData("back the next day")]
    [InlineData("killed before the popup")]
    [InlineData("killed under the popup")]
    public void After_the_week_end_claim_the_next_goal_stays_shut_until_the_new_week_begins(string meanwhile)
    {
        // The first week's first goal pays 100 coins; the second would pay a line bomb.
        using var game = StartAt(goal: 0, collected: 65, expired: true);
        var (coins, lineBombs) = (Player.Instance.Coin, Player.Instance.LineBomb);
        var (chests, announced) = (0, 0);
        var (chestUp, popupUp) = (false, false);
        // Counts how often the chest and the announcement come up, not how long they stay. Only a
        // change from hidden to showing adds one, so a chest visible for 200 steps counts once.
        void Watch()
        {
            chests += BoosterGiftBoxInMain.Playing && !chestUp ? 1 : 0;
            announced += IngredientMissionNewSeasonPopupView.Playing && !popupUp ? 1 : 0;
            (chestUp, popupUp) = (BoosterGiftBoxInMain.Playing, IngredientMissionNewSeasonPopupView.Playing);
        }
        // Clears the remembered states and sets the hook again for each entry to the home page.
        // The two counts are kept, so they add up over a kill.
        void Enter()
        {
            (chestUp, popupUp, game.AfterStep) = (false, false, Watch);
            game.EnterHome();
        }
        void Kill()
        {
            game.Restart(killed: true);
            Enter();
        }
        Enter();
        game.Click("Chest/Claim");
        if (meanwhile == "killed before the popup")
        {
            // The claim is stored but the announcement is not yet up. A kill here must bring
            // neither the chest nor the second goal back.
            game.Until(() => Stored is { index: 1 } && !IngredientMissionNewSeasonPopupView.Playing);
            Kill();
        }
        game.Until(() => game.CanClick("IngredientMissionNewSeasonPopup/Start"));
        switch (meanwhile)
        {
            case "refreshed":
                DailyMissionProgressView.ForceRefresh();
                break;
            case "rebuilt":
                // Switches the claimer off for one step and on again, so it has to set itself up
                // anew while the announcement is showing.
                DailyMission.Claimer!.Object.SetActive(false);
                game.Step();
                DailyMission.Claimer!.Object.SetActive(true);
                break;
            case "back the next day":
                game.LeaveFor(TimeSpan.FromDays(1));
                break;
            case "killed under the popup":
                Kill();
                break;
        }
        game.Click("IngredientMissionNewSeasonPopup/Start");
        game.Click("IngredientMissionPopup/Close");
        game.Until(() => MainScene.Instance is { isFlowComplete: true } && !DailyMissionProgressView.RewardOpening);
        game.Run(2);
        // A game killed under the popup announces the week again, since only the popup's closing records it.
        Assert.Equal((1, meanwhile == "killed under the popup" ? 2 : 1), (chests, announced));
        // Only the first goal's coins may have come in. An added line bomb would mean the second
        // goal of the ended week had been paid too.
        Assert.Equal((coins + 100, lineBombs), (Player.Instance.Coin, Player.Instance.LineBomb));
        Assert.Equal((1, 0, 0, false), (Stored!.id, Stored.index, Stored.collectedCount, Stored.finished));
    }

    [Fact]
    public void A_goal_full_when_the_week_runs_out_is_still_paid_after_the_game_is_closed_while_its_chest_waits()
    {
        using var game = StartAt(goal: 0, collected: 65);
        var (coins, lineBombs) = (Player.Instance.Coin, Player.Instance.LineBomb);
        // Puts the wheel's last showing on the day the player returns, so it counts as shown and
        // does not come up in between. The same is done in other tests that jump over days.
        SavedValue.SetString(LuckyWheelUtil.KEY_LUCKY_SPIN_SHOWN_TIME, $"{TimeExtension.UTCNowUnixTimeSecond + 4 * TimeSpan.SecondsPerDay}");
        // Four days from Thursday the 14th is Monday the 18th, the first day after the week's end.
        game.Restart(after: TimeSpan.FromDays(4));
        game.EnterHome();
        // The banner's countdown ends the week while the welcome back holds the chest back.
        game.Until(() => game.CanClick("WelcomeBack/Claim") && DailyMissionUtil.SaveData is { finished: true });
        // The record is now finished although its full goal has not been paid. After this restart
        // the chest must still be offered, so a finished week alone does not mean that nothing is
        // owed.
        game.Restart();
        game.EnterHome();
        game.Click("Chest/Claim", seconds: 10);
        game.Click("IngredientMissionNewSeasonPopup/Start", seconds: 10);
        game.Click("IngredientMissionPopup/Close");
        game.Until(() => MainScene.Instance is { isFlowComplete: true } && !DailyMissionProgressView.RewardOpening);
        // Exactly one goal is paid, with no line bomb from the second.
        Assert.Equal((coins + 100, lineBombs), (Player.Instance.Coin, Player.Instance.LineBomb));
        Assert.Equal((1, 0, 0), (Stored!.id, Stored.index, Stored.collectedCount));
    }

    [Fact]
    public void A_goal_full_as_the_week_ends_waits_for_the_welcome_back_and_the_new_week_then_leads_on_with_nothing_else_up()
    {
        using var game = StartAt(goal: 0, collected: 65);
        var coins = Player.Instance.Coin;
        SavedValue.SetString(LuckyWheelUtil.KEY_LUCKY_SPIN_SHOWN_TIME, $"{TimeExtension.UTCNowUnixTimeSecond + 4 * TimeSpan.SecondsPerDay}");
        game.Restart(after: TimeSpan.FromDays(4));
        // Collects the combinations of popups that were up in the same step. Names are sorted
        // before they are joined, so a pair makes one entry whichever was found first.
        var stacked = new HashSet<string>();
        game.AfterStep = () =>
        {
            // A popup that is already closing does not count, since the next one may appear while
            // it fades. The chest is not among these popups and is added separately.
            List<string> up = [.. World.FindAll<BasePopup>().Where(popup => popup.Object.IsActiveInScene && popup is not Popup { IsClosing: true }).Select(popup => popup.Object.Name)];
            if (BoosterGiftBoxInMain.Playing)
                up.Add("Chest");
            if (up.Count > 1)
                stacked.Add(string.Join(" + ", up.Order()));
        };
        game.EnterHome();
        game.Click("WelcomeBack/Claim", seconds: 10);
        // The welcome back may pay coins too, so the chest's 100 are measured from here and not
        // from the start.
        var welcomed = Player.Instance.Coin;
        game.Click("Chest/Claim", seconds: 10);
        game.Click("IngredientMissionNewSeasonPopup/Start", seconds: 10);
        game.Click("IngredientMissionPopup/Close", seconds: 10);
        // At level 30 the next level's road starts with the mini-game's offer.
        game.Until(() => game.CanClick("MiniGameSchneeballenPopup/Play"));
        game.Run(1);
        Assert.Empty(stacked);
        Assert.Equal(welcomed + 100, Player.Instance.Coin);
        Assert.True(welcomed >= coins);
        Assert.Equal((1, 0, 0), (Stored!.id, Stored.index, Stored.collectedCount));
        Assert.Contains($"0/{DailyMissionData.Weeks[1].datas[0].targetCount}", game.Texts);
    }

    [Fact]
    public void Pieces_of_a_win_still_pending_when_the_next_level_is_chosen_are_stored_at_once()
    {
        using var game = StartAt(goal: 0, collected: 10);
        game.EnterHome().SettleHome();
        (LevelClearPopupB.Playing, DailyMissionUtil.CurrentCount) = (true, 7);
        // At level 30 the play button offers the mini-game first; either road books the pieces.
        game.Click("PlayButton");
        game.Until(() => game.CanClick("MiniGameSchneeballenPopup/Play"));
        // The kill follows the click on the play button directly. Only what that click has stored
        // remains: the 10 pieces from before and the 7 still pending.
        game.Restart(killed: true);
        Assert.Equal(17, Stored!.collectedCount);
    }

    [Fact]
    public void A_finished_week_offers_videos_and_the_fifth_of_the_day_pays_a_chest_of_coins()
    {
        using var game = StartAt(goal: 0, collected: 0, finished: true);
        game.EnterHome().SettleHome();
        // Four videos already count for the day, so the next one is the fifth, which pays.
        EventDailyFree5SavedData.Data.count = 4;
        var coins = Player.Instance.Coin;
        game.Click("AdView/Ad");
        game.Click("Continue", seconds: 10);
        game.Click("Chest/Tap");
        game.Click("Chest/Claim");
        game.Until(() => !BoosterGiftBoxInMain.Playing);
        game.Run(1);
        Assert.Equal((coins + DailyMissionAdView.Coins, 5), (Player.Instance.Coin, EventDailyFree5SavedData.Data.count));
        Assert.False(game.CanClick("AdView/Ad"));

        // The next day there, the videos start again from none. The lucky wheel has had its turn that day.
        SavedValue.SetString(LuckyWheelUtil.KEY_LUCKY_SPIN_SHOWN_TIME, $"{TimeExtension.UTCNowUnixTimeSecond + TimeSpan.SecondsPerDay}");
        // Friday the 15th still belongs to the same finished week, so the videos are offered
        // again, with the day's count back at none.
        game.Restart(after: TimeSpan.FromDays(1));
        game.EnterHome().SettleHome();
        Assert.True(game.CanClick("AdView/Ad"));
        Assert.Contains("0/5", game.Texts);
    }

    /// <summary>
    /// The new week must come whether or not the old one was finished. The old goal, third in the
    /// week with 3 pieces, leaves no trace in the new record.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_week_ends_the_next_week_is_announced_and_begins_at_its_first_goal(bool finished)
    {
        using var game = StartAt(goal: 2, collected: 3, finished);
        // The lucky wheel has had its turn that Monday.
        SavedValue.SetString(LuckyWheelUtil.KEY_LUCKY_SPIN_SHOWN_TIME, $"{TimeExtension.UTCNowUnixTimeSecond + 4 * TimeSpan.SecondsPerDay}");
        game.Restart(after: TimeSpan.FromDays(4));
        game.EnterHome();
        game.Click("WelcomeBack/Claim", seconds: 10);
        game.Until(() => IngredientMissionNewSeasonPopupView.Playing);
        game.Click("IngredientMissionNewSeasonPopup/Start");
        game.Until(() => Stored is { id: 1 });
        Assert.Equal((0, 0, DailyMissionData.Weeks[1].datas[0].targetName), (Stored!.index, Stored.collectedCount, Stored.targetName));

        // The banner leaves the ended week for the new one's first goal, without a restart.
        game.Click("IngredientMissionPopup/Close");
        // The text is matched against the new goal's required count, so the wait ends only when
        // the banner shows the new week.
        game.Until(() => DailyMission.IsInitialized && game.Texts.Contains($"0/{Stored.requiredCount}"));
        Assert.DoesNotContain("END", game.Texts);
    }

    /// <summary>
    /// Starts a level 30 player in the first week, at the given goal with the given pieces. The
    /// record is written in the setup step, so the game loads it like one left by an earlier run.
    /// The collected number may exceed what the goal asks, which makes the goal ready to claim.
    /// </summary>
    private static HeadlessGame StartAt(int goal, int collected, bool finished = false, bool expired = false) => FarAway.Start(new ReturningPlayer(cleared: 30), () =>
    {
        var week = DailyMissionData.Weeks[0];
        // An expired week ended a minute ago by the game's clock; otherwise it runs to the coming
        // Sunday.
        var end = expired ? TimeExtension.UTCNowUnixTimeSecond - 60 : DailyMissionUtil.CalculateExpiredTimestamp();
        var record = DailyMissionSaveData.CreateNew(0, week.datas[goal].targetName, week.datas[goal].targetCount, end);
        (record.index, record.collectedCount, record.finished) = (goal, collected, finished);
        record.Save();
    });
}

/// <summary>
/// Checks which board pieces count toward a goal, and how the overview popup draws goals that are
/// done, current and still to come.
/// </summary>
public sealed class IngredientMissionViewTests : FarAway.Tests
{
    /// <summary>
    /// A block goal counts chips of its own colour only. Jam is met by a rocket, Cake by both kinds
    /// of rainbow bomb, and LineBomb by a cross bomb, which SimpleBomb does not accept.
    /// </summary>
    [Theory]
    [InlineData("RedBlock", "red", true)]
    [InlineData("RedBlock", "purple", false)]
    [InlineData("RedBlock", "rocket", false)]
    [InlineData("Jam", "rocket", true)]
    [InlineData("Cake", "rainbow", true)]
    [InlineData("Cake", "colored-rainbow", true)]
    [InlineData("LineBomb", "cross", true)]
    [InlineData("SimpleBomb", "cross", false)]
    public void A_goal_counts_only_its_own_kind_of_piece(string target, string piece, bool counts)
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30));
        game.Until(() => DailyMissionUtil.IsInitialized);
        // Changes the goal only in memory, which is what IsTarget compares with, so no record has
        // to be stored for each row.
        DailyMissionUtil.SaveData!.targetName = target;
        ISlotContent content = piece switch
        {
            "red" => new SimpleChip { color = ItemColor.Red },
            "purple" => new SimpleChip { color = ItemColor.Purple },
            "rocket" => new Saffron.Game.Elements.Bombs.RocketChip(),
            "rainbow" => new Saffron.Game.Elements.Bombs.NodeBomb(),
            "colored-rainbow" => new Saffron.Game.Elements.Bombs.ColoredNodeBomb(),
            _ => new Saffron.Game.Elements.Bombs.CrossBomb(),
        };
        Assert.Equal(counts, DailyMissionUtil.IsTarget(content));
    }

    [Fact]
    public void The_overview_ticks_the_goals_done_and_locks_those_to_come()
    {
        using var game = FarAway.Start(new ReturningPlayer(cleared: 30), () =>
        {
            var goal = DailyMissionData.Weeks[0].datas[2];
            var record = DailyMissionSaveData.CreateNew(0, goal.targetName, goal.targetCount, DailyMissionUtil.CalculateExpiredTimestamp());
            (record.index, record.collectedCount) = (2, 130);
            record.Save();
        });
        game.Until(() => DailyMissionUtil.IsInitialized);
        var popup = (IngredientMissionPopupView)PopupManager.Instance!.ShowPopup(IngredientMissionPopupView.PopupName)!;
        game.Run(1);
        // Sorted by goal, so the expectations below read from the first goal to the last whatever
        // order the popup keeps its boxes in.
        var boxes = popup.GoalBoxes.OrderBy(box => box.GoalIndex).ToArray();
        // Marker 0 stands for a goal done, 1 for the current one and 2 for one to come. With the
        // index at 2, goals 0 and 1 are done and goals 3 and 4 are locked.
        Assert.Equal([0, 0, 1, 2, 2], boxes.Select(box => box.MarkerIndex));
        // The current goal has 130 of 120 pieces and still gets no tick: a goal counts as done
        // when the index has moved past it, not when it is full.
        Assert.Equal([true, true, false, false, false], boxes.Select(box => box.Object.FindBelow("Check")!.IsActive));
        Assert.Equal([false, false, false, true, true], boxes.Select(box => box.Object.FindBelow("Lock")!.IsActive));
        Assert.Contains("130/120", game.Texts);
    }
}
