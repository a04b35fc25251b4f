/*
 * Shows the three gift boosters in a dialog and reports through onComplete whether the player went
 * to the shop or closed it. It grants nothing itself.
 */
namespace Saffron.Game.Shopping.Offers;

/// <summary>Tells a player who has bought nothing yet of the gift that comes with a first purchase, and leads to the shop.</summary>
[PopupTemplate(TemplatePath)]
public sealed class FirstPurchaseOfferView : Popup
{
    public const string TemplatePath = "Bundle/FirstPurchaseOffer";

    public enum Result { Cancel, GoToShop }

    /// <summary>
    /// Open returns the view before a choice is made, so the caller can set this afterwards; left
    /// null, the buttons still work.
    /// </summary>
    public Action<Result>? onComplete;

    public static FirstPurchaseOfferView? Open() => PopupManager.Instance?.ShowPopup<FirstPurchaseOfferView>(TemplatePath);

    public void OnGoClicked()
    {
        // The caller hears the choice before the shop opens and this popup is dismissed.
        onComplete?.Invoke(Result.GoToShop);
        PopupManager.Instance?.ShowShop();
        Dismiss();
    }

    public override void BtnCloseClicked()
    {
        onComplete?.Invoke(Result.Cancel);
        Dismiss();
    }

    /// <summary>
    /// The boosters repeat the gift list in FirstPurchaseGiftReward, so a change there must be made
    /// here too.
    /// </summary>
    protected override SceneObject Layout() =>
        Dialog(Phrase("offer/first-purchase"), BtnCloseClicked, Accent.Gold,
            Hero("gifts/gift-open", 320),
            Body(Phrase("offer/first-purchase-text")),
            Inset(Row([.. new[] { ItemID.glove, ItemID.crossbomb, ItemID.firework }.Select(item => Reward(item, 1, 170))]).Gap(50)),
            PrimaryButton(Phrase("offer/go-to-shop"), OnGoClicked).Named("Shop").Pulsing());
}
