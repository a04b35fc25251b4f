/*
 * Plays whole races through the real screens with RaceDays: the player joins from a popup, wins
 * levels, comes back on later days and collects the prize. The three ranking races share
 * RankingSeason, which takes the race, the dates and the counters as arguments, while the food
 * truck and delivery races have tests of their own. Races that could put their popups in the way
 * are put on hold first. NextDay restarts the game, so the race object is fetched again after it.
 * The last tests cover a kill just after joining and the names a player may race under.
 */
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Phases.Popups;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Home.Buttons;
using static Saffron.Game.Tests.Events.Races.RaceDays;

namespace Saffron.Game.Tests.Events.Races;

/// <summary>Each race from its first offer to its prize, over its days, won level by level.</summary>
public sealed class RaceSeasonPlayTests
{
    /// <summary>
    /// The dates run from Wednesday noon to Friday at 13:00, just over two days, so the season is
    /// over on the third visit. This run collects the prize by going back out of the popup instead
    /// of pressing Claim.
    /// </summary>
    [Fact]
    public void A_cook_race_season_is_joined_scored_by_wins_ranked_and_paid_after_its_two_days() =>
        RankingSeason(() => MagicRaceCore.main, cleared: 40, "2026-05-13T12:00:00", "2026-05-14T09:00:00", "2026-05-15T13:00:00",
            () => MagicRaceRanking.Result, Player.Instance.GetWinCountWithCookRace, closesWithBack: true);

    /// <summary>
    /// With 40 levels cleared the cook race is open as well, so it is held to keep its join offer
    /// from answering for this one. The rainbow race needs 55 and stays shut.
    /// </summary>
    [Fact]
    public void A_sundae_race_season_is_joined_on_saturday_scored_through_sunday_and_paid_on_monday() =>
        RankingSeason(() => SundaeRaceUtil.instance, cleared: 40, "2026-05-16T09:00:00", "2026-05-17T12:00:00", "2026-05-18T08:00:00",
            () => SundaeRaceRankingPopup.Result, Player.Instance.GetWinCountWithSundaeRace, hold: () => Hold(MagicRaceCore.main));

    /// <summary>
    /// Points come from colour bombs, so the levels use the ColourBomb sketch, whose winning move
    /// makes one. Tuesday noon to Friday at 13:00 is just over three days.
    /// </summary>
    [Fact]
    public void A_rainbow_race_season_is_scored_by_the_colour_bombs_of_won_levels_and_paid_after_three_days() =>
        RankingSeason(() => RainbowRaceUtil.instance, cleared: 60, "2026-05-12T12:00:00", "2026-05-13T20:00:00", "2026-05-15T13:00:00",
            () => RainbowRaceRankingPopup.Result, Player.Instance.GetWinCountWithRainbowRace, hold: () => Hold(MagicRaceCore.main), sketch: ColourBomb);

