/*
 * Supplies gallery entries for the food trucks, in two ways. Sheet lays pictures over a wall
 * backdrop on top of the home page, while Shot acts on the game itself, opening the truck popup or
 * starting its tutorial, and then lets time pass. Either way a Prepare step saves a returning
 * player, and the entry enters and settles the home page before it shows anything.
 */
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Level;

namespace Saffron.Tools.Gallery;

public sealed class TruckGallery : IGallerySource
{
    /// <summary>
    /// Sets both the number of model sheets and the slice each one takes, so no city is skipped or
    /// repeated.
    /// </summary>
    private const int TrucksAScreen = 8;

    /// <summary>
    /// The sheet count rounds up: 16 cities give 23 / 8 = 2 sheets, 17 give 24 / 8 = 3.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        .. Enumerable.Range(0, (CityTable.Rows.Count + TrucksAScreen - 1) / TrucksAScreen).Select(Models),
        // Every city's finished truck, to be told apart at a glance.
        Sheet("trucks/all", () => Grid(4, 250, 200, [.. CityTable.Rows.Select(row =>
            Column(Picture(FoodTruckArt.Model(row.FoodTruck, row.FoodTruck), 250, 156), Outlined(CityTable.TitleOf(row.City), TextSize.Tiny)))])),
        Sheet("trucks/badges", () => Grid(4, 260, 300, [.. Enumerable.Range(1, 8).Select(level =>
            Column(Picture(FoodTruckArt.Badge(level), 220), Outlined(FoodTruckCollectionView.BadgeNames[level], TextSize.Small)))])),
        Shot("truck/button", _ => { }),
        Shot("truck/upgrade-first", _ => Open()),
        Shot("truck/upgrade-later", _ => Open(), stage: 2),
        Shot("truck/upgrade-complete", _ => Open(), stage: 5),
        Shot("truck/upgrade-info", game =>
        {
            Open();
            game.Run(0.5f);
            game.Click("Upgrade/Info");
        }, wait: 0.6f),
        Shot("truck/collection", game =>
        {
            // Added before the popup opens, so the collection is shown with this truck already in
            // it.
            Player.Instance.AddCollectedFoodTruck("Crab");
            Open();
            game.Click("Collection");
        }, wait: 1.5f),
        Shot("truck/bought", game =>
        {
            Open();
            game.Run(0.5f);
            game.Click("Coins");
        }, wait: 1.6f),
        Shot("truck/milestone", game =>
        {
            // Same steps as the bought entry; only the longer wait, 4.5 seconds against 1.6, makes
            // this a later moment.
            Open();
            game.Run(0.5f);
            game.Click("Coins");
        }, wait: 4.5f),
        Shot("truck/tutorial-1", _ => Routine.StartDetached(FoodTruckCore.Main!.CheckTutorial()), cleared: 4),
        Shot("truck/tutorial-2", game =>
        {
            // Detached, so control returns at once and the lines below can run the game and click
            // while the tutorial is under way.
            Routine.StartDetached(FoodTruckCore.Main!.CheckTutorial());
            game.Run(0.8f);
            game.Click("Spotlight");
        }, cleared: 4, wait: 2),
        Shot("truck/tutorial-3", game =>
        {
            Routine.StartDetached(FoodTruckCore.Main!.CheckTutorial());
            game.Run(0.8f);
            game.Click("Spotlight");
            game.Click("FoodTruckPopup/Coins");
            // Waits for the step itself, for up to 15 seconds, rather than for a fixed time.
            game.Until(() => FoodtruckTutorial.Step == 3, seconds: 15);
        }, cleared: 4, wait: 0.6f),
        Shot("truck/complete", _ => LandmarkCompletedPopup.Began(LandmarkCompletedPopup.Kind.FoodTruckComplete)),
    ];

    private static void Open() => PopupManager.Instance!.ShowPopup(FoodTruckPopup.PopupName);

    /// <summary>
    /// The index counts from zero and the name from one: screen 1 is models-2 and takes the ninth
    /// to sixteenth cities. Each row draws the shared models and then the city's own.
    /// </summary>
    private static GalleryEntry Models(int screen) => Sheet($"trucks/models-{screen + 1}", () => Column(
        [.. CityTable.Rows.Skip(screen * TrucksAScreen).Take(TrucksAScreen).Select(row => Row(
            [.. FoodTruckArt.Models.Append(row.FoodTruck).Select(type => Picture(FoodTruckArt.Model(row.FoodTruck, type), 170, 106))]).Gap(8))]).Gap(60));

    /// <summary>
    /// Content is a function so that it is built inside the running game, after the home page is
    /// up, not when the list is made.
    /// </summary>
    private static GalleryEntry Sheet(string name, Func<SceneObject> content) => new(name, game =>
    {
        game.EnterHome().SettleHome();
        PopupRoot(null, Backdrop(Slabs.Wall(Accent.Teal)), content().At(0, 0)).Copy(UIAssistant.main.Object).SetActive(true);
        game.Run(0.2f);
    })
    { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 6).Save } };

    /// <summary>
    /// The wait is game time run after the action; stage and cleared go into the save beforehand.
    /// </summary>
    private static GalleryEntry Shot(string name, Action<HeadlessGame> act, float wait = 1, int stage = 0, int cleared = 6) => new(name, game =>
    {
        game.EnterHome().SettleHome();
        act(game);
        game.Run(wait);
    })
    {
        Options = new()
        {
            Scene = SaffronGame.MainScene,
            Prepare = () =>
            {
                new ReturningPlayer(cleared) { Coins = 3000, Stars = 2 }.Save();
                // Written even for stage 0, so each shot states its own stage.
                SavedRecord.Save(FoodTruckCore.key_saved_data, new FoodTruckSavedData { currentStage = stage });
            },
        },
    };
}
