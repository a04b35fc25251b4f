namespace Saffron.Game.Home.Truck;

/// <summary>One truck of the collection: its finished model and dish, dark until it has been collected.</summary>
public sealed class FoodTruckCollectionCellObject : Component
{
    public SceneObject collectedFace = null!, missingFace = null!;
    public SceneObject contentCanvasGroup = null!;
    public Image foodTruckImage = null!;
    public Label foodTruckText = null!;

    public static string GetLocalizationName(string name) => FoodTruckNames.GetFoodTruckLocalizationName(name);

    /// <summary>The finished truck of the city with that key.</summary>
    public static Sprite GetSpriteWithKey(int key) =>
        City.CityTable.TryGetFoodTruckName(key, out var name) ? FoodTruckArt.StageIcon(name, FoodTruckArt.GoalIcon) : Icons.Lock;

    // A truck still to come shows its outline without the finished truck's glow, whose rays would read as a cross in the dark.
    private static Sprite OutlineWithKey(int key) =>
        City.CityTable.TryGetFoodTruckName(key, out var name) ? FoodTruckArt.Model(name, OutlineModel) : Icons.Lock;

    private const string OutlineModel = "Truck";

    public void Initialize(int key, string foodTruckName, bool isCollected)
    {
        collectedFace.SetActive(isCollected);
        missingFace.SetActive(!isCollected);
        foodTruckImage.Sprite = isCollected ? GetSpriteWithKey(key) : OutlineWithKey(key);
        foodTruckImage.Color = isCollected ? Color.White : Palette.Night.WithAlpha(0.55f);
        foodTruckText.Text = GetLocalizationName(foodTruckName);
    }

    public void ReleaseObject(BoundedPool<SceneObject>? pool)
    {
        foodTruckImage.Sprite = null;
        if (pool is not null)
            pool.Release(Object);
        else
            Object.Destroy();
    }

    /// <summary>The pool's template.</summary>
    public sealed class Template : IPoolTemplate
    {
        public ObjectPoolType Type => ObjectPoolType.FoodTruckCollectionCellObject;

        public SceneObject Build() => Templates.Build<FoodTruckCollectionCellObject>(cell => Box(230, 240,
            Box(0, 0).On(Slabs.Matte(Accent.Gold)).Fill().Named("Collected").As(out cell.collectedFace),
            Box(0, 0).On(Slabs.Matte(Accent.Grey)).Fill().Named("Missing").As(out cell.missingFace),
            Overlay("Content",
                Picture(Icons.Lock, 210, 131).At(0, 30).As(out cell.foodTruckImage),
                Body("", TextSize.Tiny).Width(216).At(0, -80).As(out cell.foodTruckText)).As(out cell.contentCanvasGroup))
            .Named(nameof(FoodTruckCollectionCellObject)));
    }
}
