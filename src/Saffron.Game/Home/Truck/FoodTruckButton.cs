namespace Saffron.Game.Home.Truck;

/// <summary>The truck beside the play button: its picture and how far it has come. It opens the truck's popup.</summary>
public sealed class FoodTruckButton : Component, IHomeWidget
{
    public static readonly Signal onRefreshEvent = new();

    public MainScene? mainScene;
    public Button btn = null!, comingSoonBtn = null!;
    public SceneObject mainCg = null!, comingSoonCg = null!;
    public Label progressText = null!;
    public ProgressBar progress = null!;
    public Image truckIcon = null!, doneIcon = null!;

    public static FoodTruckButton? main { get => field.OrNull(); private set; }

    public HomePlace Place => HomePlace.LeftOfPlay;

    public SceneObject Build(MainScene page)
    {
        (mainScene, page.foodTruckBtn) = (page, this);
        return Box(280, 200,
            Tappable(Box(280, 200,
                    Box(220, 150).On(Slabs.Glossy(Accent.Orange)).At(0, 18),
                    Picture(FoodTruckArt.Model("Hotdog", FoodTruckArt.Models[0]), 250, 156).Named("Truck").At(0, 30).As(out truckIcon),
                    Bar(Accent.Orange, height: 56).Width(240).Dock(Anchor.Bottom, 0, 4).As("Groove", out progress).As("BarText", out progressText)),
                OnClicked).Named("Open").As(out btn).As(out mainCg),
            Tappable(Box(280, 200,
                    Box(220, 150).On(Slabs.Glossy(Accent.Gold)).At(0, 18),
                    Picture(FoodTruckArt.Model("Hotdog", "Hotdog"), 250, 156).Named("Truck").At(0, 30).As(out doneIcon),
                    Picture(Icons.Check, 80).At(Anchor.TopRight, -24, -10),
                    Plate(Phrase("food_truck/collection"), Accent.Orange, 240).Dock(Anchor.Bottom, 0, 8)),
                OnComingSoonClicked).Named("Complete").Hidden().As(out comingSoonBtn).As(out comingSoonCg))
            .Named(nameof(FoodTruckButton)).With(this).With(new ClipPlayer(Landings.Bump));
    }

    public void Refresh()
    {
        if (FoodTruckCore.Main is not { } truck)
            return;
        progressText.Text = $"{truck.savedData.currentStage}/{truck.upgradeData.Count}";
        SetProgress(truck.ProgressValue);
        // The model that stands in the street.
        truckIcon.Sprite = doneIcon.Sprite = truck.HasAllFoodTruckCompleted() || truck.upgradeData.Count == 0
            ? truck.GetGoalIcon() : FoodTruckArt.Model(truck.upgradeData.goal, truck.UpgradeElement.type);
        Get<ClipPlayer>()?.Play(Landings.Bump.Name);
        mainCg.SetActive(IsAvailable());
        comingSoonCg.SetActive(!IsAvailable());
    }

    public void SetProgress(float value) => progress.SetValue(value);

    public bool IsAvailable() => FoodTruckCore.Main is { } truck && !truck.HasAllFoodTruckCompleted();

    public void OnClicked()
    {
        if (mainScene.TakesTaps && IsAvailable() && FoodTruckCore.Main is { IsTutorialPlaying: false })
            PopupManager.Instance?.ShowPopup(FoodTruckPopup.PopupName);
    }

    public void OnComingSoonClicked()
    {
        if (mainScene.TakesTaps)
            PopupManager.Instance?.ShowPopup(FoodTruckPopup.PopupName);
    }

    /// <summary>The home page switches it off while it enters.</summary>
    public void SetEnable(bool enable) => btn.Interactable = comingSoonBtn.Interactable = enable;

    /// <summary>Where the upgrade's effect lands, in the world.</summary>
    public Vector3 GetIconPosition() => Object.Position;

    protected override void OnConstruct() => main = this;

    protected override void OnEnable()
    {
        main = this;
        FoodTruckCore.onInitialized.Add(Refresh);
        FoodTruckCore.onStageCompleted.Add(Refresh);
        onRefreshEvent.Add(Refresh);
        if (FoodTruckCore.Initialized)
            Refresh();
    }

    protected override void OnDisable()
    {
        FoodTruckCore.onInitialized.Remove(Refresh);
        FoodTruckCore.onStageCompleted.Remove(Refresh);
        onRefreshEvent.Remove(Refresh);
    }
}
