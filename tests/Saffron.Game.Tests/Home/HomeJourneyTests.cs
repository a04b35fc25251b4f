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
}
