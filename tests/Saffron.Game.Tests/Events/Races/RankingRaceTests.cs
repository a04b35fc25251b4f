/*
 * Checks the ranking races, where the player is placed in a table of invented opponents, and the
 * name list those opponents draw on. Ready starts a game and waits for the cook, sundae and
 * rainbow races, after which the tests open seasons with NewSeason, record points, save, and
 * restart or claim. The later classes cover the cook race's head start of timed bombs and the
 * parsing of names by FakeDatabase, which needs no running game. What is stored and what is lost
 * when the game is killed matters throughout.
 */
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events.Races;

public sealed class RankingRaceTests
{
    /// <summary>
    /// The default of 60 cleared levels is above the opening levels of all three races: 28 for the
    /// cook race, 29 for the sundae race and 55 for the rainbow race.
    /// </summary>
    private static HeadlessGame Ready(int cleared = 60, HeadlessOptions? options = null)
    {
        var game = new ReturningPlayer(cleared).Start(options);
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);
        return game;
    }

    /// <summary>
    /// One opponent scores 31 to 39, one 21 to 29, and the rest stay below 20. The claim test
    /// relies on these bands, so changing them moves the ranks it expects.
    /// </summary>
    [Fact]
    public void Opponents_are_named_from_the_list_and_only_two_stand_out()
    {
        using var game = Ready();
        var opponents = MagicRaceCore.main.fakeTable!.datas;
        Assert.Equal(RankingRace.Opponents, opponents.Count);
        Assert.Equal(opponents.Count, opponents.Select(entry => entry.name).Distinct().Count());
        Assert.Equal(FakeDatabase.Instance!.GetUserNameByIndex(5), opponents[5].name);
        var scores = opponents.Select(entry => entry.score).OrderDescending().ToList();
        Assert.InRange(scores[0], 31, 39);
        Assert.InRange(scores[1], 21, 29);
        Assert.All(scores.Skip(2), score => Assert.InRange(score, 0, 19));
        // Each race draws its own scores, so two tables in one game must not be alike.
        Assert.NotEqual(opponents.Select(entry => entry.score), SundaeRaceUtil.instance.fakeTable!.datas.Select(entry => entry.score));
    }

    [Theory]
    [InlineData(27, false)]
    [InlineData(28, true)]
    public void The_cook_race_opens_at_level_28(int cleared, bool open)
    {
        using var game = Ready(cleared);
        Assert.Equal(open, MagicRaceCore.CanSession());
    }

    [Theory]
    [InlineData(28, false, 54, false)]
    [InlineData(29, true, 55, true)]
    public void The_sundae_and_rainbow_races_open_above_their_levels(int sundaeLevel, bool sundae, int rainbowLevel, bool rainbow)
    {
        // The braces of each using statement end the first game before the second one starts,
        // since the races are reached through static members.
        using (var game = Ready(sundaeLevel))
            Assert.Equal(sundae, SundaeRaceUtil.IsLevelToUnlockThisFunction);
        using (var game = Ready(rainbowLevel))
            Assert.Equal(rainbow, RainbowRaceUtil.IsLevelToUnlockThisFunction);
    }

    /// <summary>
    /// The return value and the state say different things: the call returns true as long as there
    /// is a season, and state is 1 while it runs and 0 once its time is up. After a claim the call
    /// returns false.
    /// </summary>
    [Fact]
    public void A_season_runs_to_its_last_second_and_survives_a_restart_with_its_opponents()
    {
        using var game = Ready();
        var race = MagicRaceCore.main;
        race.NewSeason(joined: true);
        race.savedData.Record(41, 1);
        race.SaveToLocal();
        var opponents = race.fakeTable!.datas.Select(entry => (entry.name, entry.score)).ToList();

        game.Restart(TimeSpan.FromHours(1));
        game.Until(() => MagicRaceCore.IsInitialized);
        race = MagicRaceCore.main;
        Assert.True(MagicRaceCore.IsSessionPlaying(out var state) && state == 1);
        Assert.Equal((true, 1), (race.savedData.freeBoostersClaimed, race.savedData.TotalCount));
        Assert.Equal(opponents, race.fakeTable!.datas.Select(entry => (entry.name, entry.score)));

        // With the end set to the present second the season still counts as running. A little over
        // a second later it is past its end but still there to be claimed.
        race.savedData.expireTime = TimeExtension.UTCNowUnixTimeSecond;
        Assert.True(MagicRaceCore.IsSessionPlaying(out state) && state == 1);
        game.Run(1.1f);
        Assert.True(MagicRaceCore.IsSessionPlaying(out state) && state == 0);
    }

    /// <summary>
    /// After an ordinary restart the opponents come back unchanged. After a kill, with no season
    /// saved beforehand, a fresh table is drawn and its scores differ.
    /// </summary>
    [Fact]
    public void A_crash_leaves_no_opponents_and_the_next_start_draws_new_ones()
    {
        using var game = Ready();
        var before = MagicRaceCore.main.fakeTable!.datas.Select(entry => entry.score).ToList();
        game.Restart(TimeSpan.FromMinutes(3), killed: true);
        game.Until(() => MagicRaceCore.IsInitialized);
        Assert.NotEqual(before, MagicRaceCore.main.fakeTable!.datas.Select(entry => entry.score));
    }

    /// <summary>
    /// 40 points beat the best possible opponent, 39, and give rank 1. 30 points fall between the
    /// leader's 31 or more and the runner-up's 29 or less, and give rank 2. A worstRank of 0 marks
    /// the row outside the podium, where no points must land at rank 11 or lower.
    /// </summary>
    [Theory]
    [InlineData(40, 1, ItemID.coin, 500)]
    [InlineData(30, 2, ItemID.coin, 300)]
    [InlineData(0, 0, ItemID.linebomb, 2)]
    public void Claiming_pays_by_rank_counts_a_podium_once_and_ends_the_season(int points, int worstRank, ItemID prize, int amount)
    {
        using var game = Ready();
        var race = MagicRaceCore.main;
        race.NewSeason(joined: true);
        race.savedData.Record(50, points);
        race.SaveToLocal();
        var rank = race.CurrentTable().me.rank;
        if (worstRank > 0)
            Assert.InRange(rank, 1, worstRank);
        else
            Assert.InRange(rank, 11, 100);
        var (coins, bombs, wins) = (Player.Instance.Coin, Player.Instance.GetItemAmount(ItemID.linebomb), Player.Instance.GetWinCountWithCookRace());

        var paid = race.Claim();
        game.Step();
        // On the podium the payment is compared with the reward table for the rank reached; below
        // it, with the prize and amount in the row.
        if (rank <= 3)
            Assert.Equal(RaceReward.ForRank(race.rewards, rank), paid);
        else
            Assert.Equal((prize, amount), (paid.id, paid.amount));
        // A prize goes to one place: coins change if it is coins, line bombs if it is line bombs,
        // and the other count must stay as it was.
        Assert.Equal(paid.IsCoin ? coins + paid.amount : coins, Player.Instance.Coin);
        Assert.Equal(paid.id == ItemID.linebomb ? bombs + amount : bombs, Player.Instance.GetItemAmount(ItemID.linebomb));
        Assert.Equal(wins + (rank <= 3 ? 1 : 0), Player.Instance.GetWinCountWithCookRace());
        Assert.False(MagicRaceCore.IsSessionPlaying(out _));
        Assert.Equal("", KeyValueStore.GetString("magic_race_saved_data"));
        // Claiming clears the stored season but leaves a full table of opponents in memory.
        Assert.Equal(RankingRace.Opponents, race.fakeTable!.datas.Count);
    }

    [Fact]
    public void The_developers_shortcut_ends_a_cook_season_now_and_winds_it_up()
    {
        using var game = Ready(cleared: 40);
        game.EnterHome().SettleHome();
        MagicRaceCore.TestExpire();
        game.Until(() => World.Find<MagicRaceRanking>() is not null && game.CanClick("Claim"));
        // The popup is open but its Claim has not been pressed, so the season and its stored
        // record must both still exist.
        Assert.True(MagicRaceCore.IsSessionPlaying(out _));
        Assert.True(KeyValueStore.Has(MagicRaceCore.SavedDataKey));
    }

    /// <summary>
    /// The length of a season depends on its start: from Saturday morning it lasts over a day and a
    /// half, from 23:00 on Sunday just under an hour.
    /// </summary>
    [Theory]
    [InlineData("2026-05-16T10:00:00")]
    [InlineData("2026-05-17T23:00:00")]
    public void A_sundae_season_ends_on_sunday_night(string start)
    {
        using var game = Ready(options: new() { Now = DateTimeOffset.Parse(start + "Z", System.Globalization.CultureInfo.InvariantCulture) });
        SundaeRaceUtil.instance.NewSeason();
        var sundayNight = new DateTimeOffset(2026, 5, 17, 23, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(sundayNight, SundaeRaceUtil.instance.savedData.expireTime);
    }
}

