using Saffron.Engine.Graphics;
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;

namespace Saffron.Tools.Bench;

/// <summary>
/// The home page in the sixth city, reached by travelling, with its truck idling in the street and the airship about. A city
/// that has been left keeps no picture: the art in memory must not grow by travelling.
/// </summary>
sealed class HomeCity : IBenchScene
{
    // Once the start-up has warmed the page's art, travelling on may add no more than a truck's pictures.
    const double MostGrowth = 1.25;
    const int Travels = 5;

    public string Name => "home/city";

    public double BytesPerFrameLimit => 0;

    public HeadlessOptions Options => new()
    {
        Scene = SaffronGame.FirstScene,
        Prepare = () =>
        {
            new ReturningPlayer(cleared: 40) { Stars = 1 }.Save();
            SavedRecord.Save(FoodTruckCore.key_saved_data, new FoodTruckSavedData { currentStage = 3 });
        },
    };

    public void SetUp(HeadlessGame game)
    {
        game.EnterHome().SettleHome();
        while (SpriteCache.IsWarming)
            game.Snapshot().Dispose();
        var drawn = new List<long>();
        for (var city = 0; city < Travels; city++)
        {
            LandmarkUtil.Main!.NextCity();
            game.Run(3);
            game.Snapshot().Dispose();
            drawn.Add(SpriteCache.Bytes);
        }

        Console.WriteLine($"  art in memory after each journey: {string.Join(", ", drawn.Select(bytes => $"{bytes / (double)(1 << 20):F1} MB"))}");
        if (drawn[^1] > drawn[0] * MostGrowth)
            Log.Error($"The art of the cities left behind is still in memory: {drawn[^1]} bytes against {drawn[0]} in one city.");
    }
}
