/*
 * Builds a full-page popup with two tabs, each showing one scrolling list of package cards. Layout
 * creates the tabs and pages, and OnShow then hooks the tabs to this popup and opens the page
 * picked by current. A click runs from the tab's button through the static
 * PackagePanelTab.onTabClicked to OnTabClicked, which lights the tab and swaps the page. Tabs and
 * pages are paired only by index, so both lists must keep the same order.
 */
using Saffron.Game.Shopping.Storefront;

namespace Saffron.Game.Shopping.Offers;

/// <summary>The package pages, a tab each: the milestone packages, marked while one is on sale, and the monthly 1+1 packs.</summary>
[PopupTemplate(TemplatePath)]
public sealed class PackagePanel : Popup
{
    public const string TemplatePath = "PackagePanel";

    /// <summary>The tab selected when it opens.</summary>
    public int current;

    private SwitchImage tabBarImg = null!;
    private List<PackagePanelTab> tabs = [];
    private List<SceneObject> panels = [];
    private SceneObject levelPackagesNoti = null!;

    public static PackagePanel? Began() => PopupManager.Instance?.ShowPopup<PackagePanel>(TemplatePath);

    public void OnCloseClicked()
    {
        Sounds.Play("UIButton");
        Dismiss();
    }

    public override void BtnCloseClicked() => OnCloseClicked();

    public void SelectTab(int index)
    {
        tabBarImg.Index = index;
        foreach (var tab in tabs)
            tab.On = tab.Index == index;
    }

    /// <summary>
    /// An index outside the list hides every page, since none matches it.
    /// </summary>
    public void ShowPackage(int index)
    {
        for (var k = 0; k < tabs.Count && k < panels.Count; k++)
            panels[k].SetActive(k == index);
    }

    public void OnTabClicked(PackagePanelTab tab)
    {
        Sounds.Play("UIButton");
        SelectTab(tab.Index);
        ShowPackage(tab.Index);
    }

    protected override SceneObject Layout()
    {
        var cards = new ShopCards(IAPData.Load());
        // Must be emptied before the heads are built, because each Tab call below appends to this
        // list.
        tabs = [];
        SceneObject[] heads = [Tab(0, Phrase("package/levels")), Tab(1, Phrase("package/monthly"))];
        heads[0].With(Badge().As(out levelPackagesNoti));
        // Page 0 belongs to the levels tab and page 1 to the monthly one; a new page needs a tab
        // at the same position.
        panels =
        [
            ScrollList(
                LevelPackage.Layout(ProductID.LevelPackage1, 50),
                LevelPackage.Layout(ProductID.LevelPackage2, 100)).Bare().Grow().Named("LevelPage"),
            ScrollList(
                cards.Bundle(ProductID.OnePlusOne_CoinPackage, Accent.Gold, Art.CoinPile(5), "package/one-plus-one", new OnePlusOnePackage()),
                cards.Bundle(ProductID.OnePlusOne_SuperPendant3, Accent.Green, Art.Gift(GiftColor.Green), "package/one-plus-one", new OnePlusOnePackage()),
                cards.Bundle(ProductID.OnePlusOne_SuperPendant10, Accent.Blue, Art.Chest(ChestColor.Blue, open: true), "package/one-plus-one",
                    new OnePlusOnePackage())).Bare().Grow().Named("MonthlyPage").Hidden(),
        ];
        return FullPage(Phrase("package/title"), OnCloseClicked, Accent.Gold, null,
        [
            Box(170, 170).Named("TabBar").With(tabBarImg = new SwitchImage(Art.Star, Art.CoinPile(4))),
            Row(heads).Gap(10).Stretch(),
            .. panels,
        ]);

        SceneObject Tab(int index, string title)
        {
            var tab = new PackagePanelTab { Index = index };
            tabs.Add(tab);
            return Box(0, 116,
                    Slab(Accent.Navy, 0, 116, Outlined(title, TextSize.Medium, Accent.Navy)).Fill().Named("Off"),
                    Slab(Accent.Gold, 0, 116, Outlined(title, TextSize.Medium, Accent.Gold)).Fill().Named("Chosen").Hidden())
                .Named(index == 0 ? "Levels" : "Monthly").With(new Button(), tab).Stretch();
        }
    }

    protected override void OnShow()
    {
        // The callback is static, so the panel shown last receives the clicks.
        PackagePanelTab.onTabClicked = OnTabClicked;
        SelectTab(current);
        ShowPackage(current);
        levelPackagesNoti.SetActive(LevelPackage.HasAnyPackageAvailable());
    }

    // A card seen unlocked for the first time opens its sale window as it wakes, which may be after this popup's own start.
    protected override IEnumerator Opening()
    {
        yield return null;
        levelPackagesNoti.SetActive(LevelPackage.HasAnyPackageAvailable());
    }

    protected override void OnRelease()
    {
        // Delegates compare equal by target and method, so a panel released after another has
        // taken over leaves the newer callback in place.
        if (PackagePanelTab.onTabClicked == OnTabClicked)
            PackagePanelTab.onTabClicked = _ => { };
    }
}

/// <summary>A tab of the package panel, lit while it is the one chosen.</summary>
public sealed class PackagePanelTab : Component
{
    public static Action<PackagePanelTab> onTabClicked { get; set; } = _ => { };

    public int Index { get; set; }

    /// <summary>
    /// Setting it also swaps the two stacked slabs; exactly one of them should show at a time.
    /// </summary>
    public bool On
    {
        get;
        set
        {
            field = value;
            Object.FindBelow("Chosen")?.SetActive(value);
            Object.FindBelow("Off")?.SetActive(!value);
        }
    }

    public void OnClicked()
    {
        // A click on the lit tab does nothing, so it neither plays the sound nor redraws the page.
        if (!On)
            onTabClicked(this);
    }

    protected override void OnStart()
    {
        var button = Require<Button>();
        // Clearing first leaves OnClicked as the button's only handler, so one click cannot select
        // twice.
        button.Clicked.Clear();
        button.Clicked.Add(OnClicked);
    }
}
