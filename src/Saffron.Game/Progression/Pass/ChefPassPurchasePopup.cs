/*
 * Puts the pass up for sale but only starts the purchase: a tap hands the product to IAPManager
 * and closes the popup without waiting for an outcome. ChefPassUtil records the pass when the
 * purchase event arrives.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Pass;

/// <summary>Sells this season's pass: the golden rewards, and twice the crowns a level.</summary>
[PopupTemplate("ChefPassPurchasePopup")]
public sealed class ChefPassPurchasePopup : Popup
{
    private ShopItem shopItem = null!;

    protected override string SubView => "PayWallView_ChefPass";

    public void OnPurchaseClicked()
    {
        IAPManager.Instance?.OnPurchaseClicked(shopItem.productID);
        Dismiss();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("pass/title"), BtnCloseClicked, Accent.Royal,
            Hero(Picture("pass/hero", 420)),
            Body(Phrase("pass/offer")),
            Inset(Row([.. ChefPassUtil.Bonus.Select(bomb => Reward(bomb, 1, 130))]).Gap(30)),
            PriceButton(OnPurchaseClicked, Phrase("shop/buy")).As(out Label price).Pulsing())
        .With(shopItem = new() { productID = ProductID.ChefPass, priceText = price, containButton = false });

    /// <summary>
    /// Needs Layout to have run, since that creates the ShopItem and ties it to the price label.
    /// </summary>
    protected override void OnShow() => shopItem.InitialLocalizationContent();
}