    /// <summary>
    /// Joins after the first win, wins on into the next day, looks at the places, and is paid on the last day, by the claim button
    /// or by closing the prize.
    /// </summary>
    private static void RankingSeason(Func<RankingRace> current, int cleared, string first, string second, string after, Func<int> result, Func<int> wins,
        Action? hold = null, Func<int, string>? sketch = null, bool closesWithBack = false)
    {
        sketch ??= Easy;
        using var days = new RaceDays(cleared, first);
        Hold(Race<DeliveryRaceGameActivity>(), Race<FoodTruckRaceGameActivity>());
        // Holds write to live race objects and to storage, so they have to come after RaceDays has
        // started the game and before the home page is entered.
        hold?.Invoke();
        var race = current();
        // The win on level 41 brings the join offer and earns no points: the records checked later
        // begin at level 42.
        days.Enter().Win(sketch(41));
        var flown = 0;
        EventButton.onReach.Add(() => flown++);
        days.Answer("Join");
        // The join must be in storage as soon as the button is answered, before the popup has
        // gone, so that closing the game at this point does not lose it.
        Assert.Contains("\"freeBoostersClaimed\":true", Stored(race.KeySavedData));
        days.Game.Until(() => World.Find<RaceNewSeasonPopup>() is null);
        Assert.Equal(1, flown);
        days.Win(sketch(42)).Win(sketch(43));
        var booked = race.savedData.TotalCount;
        // A win may be worth more than one point, so the total of two wins is checked as a range,
        // with at least one point for each.
        Assert.InRange(booked, 2, 20);

        days.NextDay(second);
        race = current();
        Assert.Equal(booked, race.savedData.TotalCount);
        days.Enter().Win(sketch(44));
        Assert.True(race.savedData.TotalCount > booked);
        // Distinct allows a level to have several records; what matters is that levels 42 to 44
        // are there in the order they were won.
        Assert.Equal([42, 43, 44], race.savedData.recordDataList.Select(record => record.level).Distinct());
        days.Settle();
        days.OpenFromEventsList(race is MagicRaceCore ? "EventItem_CookRace" : race is SundaeRaceUtil ? "EventItem_SundaeRace" : "EventItem_RainbowRace");
        days.Game.Until(() => World.Find<RaceRankingPopup>() is not null && days.Game.CanClick("OK"));
        var me = race.Table!.me;
        // The rank counts from 1 and must agree with the player's position in the table, which
        // counts from 0.
        Assert.Equal((race.savedData.TotalCount, race.Table.datas.IndexOf(me) + 1), (me.score, me.rank));
        Assert.Contains("Basil", TextsOf<RaceRankingPopup>());
        days.Game.Click("OK");
        days.Game.Until(() => World.Find<RaceRankingPopup>() is null);
        // The result reads 0 while the season runs and must read 1 once the prize has been paid.
        Assert.Equal(0, result());

        days.NextDay(after);
        race = current();
        var points = race.savedData.TotalCount;
        days.Enter().Win(sketch(45));
        // The season has ended by now, so winning level 45 must leave the total as it was.
        Assert.Equal(points, race.savedData.TotalCount);
        // Two popups in a row have a button called Claim. The first is on the ranking and leads to
        // the prize, so the wait for RaceRewardPopup keeps the next click from landing on the
        // wrong one.
        days.Answer("Claim", () => World.Find<RaceRankingPopup>() is not null);
        days.Game.Until(() => World.Find<RaceRewardPopup>() is not null && days.Game.CanClick("Claim"));
        days.Game.Run(1);
        var rank = race.Table!.me.rank;
        var prize = RaceReward.ForRank(race.rewards, rank);
        Assert.Contains($"# {rank}", days.Game.Texts);
        // The wallet is read after the level's own earnings are in and just before the prize is
        // taken, so the difference can be compared with the prize alone.
        var (before, wonBefore) = (Wallet(), wins());
        if (closesWithBack)
        {
            days.Game.Back();
        }
        else
        {
            days.Game.Click("Claim");
            // Going back straight after Claim tries to close a popup that has already paid. The
            // exact comparison of gains below would show a second payment.
            days.Game.Back();
        }
        days.Game.Until(() => World.Find<RaceRewardPopup>() is null);
        days.Game.Step();

        Assert.Equal(new Dictionary<ItemID, long> { [prize.id] = prize.amount }, Gained(before));
        Assert.Equal(wonBefore + (RaceReward.IsWin(rank) ? 1 : 0), wins());
        Assert.Equal(1, result());
        Assert.Equal("", Stored(race.KeySavedData));
    }

