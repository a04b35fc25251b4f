namespace Saffron.Game.Home.Truck;

/// <summary>The truck beside the play button: its picture and how far it has come. It opens the truck's popup.</summary>
public sealed class FoodTruckButton : Component, IHomeWidget
{
    public static readonly Signal onRefreshEvent = new();

    /// <summary>The slab under the truck, in canvas units about the button's middle; every model's drawing stays on it.</summary>
    public static readonly (Vector2 Size, Vector2 Middle) Slab = (new(220, 150), new(0, 18));

    /// <summary>How far inside the slab's outline a model's drawing ends, in canvas units.</summary>
    private const float SlabInset = 6;

    /// <summary>The box a model is drawn in when all of it fits on the slab there, in canvas units about the button's middle.</summary>
    private static readonly (Vector2 Size, Vector2 Middle) Usual = (new(250, 156), new(0, 30));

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
                    Box(Slab.Size.X, Slab.Size.Y).On(Slabs.Glossy(Accent.Orange)).At(Slab.Middle.X, Slab.Middle.Y),
                    Icon().As(out truckIcon),
                    Bar(Accent.Orange, height: 56).Width(240).Dock(Anchor.Bottom, 0, 4).As("Groove", out progress).As("BarText", out progressText)),
                OnClicked).Named("Open").As(out btn).As(out mainCg),
            Tappable(Box(280, 200,
                    Box(Slab.Size.X, Slab.Size.Y).On(Slabs.Glossy(Accent.Gold)).At(Slab.Middle.X, Slab.Middle.Y),
                    Icon().As(out doneIcon),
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
        var model = truck.HasAllFoodTruckCompleted() || truck.upgradeData.Count == 0
            ? truck.GetGoalIcon() : FoodTruckArt.Model(truck.upgradeData.goal, truck.UpgradeElement.type);
        Show(truckIcon, model);
        Show(doneIcon, model);
        Get<ClipPlayer>()?.Play(Landings.Bump.Name);
        mainCg.SetActive(IsAvailable());
        comingSoonCg.SetActive(!IsAvailable());
    }

    /// <summary>
    /// Where a model's picture stands on the button, about its middle: in its usual box, made smaller and moved only as far as
    /// keeps all that it draws (a roof board, a menu board beside it) on the slab.
    /// </summary>
    public static (Vector2 Size, Vector2 Middle) IconPlace(Sprite model)
    {
        var (view, drawn) = (model.Size, model.DrawnBounds);
        if (drawn.IsEmpty)
            return Usual;
        var room = Slab.Size - new Vector2(2 * SlabInset);
        var scale = Math.Min(Math.Min(Usual.Size.X / view.X, Usual.Size.Y / view.Y), Math.Min(room.X / drawn.Width, room.Y / drawn.Height));
        // The drawing's edges about the picture's middle, in canvas units with y up.
        var (left, right) = ((drawn.Left - view.X / 2) * scale, (drawn.Right - view.X / 2) * scale);
        var (bottom, top) = ((view.Y / 2 - drawn.Bottom) * scale, (view.Y / 2 - drawn.Top) * scale);
        var (low, high) = (Slab.Middle - room / 2, Slab.Middle + room / 2);
        static float Into(float at, float from, float to, float min, float max) =>
            at + from < min ? min - from : at + to > max ? max - to : at;
        return (view * scale, new(Into(Usual.Middle.X, left, right, low.X, high.X), Into(Usual.Middle.Y, bottom, top, low.Y, high.Y)));
    }

    private static SceneObject Icon() =>
        Picture(FoodTruckArt.Model("Hotdog", FoodTruckArt.Models[0]), Usual.Size.X, Usual.Size.Y).Named("Truck").At(Usual.Middle.X, Usual.Middle.Y);

    private static void Show(Image icon, Sprite model)
    {
        icon.Sprite = model;
        (icon.Object.Rect.Size, icon.Object.Rect.AnchoredPosition) = IconPlace(model);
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
