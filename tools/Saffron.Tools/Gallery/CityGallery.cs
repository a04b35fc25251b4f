using Saffron.Game;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;

namespace Saffron.Tools.Gallery;

public sealed class CityGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        .. CityTable.Rows.Select((row, index) => Shot(CityTable.PictureOf(row.City), _ =>
        {
            for (var city = 0; city < index; city++)
                LandmarkUtil.Main!.NextCity();
        }, wait: 3)),
        // Every city under each truck the player can own there, for the truck's tallest parts against the scaffolds' feet; and the
        // city at its end, every landmark restored behind the finished truck.
        .. CityTable.Rows.SelectMany((row, index) => FoodTruckArt.Models.Skip(1).Append("Finished").Select((model, stage) => Shot(
            $"cities/{model.ToLowerInvariant()}/{Path.GetFileName(CityTable.PictureOf(row.City))}", game => InCity(game, index, stage + 1), wait: 1))),
        .. CityTable.Rows.Select((row, index) => Shot($"cities/restored/{Path.GetFileName(CityTable.PictureOf(row.City))}", game =>
        {
            InCity(game, index, FoodTruckArt.Models.Length);
            AllRestored(game);
        })),
        // The first star in hand: the home page shows the hint on spending it by itself.
        new("city/tutorial", game =>
        {
            game.EnterHome().Until(() => World.Find<LandmarkFirstTutorial>() is not null);
            game.Run(1);
        })
        { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 1) { Stars = 1 }.Save } },
        Shot("city/guide", _ => PopupManager.Instance!.ShowPopup(nameof(LandmarkTutorial2))),
        Shot("city/offer", game => game.Click("Brooklyn Bridge/Restore"), wait: 1.5f),
        Shot("city/offer-tall", game => game.Click("Statue of Liberty/Restore"), wait: 1.5f, stars: 3),
        Shot("city/uncovering", game =>
        {
            game.Click("Brooklyn Bridge/Restore");
            game.Click("Open");
        }, wait: 2.2f),
        Shot("city/all-restored", game =>
        {
            AllRestored(game);
            LandmarkCompletedPopup.Began(LandmarkCompletedPopup.Kind.LandmarkComplete);
        }),
        Shot("city/chest", _ => LandmarkCompletedPopup.Began(LandmarkCompletedPopup.Kind.FoodTruckComplete)),
        Shot("city/rewards", _ => LandmarkCompletedPopup.Began(LandmarkCompletedPopup.Kind.FoodTruckComplete)!.TapToOpen()),
        Shot("city/complete", game =>
        {
            AllRestored(game);
            PopupManager.Instance!.ShowPopup(nameof(CityCompletePopup));
        }),
        Shot("city/loading", _ => LandmarkUtil.Main!.NextCity()),
        // The gift box has no place of its own on the home page: it stands in the sky, clear of the truck and its button's stages.
        Shot("city/airship-and-gift-box", _ => GiftBox.View().At(-190, 700).Copy(MainScene.Instance!.Object), wait: 18),
        Shot("city/booster-reward", _ =>
            BoosterRewardPopup.View().Copy(MainScene.Instance!.Object).Require<BoosterRewardPopup>().OnBoosterGiftRewarded([3]), wait: 0.6f),
    ];

    /// <summary>The city at <paramref name="index"/> in the table, its truck grown by <paramref name="stages"/> stages.</summary>
    private static void InCity(HeadlessGame game, int index, int stages)
    {
        for (var city = 0; city < index; city++)
            LandmarkUtil.Main!.NextCity();
        game.Run(3);
        new FoodTruckSavedData { currentStage = stages }.Save();
        game.Await(FoodTruckCore.Main!.OnCityLoaded());
    }

    /// <summary>Every landmark of the city restored, as the popups that cheer it are only shown over such a city.</summary>
    private static void AllRestored(HeadlessGame game)
    {
        var cities = LandmarkUtil.Main!;
        cities.savedData.Current!.landmarks.ForEach(record => record.finished = true);
        cities.SaveOnLocal();
        StarBox.onRefreshEvent.Invoke();
        game.Run(0.5f);
    }

    private static GalleryEntry Shot(string name, Action<HeadlessGame> act, float wait = 1, int stars = 2) => new(name, game =>
    {
        game.EnterHome().SettleHome();
        act(game);
        game.Run(wait);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: stars) { Stars = stars }.Save } };
}