    /// <summary>
    /// The heats have goals of 5 and then 7. Three wins on Friday and two on Saturday finish the
    /// first heat and pay its prize; the second is joined but never scored in, and still pays a
    /// line bomb on Monday.
    /// </summary>
    [Fact]
    public void A_food_truck_race_is_joined_won_by_wins_paid_carried_into_its_next_heat_and_wound_up_after_sunday()
    {
        using var days = new RaceDays(cleared: 70, "2026-05-15T10:00:00");
        Hold(MagicRaceCore.main, SundaeRaceUtil.instance, RainbowRaceUtil.instance);
        // The delivery race has been run already, so that the home page comes to this one.
        Hold(Race<DeliveryRaceGameActivity>());
        days.Enter();
        days.Answer("Join");
        days.PassUntil(() => World.Find<FoodTruckRaceRankingPopupView>() is not null);
        var race = Race<FoodTruckRaceGameActivity>();
        Assert.False(race.IsTutorialAvailable);
        Assert.Equal((PhaseRaceActivity.Field, 5), (race.GetCurrentPhase().entityList.Count, race.GetCurrentPhase().goalScore));
        days.Win().Win().Win();
        Assert.Equal(3, Me(race).score);

        days.NextDay("2026-05-16T11:00:00");
        race = Race<FoodTruckRaceGameActivity>();
        Assert.Equal((3, 0), (Me(race).score, Me(race).Order));
        days.Enter().Win();
        // The snapshot comes before the winning level, so the gains include that level's coins.
        // They are filtered out below to leave the heat's two boosters.
        var before = Wallet();
        days.Win();
        days.Answer("Claim", () => World.Find<FoodTruckRaceFinishPopupView>() is not null);
        days.Answer("Join");
        Assert.Equal(new Dictionary<ItemID, long> { [ItemID.linebomb] = 1, [ItemID.simplebomb] = 1 }, Gained(before).Where(gain => gain.Key != ItemID.coin).ToDictionary());
        Assert.True(race.SavedData!.phaseList[0].hasClaimed);
        days.PassUntil(() => World.Find<FoodTruckRaceRankingPopupView>() is not null);
        // The new heat starts from nought; the five points of the first one are not carried over.
        Assert.Equal((2, 7, 0), (race.PhaseIndex, race.GetCurrentPhase().goalScore, Me(race).score));
        Assert.Contains("Food Truck Race <size=80%><sprite=races/heat-2></size>", TextsOf<FoodTruckRaceRankingPopupView>());
        days.Game.Click("Info");
        days.Game.Until(() => World.Find<FoodTruckRaceInfoPopupView>() is not null && days.Game.CanClick("OK"));
        days.Game.Click("OK");
        days.Game.Until(() => World.Find<FoodTruckRaceInfoPopupView>() is null && World.Find<FoodTruckRaceRankingPopupView>() is not null);
        Assert.Contains("Basil", days.Game.Texts.Concat(race.GetCurrentPhase().entityList.Select(entrant => entrant.userName)));

        days.NextDay("2026-05-18T09:00:00");
        before = Wallet();
        days.Enter().Answer("Claim", () => World.Find<FoodTruckRaceFinishPopupView>() is not null);
        // Counted at the claim: settling the home page may go on to the chef's gift, which pays boosters of its own.
        var paid = Gained(before);
        days.Settle();
        Assert.Equal(1, paid[ItemID.linebomb]);
        Assert.Equal("", Stored("FoodTruckRace"));
    }

    /// <summary>
    /// At 40 cleared levels the food truck race (60) and rainbow race (55) are shut, so holding the
    /// cook and sundae races is enough. The player reaches 3 of 15 and is paid one line bomb
    /// without finishing.
    /// </summary>
    [Fact]
    public void A_delivery_race_is_joined_on_friday_scored_by_wins_into_sunday_and_paid_for_taking_part_on_monday()
    {
        using var days = new RaceDays(cleared: 40, "2026-05-15T10:00:00");
        Hold(MagicRaceCore.main, SundaeRaceUtil.instance);
        days.Enter();
        days.Answer("Join");
        days.PassUntil(() => World.Find<DeliveryRaceRankingPopupView>() is not null);
        var race = Race<DeliveryRaceGameActivity>();
        Assert.Equal((1, 15), (race.PhaseIndex, race.GetCurrentPhase().goalScore));
        days.Win().Win();
        Assert.Equal(2, Me(race).score);

        days.NextDay("2026-05-17T15:00:00");
        race = Race<DeliveryRaceGameActivity>();
        days.Enter().Win();
        Assert.Equal(3, Me(race).score);
        days.Settle();
        days.OpenFromEventsList("EventItem_DeliveryRace");
        days.Game.Until(() => World.Find<DeliveryRaceRankingPopupView>() is not null && days.Game.CanClick("OK"));
        // A lane's car stands at the height worked out from score and goal, so the player's 3 of
        // 15 must match one of the lanes drawn.
        Assert.Contains(World.Find<DeliveryRaceRankingPopupView>()!.Lanes, lane => lane.CarHeight == RaceLane.HeightOf(3, 15, PhaseRaceLook.Delivery.RaceHeight));
        days.Game.Click("OK");

        days.NextDay("2026-05-18T09:00:00");
        var before = Wallet();
        days.Enter().PassUntil(() => World.Find<DeliveryRaceFinishPopupView>() is not null && days.Game.CanClick("Claim"));
        // Closing the popup claims as the button would.
        days.Game.Back();
        days.Settle();
        Assert.Equal(1, Gained(before)[ItemID.linebomb]);
        Assert.Equal("", Stored("DeliveryRace"));
    }

