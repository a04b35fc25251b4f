/*
 * Opens the shop from the bottom bar, with a badge that is shown or hidden by package availability
 * whenever the button is enabled.
 */
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Home.Buttons;

public sealed class ShopButton : MainBottomButton
{
    private SceneObject markObj = null!;

    public override int Order => 10;

    protected override SceneObject Layout() => BarButton(Icons.Shop, OnClicked, Phrase("home/shop")).As("Badge", out markObj);

    protected override void Open() => PopupManager.Instance?.ShowShop();

    protected override void OnEnable() => markObj.SetActive(LevelPackage.HasAnyPackageAvailable());
}