public sealed class CookRaceHeadStartTests
{
    [Fact]
    public void The_head_start_adds_half_an_hour_to_each_bomb_and_joins_the_season()
    {
        using var game = new ReturningPlayer(cleared: 40).Start();
        game.Until(() => MagicRaceCore.IsInitialized);
        // The season is opened without being joined, so it is the head start's Claim that has to
        // set freeBoostersClaimed.
        MagicRaceCore.main.NewSeason();
        Player.Instance.AddAmount(ItemID.unlimited_linebomb, 600);
        var lineBombsEnd = Player.Instance.GetItemAmount(ItemID.unlimited_linebomb);
        game.EnterHome().SettleHome();
        PopupManager.Instance!.ShowPopup(nameof(StartCookRace));
        game.Until(() => game.CanClick("Claim"));
        game.Click("Claim");
        game.Until(() => World.Find<StartCookRace>() is null);

        // The amount of an unlimited bomb is an end time, not the time left, so the sum is exact
        // even though the clock has moved. The head start is added to the 600 seconds already held
        // instead of replacing them.
        Assert.Equal(lineBombsEnd + StartCookRace.BoosterSeconds, Player.Instance.GetItemAmount(ItemID.unlimited_linebomb));
        Assert.True(MagicRaceCore.main.savedData.freeBoostersClaimed);
    }

