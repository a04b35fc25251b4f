/*
 * Fills the collection tab with one pooled cell for each city that has a truck name, and shows the
 * player's badge standing above the grid. View builds the tree and ties its pieces to one
 * instance; SetVisible(true) then activates it, fills the grid, sets the badge and puts the info
 * box back to hidden. Borrowed cells are listed in _cellObjects and given back in OnDisable, so
 * filling and releasing must stay paired. The info box runs apart from this, as a single routine
 * held in info.
 */
using Saffron.Game.Home.City;

namespace Saffron.Game.Home.Truck;

/// <summary>The Collection tab: every city's truck, lit once finished, and the badge that the count of them earns.</summary>
public sealed class FoodTruckCollectionView : Component
{
    private const float InfoFadeSeconds = 0.3f, InfoSeconds = 2;

    public static readonly string[] BadgeNames = ["", "Silver", "Blue", "Orange", "Green", "Purple", "Red", "Gold", "Rainbow"];

    public SceneObject infoBox = null!;
    public UIGroup infoBoxCanvasGroup = null!;
    public Func<float, float> infoBoxAlphaEase = Ease.OutCubic.Evaluate;
    public Image currentBadgeImage = null!, nextBadgeImage = null!;
    public SceneObject currentBadgeLight = null!;
    public ProgressBar badgeProgressBar = null!;
    public Label badgeProgressText = null!;
    public SceneObject content = null!;

    private readonly List<FoodTruckCollectionCellObject> _cellObjects = [];
    /// <summary>
    /// Kept from BuildList so that OnDisable returns the cells to the pool that lent them; with
    /// null here, ReleaseObject destroys a cell instead.
    /// </summary>
    [NotCopied] private BoundedPool<SceneObject>? _pool;
    /// <summary>
    /// Not null while the info box is on show, which makes it both the guard against a second start
    /// and the handle that SetVisible stops.
    /// </summary>
    [NotCopied] private Routine? info;

    public static SceneObject View(out FoodTruckCollectionView view)
    {
        // The component has to exist before the tree, because the tree writes its pieces into the
        // component's fields and binds the button to its handler.
        var made = view = new FoodTruckCollectionView();
        return Column(
            Row(
                Box(170, 170, Glow(220).At(0, 0).As(out made.currentBadgeLight), Picture(FoodTruckArt.Badge(1), 160).At(0, 0).As(out made.currentBadgeImage)),
                Column(Caption(Phrase("food_truck/collected")), Bar(Accent.Purple, height: 56).Width(380).As("Groove", out made.badgeProgressBar).As("BarText", out made.badgeProgressText)).Gap(8),
                Picture(FoodTruckArt.Badge(1), 110).As(out made.nextBadgeImage),
                IconButton(Icons.Info, made.OnInfoClicked, size: 80)).Gap(12),
            Box(ContentWidth, 0, Tile(Accent.Cream, Note(Phrase("food_truck/info"))).Width(700).At(0, 60)
                .With(new UIGroup { Alpha = 0, BlocksTouches = false }).As(out made.infoBox).As(out made.infoBoxCanvasGroup)),
            ScrollList(Grid(3, 240, 250).Named("Cells").As(out made.content)).Height(860)).Named("Collection").Gap(12).With(made);
    }

    public void SetVisible(bool visible)
    {
        if (!visible)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        BuildList();
        ShowBadge();
        // A routine left from an earlier showing would go on writing the alpha after the reset, so
        // it is stopped before HideInfo, and info is cleared to let the next tap start a new one.
        if (info is { } running)
            running.Stop();
        info = null;
        HideInfo();
    }

    public void OnInfoClicked()
    {
        // Taps are ignored until ShowInfo clears the field, about 0.3 + 2 = 2.3 seconds after the
        // start.
        if (info is null)
            info = StartRoutine(ShowInfo());
    }

    protected override void OnDisable()
    {
        foreach (var cell in _cellObjects)
            cell.ReleaseObject(_pool);
        _cellObjects.Clear();
    }

    private void BuildList()
    {
        // A list that still holds cells is left as it is, so a second SetVisible(true) adds no
        // duplicates but also does not refresh the collected state. Without a pool the grid stays
        // empty and the next showing tries again.
        if (_cellObjects.Count > 0 || PoolManager.Instance is not { } pools
            || !pools.TryGetObjectPool(ObjectPoolType.FoodTruckCollectionCellObject, out var pool))
            return;
        _pool = pool;
        // City keys run from 1 up to and including the total; a key without a truck name is passed
        // over and leaves no gap in the grid.
        for (var key = 1; key <= CityTable.GetCityTotalCount(); key++)
        {
            if (!CityTable.TryGetFoodTruckName(key, out var name))
                continue;
            var cell = pool.Get().Require<FoodTruckCollectionCellObject>();
            cell.Object.SetParent(content);
            cell.Object.Scaled(1);
            cell.Initialize(key, name, Player.Instance.IsFoodTruckCollected(name));
            _cellObjects.Add(cell);
        }
    }

    private void ShowBadge()
    {
        Player.Instance.CalculateCollectionBadge(out var badge, out var count, out var next);
        // The cast keeps the fraction: 3 of 5 gives 0.6, where whole-number division would give 0.
        // Badge 8 is the last, so the bar is simply full and the text reads next/next, whatever
        // the count.
        badgeProgressBar.SetValue(badge == 8 ? 1 : count / (float)next);
        badgeProgressText.Text = badge == 8 ? $"{next}/{next}" : $"{count}/{next}";
        nextBadgeImage.Sprite = FoodTruckArt.Badge(badge == 8 ? 8 : badge + 1);
        nextBadgeImage.Object.Scaled(1);
        // At badge 0 there is nothing earned to show, so the picture is scaled away, its light is
        // off and its sprite is left untouched.
        currentBadgeImage.Object.Scaled(badge == 0 ? 0 : 1);
        currentBadgeLight.SetActive(badge != 0);
        if (badge > 0)
            currentBadgeImage.Sprite = FoodTruckArt.Badge(badge);
    }

    private IEnumerator ShowInfo()
    {
        infoBox.Scaled(1).Punch(0.15f, InfoFadeSeconds);
        for (var elapsed = 0f; elapsed < InfoFadeSeconds; elapsed += Time.Delta)
        {
            infoBoxCanvasGroup.Alpha = infoBoxAlphaEase(elapsed / InfoFadeSeconds);
            yield return null;
        }

        // The loop ends once elapsed reaches the fade time, before the ease is evaluated at 1, so
        // full opacity is set here.
        infoBoxCanvasGroup.Alpha = 1;
        yield return Wait.Seconds(InfoSeconds);
        HideInfo();
        info = null;
    }

    private void HideInfo()
    {
        infoBoxCanvasGroup.Alpha = 0;
        infoBox.Scaled(0);
    }
}
