namespace Saffron.Game.Home.Truck;

/// <summary>The truck's popup: the Upgrade tab, where stages are bought, and the Collection of finished trucks.</summary>
[PopupTemplate(PopupName)]
public sealed class FoodTruckPopup : Popup
{
    public const string PopupName = "FoodTruckPopup";
    public const string UpgradeTab = "Upgrade", CollectionTab = "Collection";

    public FoodTruckUpgradeView upgradeView = null!;
    public FoodTruckCollectionView collectionView = null!;

    private TabMenu tabs = null!;
    private Label title = null!;

    public void HandleTabMenuClicked(TabMenuItem sender)
    {
        if (sender.GetMenuName() is not (UpgradeTab or CollectionTab))
            return;
        upgradeView.SetVisible(sender.GetMenuName() == UpgradeTab);
        collectionView.SetVisible(sender.GetMenuName() == CollectionTab);
    }

    public void HandlePanelClosed() => Dismiss();

    // A stage being bought is seen through to its rewards.
    public override void BtnCloseClicked()
    {
        if (!upgradeView.IsUpgradePlaying)
            base.BtnCloseClicked();
    }

    protected override SceneObject Layout()
    {
        var upgrade = FoodTruckUpgradeView.View(out upgradeView);
        upgradeView.onPanelClosed.Add(HandlePanelClosed);
        return Dialog(Phrase("food_truck/title"), BtnCloseClicked, Accent.Orange,
            Tabs(null, Phrase("food_truck/upgrade"), Phrase("food_truck/collection")).Stretch().As(out tabs),
            upgrade,
            FoodTruckCollectionView.View(out collectionView).Hidden()).TitleAs(out title);
    }

    protected override void OnShow()
    {
        tabs.onClickEvent.Add(HandleClicked);
        tabs.SetActiveIndex(0);
        if (FoodTruckCore.Main is { } truck)
            title.Text = FoodTruckNames.GetFoodTruckLocalizationName(truck.upgradeData.goal);
        upgradeView.SetVisible(true);
        collectionView.SetVisible(false);
    }

    protected override void OnRelease() => tabs.onClickEvent.Remove(HandleClicked);

    // The menu knows its items by the words on them; this popup by the tab's purpose.
    private void HandleClicked(TabMenuItem item) =>
        HandleTabMenuClicked(new(tabs.ActiveIndex == 0 ? UpgradeTab : CollectionTab, null, null));
}
