using Saffron.Tools.Journeys;

namespace Saffron.Game.Tests.Home;

public sealed class HomeJourneyTests
{
    // New York's landmarks cost six stars and its truck a thousand coins: ten wins pay for both.
    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void A_new_player_restores_New_York_buys_its_truck_and_arrives_in_the_next_city(int levelsADay)
    {
        var journey = new Journey(seed: 3, levelsADay: levelsADay);
        journey.Run(level: 10);
        Assert.Equal(("San Francisco", 2), (journey.Reached.City, journey.Reached.Tutorials));
        Assert.Equal((10 - 1) / levelsADay, journey.Restarts);
    }

    // Each kill is checked as it comes back: no level, purchase or balance lost, and nothing paid again.
    [Fact]
    public void A_game_killed_again_and_again_on_the_way_comes_back_with_all_it_had()
    {
        var journey = new Journey(seed: 2, kills: 20);
        journey.Run(level: 5);
        Assert.InRange(journey.Kills, 5, 20);
    }

    // Each event and race is met as it opens and again as it pays; by level 80 the food truck race, the last to open, has
    // run its first week. Starting at two in the afternoon, the second day's play reaches the happy hour.
    [Fact, RunsAlone]
    public void By_level_80_a_player_has_joined_and_finished_every_event_and_race_and_played_a_mini_game()
    {
        var journey = new Journey(seed: 1, start: new DateTimeOffset(2026, 5, 13, 14, 0, 0, TimeSpan.Zero));
        journey.Run(level: 80);
        string[] features =
        [
            "MagicRace", "MagicRaceReward", "DeliveryRace/DeliveryRaceNewSeasonPopup", "DeliveryRace/DeliveryRaceFinishPopup",
            "SundaeRaceNewSeasonPopup", "SundaeRaceReward", "RainbowRaceNewSeasonPopup", "RainbowRaceReward",
            "FoodTruckRace/FoodTruckRaceNewSeasonPopup", "FoodTruckRace/FoodTruckRaceFinishPopup",
            "HappyHourNewSeasonPopup", "HappyHourSeasonFinishPopup", "ChefPassNewSeason", "ChefGiftRewardPopup", "PiggyBank",
            "WeeklyTreasure", "CollectionDailyMission", "IngredientMissionNewSeasonPopup", "DailyReward", "DailyWheelReward",
            "MiniGameSchneeballenPopup", "UnlockSpecialBooster", "CityCompletePopup", "Settings", "Shop", "ProfilePopup",
        ];
        Assert.Empty(features.Except(journey.PopupsMet.Keys));
    }
}