    /// <summary>
    /// The player is found by id, not by position. Single throws if the field holds the player
    /// twice or not at all.
    /// </summary>
    private static FoodTruckRaceEntityData Me(PhaseRaceActivity race) =>
        race.GetCurrentPhase().entityList.Single(entrant => Player.Instance.IsCurrentPlayer(entrant.userId));

    /// <summary>
    /// At 28 cleared levels the cook race is open, while the sundae, delivery, rainbow and food
    /// truck races are not, so nothing needs holding. One frame after the answer the game is
    /// killed, which leaves no orderly close to save the season.
    /// </summary>
    [Fact]
    public void A_game_closed_as_the_join_popup_shrinks_away_keeps_the_season_joined()
    {
        using var days = new RaceDays(cleared: 28, "2026-05-13T12:00:00");
        days.Enter().Win();
        days.Answer("Join");
        days.Game.Step();
        days.Game.Restart(killed: true);
        days.Game.Until(() => MagicRaceCore.IsInitialized);
        Assert.True(MagicRaceCore.IsSessionPlaying(out var state) && state == 1);
        Assert.True(MagicRaceCore.main.savedData.freeBoostersClaimed);
    }

    [Fact]
    public void A_name_too_short_to_race_under_is_asked_for_again_and_a_longer_one_joins_the_season()
    {
        using var days = new RaceDays(cleared: 40, "2026-05-13T12:00:00");
        Hold(Race<DeliveryRaceGameActivity>(), Race<FoodTruckRaceGameActivity>());
        Player.Instance.SetUserName("Al");
        days.Enter().Win();
        days.Answer("Join");
        days.Game.Until(() => days.Game.CanClick("Entry"));
        days.Game.Click("Entry");
        days.Game.Type("Al");
        days.Game.Click("Race");
        // Half a second gives the popup time to close if the name were accepted. It must still be
        // open, with the user name unchanged.
        days.Game.Run(0.5f);
        Assert.Equal(("Al", false), (Player.Instance.GetUserName(), World.Find<MagicRace>() is null));

        days.Game.Click("Entry");
        // The entry keeps the refused text and typing adds to it, so "Al" and "an" make "Alan".
        days.Game.Type("an");
        days.Game.Click("Race");
        days.Game.Until(() => World.Find<MagicRace>() is null);
        Assert.Equal("Alan", Player.Instance.GetUserName());
        Assert.True(MagicRaceCore.main.savedData.freeBoostersClaimed);
    }

    /// <summary>
    /// Length alone does not decide. Two Latin letters are refused, yet two characters pass when
    /// they are Chinese or when one is a full stop. Two spaces are refused as well.
    /// </summary>
    [Theory]
    [InlineData("Al", false)]
    [InlineData("  ", false)]
    [InlineData("Alan", true)]
    [InlineData("李明", true)]
    [InlineData("A.", true)]
    public void A_race_name_must_be_more_than_two_latin_letters(string name, bool accepted) =>
        Assert.Equal(accepted, RaceNewSeasonPopup.VerifyUserName(name));
}
