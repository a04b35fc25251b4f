using Saffron.Engine.Storage;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.City;

/// <summary>Keeps the progress through the cities and puts the current one behind the home page, with which it shows and hides.</summary>
public sealed partial class LandmarkUtil : Component
{
    public const string key_saved_data = "landmark_saved_data";

    public static readonly Signal onNextCityStarted = new(), onNewCityBegan = new();

    public LandmarkSavedData savedData = new();
    public SceneObject starFlyEffect = null!;

    /// <summary>Lies over the whole home page, and takes its touches while it is active.</summary>
    public SceneObject shield = null!;

    private SceneObject stage = null!, airship = null!;

    public static LandmarkUtil? Main { get => field.OrNull(); private set; }

    public static bool IsInitialized => Main?.Current is not null;

    public static bool IsCityShown => Main?.Current is { Object.IsActiveInScene: true };

    public static string CurrentCityName => Main?.savedData.Current?.name ?? "";

    public static int FinishedLandmarkCount => Main?.savedData.Current?.GetIdsByUnlocked().Count ?? 0;

    [field: NotCopied]
    public CityObject? Current { get; private set; }

    /// <summary>Reads the record and loads its city. It needs the player.</summary>
    public static void LoadScene()
    {
        if (!IsInitialized)
            Main?.Initialize();
    }

    public void SaveOnLocal() => SavedRecord.Save(key_saved_data, savedData);

    // The mark alone decides: at start-up there is no truck to ask yet.
    public bool IsCityCompleted() => savedData.Current is { isCompleted: true };

    public bool IsExistingNewCity() => savedData.cities.Count < CityTable.GetCityTotalCount();

    /// <summary>Moves on, unless the last city has been reached.</summary>
    public void NextCity()
    {
        if (!CityTable.TryGetCityName(savedData.cities.Count + 1, out var name))
            return;
        onNextCityStarted.Invoke();
        if (Current is { } old)
        {
            // The airship flies on into the next city.
            airship.SetParent(stage, keepWorldPlacement: false);
            old.Object.SetActive(false).Destroy();
            old.picture.Sprite?.Release();
            old.corners.Sprite?.Release();
        }

        Load(name);
        // The truck's record belongs to the city that is left, even when the truck is not loaded yet.
        SavedRecord.Delete(Truck.FoodTruckCore.key_saved_data);
        onNewCityBegan.Invoke();
    }

    protected override void OnConstruct() => Main = this;

    private void Initialize()
    {
        savedData = SavedRecord.Load<LandmarkSavedData>(key_saved_data, record => record.IsSound());
        if (IsCityCompleted() && IsExistingNewCity())
            NextCity();
        else
            Load(savedData.Current?.name ?? CityTable.FirstCity);

        foreach (var city in savedData.cities)
        {
            if (city.isCompleted && CityTable.TryGetFoodTruckNameWithCity(city.name, out var truck))
                Player.Instance.AddCollectedFoodTruck(truck);
        }

        Player.Instance.SaveFoodTruckCollectionData();
    }

    private void Load(string name)
    {
        Current = Templates.Load(CityTemplates.Folder + name)!.Copy(stage).SetActive(true).Require<CityObject>();
        // Over the city's picture and under its landmarks, so that it never hides a scaffold's price or padlock.
        airship.SetParent(Current.Object, keepWorldPlacement: false);
        airship.SiblingIndex = Current.map.SiblingIndex;
        stage.Require<CityStageBannerLayout>().Fit(Current);
        if (savedData.Existing(name))
            return;
        savedData.Insert(Current.data);
        SaveOnLocal();
    }

    /// <summary>The city's share of the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene)
        {
            var (cities, page) = (new LandmarkUtil(), scene.Find<MainScene>());
            // The city rises with the bottom bar, so that the bar lifted above a banner still leaves the truck in sight.
            var underlay = CityStageBannerLayout.Underlay();
            var scenery = Overlay("Scenery",
                underlay.Hidden(),
                Overlay("CityStage").With(new CityStageBannerLayout(underlay)).As(out cities.stage),
                Airship.View(page).As(out cities.airship));
            page.Object.With(scenery,
                TouchBlocker().Named("CityShield").Hidden().As(out cities.shield),
                Picture(Art.Star, 110).Named("FlyingStar").At(0, 0).Hidden().As(out cities.starFlyEffect),
                CityLoading.View().As(out page.cityLoading));
            scenery.SetAsFirstSibling();
            scene.Add(cities);
        }
    }
}