    [Fact]
    public void A_game_killed_as_the_head_start_flies_keeps_all_three_bombs_once_and_the_season()
    {
        using var game = new ReturningPlayer(cleared: 40).Start();
        game.Until(() => MagicRaceCore.IsInitialized);
        MagicRaceCore.main.NewSeason();
        // The season is saved by hand because the kill below gives the game no chance to do so.
        // The claim itself must then be stored at the click, before the bombs have finished
        // flying.
        MagicRaceCore.main.SaveToLocal();
        game.EnterHome().SettleHome();
        PopupManager.Instance!.ShowPopup(nameof(StartCookRace));
        game.Until(() => game.CanClick("Claim"));
        game.Click("Claim");
        game.Restart(killed: true);

        game.Until(() => MagicRaceCore.IsInitialized);
        // The lower bound allows a minute for time that passes over the restart. The upper bound
        // is one full head start, so a bomb paid twice would fail.
        Assert.All(new[] { ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow },
            bomb => Assert.InRange(Player.Instance.GetUnlimitedBombValidTimeLength(bomb), StartCookRace.BoosterSeconds - 60, StartCookRace.BoosterSeconds));
        Assert.True(MagicRaceCore.main.savedData.freeBoostersClaimed);
    }
}

public sealed class OpponentNameTests
{
    private static FakeDatabase Names(string text)
    {
        var names = new FakeDatabase { userNamesAsset = text };
        names.Initialize();
        return names;
    }

    /// <summary>
    /// The text is split at line feeds, and empty or blank lines are dropped, so five pieces leave
    /// three names. Bob keeps the carriage return before his line feed, and an index past the end
    /// gives an empty string.
    /// </summary>
    [Fact]
    public void Blank_lines_are_dropped_and_a_carriage_return_stays_on_its_name()
    {
        var names = Names("Ann\n\n  \nBob\r\nCy");
        Assert.Equal((3, "Ann", "Bob\r", "Cy", ""), (names.Count, names.GetUserNameByIndex(0), names.GetUserNameByIndex(1), names.GetUserNameByIndex(2), names.GetUserNameByIndex(3)));
    }

    [Fact]
    public void Random_names_do_not_repeat_until_the_list_runs_out()
    {
        Assert.Equal(3, Names(string.Join('\n', Enumerable.Range(0, 10).Select(n => $"N{n}"))).RandomFakeUsers(3).Distinct().Count());
        // Three names are asked of a list of two. The first two come in either order, hence the
        // sort, and once the list is used up the extra one is the first name in it.
        var short_ = Names("Ann\nBob").RandomFakeUsers(3);
        Assert.Equal(["Ann", "Bob"], short_.Take(2).Order());
        Assert.Equal("Ann", short_[2]);
    }

    /// <summary>
    /// A carriage return would stay on a name and show up in the table, so the shipped text must
    /// have none. Distinct names matter because opponents take theirs from the list by index.
    /// </summary>
    [Fact]
    public void The_shipped_list_has_hundreds_of_distinct_names_and_plain_line_ends()
    {
        var text = ContentFiles.ReadText(FakeDatabase.NamesPath)!;
        Assert.DoesNotContain('\r', text);
        var names = Names(text);
        Assert.InRange(names.Count, 300, 10_000);
        Assert.Equal(names.Count, Enumerable.Range(0, names.Count).Select(names.GetUserNameByIndex).Distinct().Count());
    }
}
