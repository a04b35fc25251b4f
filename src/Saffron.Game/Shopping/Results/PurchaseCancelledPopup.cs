namespace Saffron.Game.Shopping.Results;

/// <summary>Tells the player that a purchase was cancelled or has failed.</summary>
[PopupTemplate("IAPPurchaseCancelPopup")]
public sealed class PurchaseCancelledPopup : Popup
{
    protected override string? SubView => null;

    protected override SceneObject Layout() =>
        Dialog(Phrase("common/notice"), BtnCloseClicked,
            Picture(Art.Chef, 280), Body(Phrase("shop/cancelled")), PrimaryButton(Phrase("common/ok"), Dismiss));
}
