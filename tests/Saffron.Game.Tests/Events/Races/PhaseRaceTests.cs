/*
 * Checks the weekend races that run in phases, using a headless game whose clock the tests set:
 * when races open and end, who fills the field, how scores, claims and restarts change a phase,
 * and how a lane draws its entrant. A race test starts a game, waits until the activities are
 * initialised, fetches a race with Race and starts a phase before reading GetCurrentPhase. Scores
 * go in through UpdateScore, and the results are read back from the entrants' score and Order in
 * entityList. After a restart the race is fetched again, once initialisation is over.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.Events;
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Phases.Popups;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Tools;
using static Saffron.Game.Tests.Events.Races.RaceDays;

namespace Saffron.Game.Tests.Events.Races;

public sealed class PhaseRaceTests
{
    private const string Friday = "2026-05-15T10:00:00";

    /// <summary>
    /// The time must come without an offset, since Z is appended to read it as UTC. The default of
    /// 70 cleared levels is above the 60 and 36 at which the food truck and delivery races open,
    /// and the default day is inside their weekend.
    /// </summary>
    private static HeadlessGame Ready(int cleared = 70, string now = Friday)
    {
        var game = new ReturningPlayer(cleared).Start(new() { Now = DateTimeOffset.Parse(now + "Z", CultureInfo.InvariantCulture) });
        game.Until(() => GameActivityContainer.IsInitialized && FakeDatabase.IsInitialized);
        return game;
    }

    /// <summary>
    /// Friday morning and late Sunday fall in one race weekend, so both must give the same end,
    /// 23:59:59 on Sunday the 17th.
    /// </summary>
    [Theory]
    [InlineData(Friday, "2026-05-17T23:59:59")]
    [InlineData("2026-05-17T22:00:00", "2026-05-17T23:59:59")]
    public void A_race_ends_on_the_last_second_of_sunday(string now, string end)
    {
        using var game = Ready(now: now);
        Assert.Equal(DateTimeOffset.Parse(end + "Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds(), PhaseRaceActivity.CalculateExpiredTimestamp());
    }

    /// <summary>
    /// The rows sit on the edges. At 59 cleared on Friday the delivery race is open but the food
    /// truck race is not; at 60 on Thursday neither is, because the day is wrong; 35 against 36 on
    /// Sunday is the delivery race's own edge.
    /// </summary>
    [Theory]
    [InlineData(59, "2026-05-15", false, true)]
    [InlineData(60, "2026-05-14", false, false)]
    [InlineData(60, "2026-05-16", true, true)]
    [InlineData(35, "2026-05-17", false, false)]
    [InlineData(36, "2026-05-17", false, true)]
    public void The_weekend_races_open_by_level_and_day(int cleared, string day, bool foodTruck, bool delivery)
    {
        using var game = Ready(cleared, day + "T12:00:00");
        var truck = Race<FoodTruckRaceGameActivity>();
        var deliveries = Race<DeliveryRaceGameActivity>();
        // Level and day are separate flags, and a race may satisfy one without the other, so a
        // race counts as open when both hold.
        Assert.Equal(foodTruck, truck.IsAvailable && truck.IsEventTime);
        Assert.Equal(delivery, deliveries.IsAvailable && deliveries.IsEventTime);
    }

    [Fact]
    public void A_food_truck_phase_is_joined_raced_won_claimed_and_kept_across_a_restart()
    {
        using var game = Ready();
        var race = Race<FoodTruckRaceGameActivity>();
        Assert.True(race.CheckActivityStatus());
        game.Await(race.StartPhase());
        var field = race.GetCurrentPhase().entityList;
        Assert.Equal(PhaseRaceActivity.Field, field.Count);
        Assert.Equal((0, 5), (field[0].Order, race.GetCurrentPhase().goalScore));
        Assert.All(field.Skip(1), entrant => Assert.StartsWith("LocalUser_AI_", entrant.userId));
        Assert.All(field.Skip(1), entrant => Assert.Contains(entrant.profile, OpponentAvatars.Faces));

        // Four points leave the player one short of the goal of 5, so the phase is still running
        // through the checks below and across the restart.
        for (var level = 0; level < 4; level++)
            race.UpdateScore(Player.Instance.GetUserId(), 1, false);
        // Opponents score by elapsed time when PhaseLogic runs. Straight after the start it gives
        // them nothing; after eleven minutes away the same call brings each of them to 1.
        race.PhaseLogic();
        Assert.All(field.Skip(1), entrant => Assert.Equal(0, entrant.score));
        game.LeaveFor(TimeSpan.FromMinutes(11));
        race.PhaseLogic();
        Assert.All(field.Skip(1), entrant => Assert.Equal(1, entrant.score));
        // The status is true before the phase starts and again at the finish while the prize
        // waits. In between, with 4 of 5 points, it is false.
        Assert.False(race.CheckActivityStatus());

        game.Restart(TimeSpan.FromMinutes(1));
        game.Until(() => GameActivityContainer.IsInitialized);
        race = Race<FoodTruckRaceGameActivity>();
        Assert.Equal((4, 0), (race.GetCurrentPhase().entityList[0].score, race.GetCurrentPhase().entityList[0].Order));
        race.UpdateScore(Player.Instance.GetUserId(), 1, false);
        Assert.True(race.IsPhaseCompleted(out var winner));
        Assert.Equal(Player.Instance.GetUserId(), winner);
        Assert.True(race.CheckActivityStatus());
        race.ClaimReward();
        // The second claim checks that claiming again is harmless to the phase, which must stay
        // both claimed and completed.
        race.ClaimReward();
        Assert.True(race.GetCurrentPhase().hasClaimed);
        Assert.True(race.IsPhaseCompleted());
        // Order is not part of the stored text, so the place of 0 read after the restart was not
        // loaded from it. Code that needs a place after loading cannot expect to find it in the
        // record.
        Assert.DoesNotContain("Order", KeyValueStore.GetString(race.Name));
    }

    [Fact]
    public void Players_from_the_cloud_at_the_players_level_or_above_join_and_invented_cooks_fill_the_field()
    {
        var cloud = Directory.CreateTempSubdirectory("saffron-cloud-");
        try
        {
            // The game is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it uses.
            using var game = new ReturningPlayer(cleared: 70).Start(new() { CloudFolder = cloud.FullName, Now = DateTimeOffset.Parse(Friday + "Z", CultureInfo.InvariantCulture) });
            game.EnterHome();
            game.SignIn("Maya");
            var users = Outside.Services.Backend.ServerRoot.Child("users");
            // Dee at level 12 is too low to be drawn. Eli at 400 qualifies by level but comes
            // after the four records that are taken, so he must not appear either.
            foreach (var (id, name, level) in (ReadOnlySpan<(string, string, int)>)[("ada", "Ada", 71), ("bo", "Bo", 75), ("cy", "Cy", 80), ("dee", "Dee", 12), ("eli", "Eli", 400)])
                game.Await(users.Child(id).Set(new Dictionary<string, object> { ["id"] = id, ["name"] = name, ["avatar"] = $"https://pictures.example/{id}.jpg", ["level"] = level }));
            var race = Race<DeliveryRaceGameActivity>();
            race.StartActivity();
            game.Await(race.StartPhase());

            var field = race.GetCurrentPhase().entityList;
            Assert.Equal(PhaseRaceActivity.Field, field.Count);
            Assert.True(Player.Instance.IsCurrentPlayer(field[0].userId));
            // The first four at the player's level or above are the player's own record and three others.
            Assert.Equal(["ada", "bo", "cy"], field.Skip(1).Take(3).Select(entrant => entrant.userId));
            Assert.Equal("https://pictures.example/bo.jpg", field[2].profile);
            Assert.StartsWith("LocalUser_AI_", field[4].userId);
        }
        finally
        {
            cloud.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Both races stand at 1 when the player gives up. The food truck score drops to 0 and Order
    /// becomes the last index of the field, behind opponents who may also be at nought; the
    /// delivery race keeps its score of 1 and its first place, Order 0.
    /// </summary>
    [Fact]
    public void Giving_up_puts_the_player_behind_everyone_at_nought_in_the_food_truck_race_and_costs_nothing_in_the_delivery_race()
    {
        using var game = Ready();
        var (truck, delivery) = (Race<FoodTruckRaceGameActivity>(), Race<DeliveryRaceGameActivity>());
        foreach (var race in (PhaseRaceActivity[])[truck, delivery])
        {
            race.StartActivity();
            game.Await(race.StartPhase());
            race.UpdateScore(Player.Instance.GetUserId(), 1, false);
        }
        game.Run(2);
        new GivingUpClearsRaceScores().OnGivenUp();
        Assert.Equal((0, PhaseRaceActivity.Field - 1), (truck.GetCurrentPhase().entityList[0].score, truck.GetCurrentPhase().entityList[0].Order));
        Assert.Equal((1, 0), (delivery.GetCurrentPhase().entityList[0].score, delivery.GetCurrentPhase().entityList[0].Order));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Out_of_moves_in_a_food_truck_race_the_player_may_buy_moves_with_the_last_coins_or_give_up_and_go_back_to_the_start(bool pays)
    {
        using var game = new ReturningPlayer(cleared: 70) { Coins = 500 }
            .Start(new() { Now = DateTimeOffset.Parse(Friday + "Z", CultureInfo.InvariantCulture) });
        game.Until(() => GameActivityContainer.IsInitialized && FakeDatabase.IsInitialized);
        // The delivery race is marked as already claimed, which leaves the food truck race as the
        // weekend race in play on the fail screens.
        Hold(Race<DeliveryRaceGameActivity>());
        var race = Race<FoodTruckRaceGameActivity>();
        race.StartActivity();
        game.Await(race.StartPhase());
        race.UpdateScore(Player.Instance.GetUserId(), 3, false);
        game.EnterHopelessLevel();
        game.RunOutOfMoves().Click("LevelFailStep1/Close");
        // The ingredient mission's offers come first.
        foreach (var mission in (string[])["LevelFailStep2/Close", "LevelFailStep3/Close"])
        {
            // A mission offer may or may not appear, so the wait also ends on the race's own
            // offer. In that case nothing is clicked and the loop runs out with the race offer
            // still open.
            game.Until(() => game.CanClick(mission) || game.CanClick("LevelFailStep_FoodTruckRace/Coins"));
            if (game.CanClick(mission))
                game.Click(mission);
        }
        game.Until(() => game.CanClick("LevelFailStep_FoodTruckRace/Coins"));
        Assert.Contains("3/5", TextsOf<ContinueStep_FoodTruckRace>());

        game.Click(pays ? "LevelFailStep_FoodTruckRace/Coins" : "LevelFailStep_FoodTruckRace/Close");
        // The two answers end in different places: paying reopens the board with moves to spend,
        // while giving up leads to one of two closing popups.
        if (pays)
            game.Until(() => SessionInfo.current!.GetMovesCount() > 0 && game.IsBoardOpen);
        else
            game.Until(() => game.CanClick("DontGiveUp/Close") || game.CanClick("TryAgain/TryAgain"));
        // The offer costs the whole 500 coins and keeps the score of 3. Refusing it keeps the
        // coins and sends the score back to 0.
        Assert.Equal(pays ? (0, 3) : (500, 0), (Player.Instance.Coin, race.GetCurrentPhase().entityList[0].score));
    }

    [Fact]
    public void A_delivery_race_is_one_phase_to_15_and_stays_finished_once_claimed()
    {
        using var game = Ready();
        var race = Race<DeliveryRaceGameActivity>();
        Assert.True(race.CheckActivityStatus());
        game.Await(race.StartPhase());
        Assert.Equal((1, 15), (race.PhaseIndex, race.GetCurrentPhase().goalScore));
        for (var level = 0; level < 15; level++)
            race.UpdateScore(Player.Instance.GetUserId(), 1, false);
        Assert.True(race.CheckActivityStatus());
        // Places count from 0, so the winner's Order of 0 earns three items, while the check at
        // the end shows that Order 1 earns an empty list.
        Assert.Equal(3, DeliveryRaceGameActivity.GetRewardWithPhaseIndex(1, race.GetCurrentPhase().entityList[0].Order).Count);
        race.ClaimReward();
        Assert.False(race.CheckActivityStatus());
        Assert.Empty(DeliveryRaceGameActivity.GetRewardWithPhaseIndex(1, 1));
    }

    [Fact]
    public void A_lane_draws_an_invented_entrant_and_shows_a_cloud_player_in_their_own_picture_once_it_has_come()
    {
        using var game = Ready();
        var lane = RaceLane.Build(PhaseRaceLook.FoodTruck.RaceHeight).Copy(UIAssistant.main.Object).Require<RaceLane>();
        game.Step();
        // The score of 9 is above the goal of 7 on purpose, and some label in the lane must still
        // read exactly 7.
        lane.Show(new() { userId = "LocalUser_AI_1", userName = "Enzo68", profile = "characters/sailor", score = 9 }, goal: 7);
        Assert.Equal("characters/sailor", lane.Face!.Name);
        Assert.Contains("7", lane.Object.SelfAndDescendants().SelectMany(node => node.GetAll<Label>()).Select(label => label.Text));

        const string Address = "https://pictures.example/ada.jpg";
        // A cloud player's profile is a web address, not a picture name, so until the download
        // arrives the lane shows a face chosen from the user name.
        lane.Show(new() { userId = "cloud-ada", userName = "Ada", profile = Address }, goal: 7);
        Assert.Equal(OpponentAvatars.For("Ada"), lane.Face!.Name);
        // Downloads are announced to all listeners. A picture for another address must leave this
        // lane alone, and the one whose address matches its entrant's profile replaces the face.
        ImageDownloader.OnDownloadSucceed.Invoke("https://pictures.example/bob.jpg", "characters/grandma");
        Assert.Equal(OpponentAvatars.For("Ada"), lane.Face!.Name);
        ImageDownloader.OnDownloadSucceed.Invoke(Address, "characters/painter");
        Assert.Equal("characters/painter", lane.Face!.Name);
    }

    /// <summary>
    /// Even at 200 cleared levels and within event time the race stays unavailable, and uploading a
    /// score does not set it going. Its window ends at the last second of the same day, here
    /// Tuesday the 12th.
    /// </summary>
    [Fact]
    public void The_lucky_race_is_installed_but_never_starts()
    {
        using var game = Ready(cleared: 200, now: "2026-05-12T10:00:00");
        var race = Race<LuckyRaceGameActivity>();
        Assert.False(race.IsAvailable);
        race.UploadScore(1, false);
        Assert.False(race.IsOngoing);
        Assert.True(race.IsEventTime);
        Assert.Equal(DateTimeOffset.Parse("2026-05-12T23:59:59Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds(), LuckyRaceGameActivity.CalculateExpiredTimestamp());
    }
}
