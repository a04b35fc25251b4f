using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Game.Home.City;

namespace Saffron.Game.Home.Truck;

/// <summary>
/// The current city's food truck: its table, its saved progress and the model that stands in the street. It belongs to the
/// game scene, so a reload after a cloud restore reads the restored record.
/// </summary>
public sealed partial class FoodTruckCore : Component
{
    public const string key_saved_data = "food_truck_saved_data";
    public const string TableFolder = "tables/foodtruck/";

    private const float SwapSeconds = 0.34f;

    public static readonly Signal onRewardedAdReceived = new(), onStageCompleted = new(), onInitialized = new();

    public FoodTruckUpgradeData upgradeData = new();
    public FoodTruckSavedData savedData = new();
    [NotCopied] public SceneObject? foodtruck;
    public string disappearAudio = "FoodTruck/DriveOff", appearAudio = "FoodTruck/Arrive";

    private bool loaded;

    public static FoodTruckCore? Main { get => field.OrNull(); private set; }

    /// <summary>Whether the current city's truck has been loaded. A truck that is gone is not.</summary>
    public static bool Initialized => Main is { loaded: true };

    public float ProgressValue => upgradeData.Count == 0 ? 1 : Math.Min(1, savedData.currentStage / (float)upgradeData.Count);

    public FoodTruckUpgradeElement UpgradeElement => upgradeData[savedData.currentStage];

    public static FoodTruckUpgradeData? LoadTable(string name) =>
        ContentFiles.ReadText(TableFolder + name + ".json") is { } text && Json.TryRead<FoodTruckUpgradeData>(text, out var table) && table.IsSound()
            ? table : null;

    public bool HasAllFoodTruckCompleted() => savedData.currentStage >= upgradeData.Count;

    public bool IsWatchedAdEnough() => savedData.watchedAdCount >= UpgradeElement.requiredAds;

    /// <summary>Loads the current city's table, record and model.</summary>
    public Task OnCityLoaded()
    {
        var city = LandmarkUtil.Main!.Current!;
        var name = city.data.foodtruck;
        if (LoadTable(name) is { } table)
            upgradeData = table;
        else
        {
            Log.Error($"The food truck \"{name}\" has no table.");
            upgradeData = new() { goal = name };
        }

        // An unreadable record is set aside, and the truck begins afresh.
        if (SavedRecord.Find<FoodTruckSavedData>(key_saved_data) is { } record)
            savedData = record;
        else
        {
            savedData = new();
            savedData.Save();
        }

        ReplaceModel();
        loaded = true;
        onInitialized.Invoke();
        if (HasAllFoodTruckCompleted())
        {
            Player.Instance.AddCollectedFoodTruck(name);
            Player.Instance.SaveFoodTruckCollectionData();
        }

        return Task.CompletedTask;
    }

    /// <summary>The model of the current stage, standing on the city's place for it; none without a template.</summary>
    public Task<SceneObject?> GetFoodTruckObject() => Task.FromResult(CreateModel());

    /// <summary>Swaps the model after a milestone: the old one drives off, the new one arrives with fireworks.</summary>
    public async Task UpgradeFoodTruck()
    {
        if (foodtruck.Exists() && foodtruck.Get<ClipPlayer>() is { } player)
        {
            Sounds.Play(disappearAudio);
            _ = player.Play(FoodTruckModels.HideClip);
            await Frame.Delay(SwapSeconds, Lifetime);
        }

        ReplaceModel();
        if (foodtruck.Exists())
        {
            Sounds.Play(appearAudio);
            LandmarkUtil.Main?.Current?.EmitFireworkEffect(foodtruck.Position);
        }

        await Frame.Delay(SwapSeconds, Lifetime);
    }

    public void SaveRewardedAdWatched()
    {
        savedData.AdWatched();
        savedData.Save();
        onRewardedAdReceived.Invoke();
    }

    public void StageCompleted() => onStageCompleted.Invoke();

    public Sprite GetStageIcon(int stage) => FoodTruckArt.StageIcon(upgradeData.goal, Math.Max(stage, 1));

    public Sprite GetGoalIcon() => FoodTruckArt.StageIcon(upgradeData.goal, FoodTruckArt.GoalIcon);

    /// <summary>In the viewport of the camera that draws the city; zero without a model.</summary>
    public Vector3 GetFoodtruckPositionInViewport() =>
        foodtruck.Exists() && Camera.Main is { } camera ? new(camera.WorldToViewport(foodtruck.Position), 0) : Vector3.Zero;

    public string GetSavedDataJsonString() => Json.Write(savedData);

    /// <summary>A new city begins with a fresh record.</summary>
    public void HandleNewCityLoaded()
    {
        SavedRecord.Delete(key_saved_data);
        _ = OnCityLoaded();
    }

    protected override void OnWake() => Main = this;

    protected override void OnEnable() => LandmarkUtil.onNewCityBegan.Add(HandleNewCityLoaded);

    protected override void OnDisable() => LandmarkUtil.onNewCityBegan.Remove(HandleNewCityLoaded);

    protected override void OnStart() => StartUp().Forget();

    protected override void OnDestroy() => loaded = false;

    private async Task StartUp()
    {
        await Frame.Until(() => LandmarkUtil.IsInitialized, Lifetime);
        if (!loaded)
            await OnCityLoaded();
    }

    private string ModelPath() => upgradeData.goal is "" ? ""
        : FoodTruckModels.Path(upgradeData.goal, HasAllFoodTruckCompleted() ? upgradeData.goal : UpgradeElement.type);

    private void ReplaceModel()
    {
        // A model that is left is not drawn again for a while, if ever.
        if (foodtruck.Exists())
        {
            foodtruck.GetAllInChildren<Image>().ForEach(image => image.Sprite?.Release());
            foodtruck.SetActive(false).Destroy();
        }

        foodtruck = CreateModel();
    }

    private SceneObject? CreateModel()
    {
        var path = ModelPath();
        if (string.IsNullOrWhiteSpace(path) || Templates.Load(path) is not { } template
            || LandmarkUtil.Main?.Current is not { foodtruckPlaceHolder: var place })
            return null;
        return template.Copy(place).SetActive(true).At(0, 0).Scaled(1);
    }

    /// <summary>The truck's share of the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new FoodTruckCore());
    }
}
