/*
 * Offers a button that looks up the signed-in player's orders in the database and grants the
 * non-consumable ones again. OnEnable shows the button only when sign-in and database are ready,
 * and a click starts Restore unless one has already started. Each order goes through the same
 * AppManager method as a store purchase, and a popup tells the outcome.
 */
using Saffron.Game.Shopping;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Store;

namespace Saffron.Game.App.Cloud;

/// <summary>Grants again the lasting purchases that the cloud's order log holds for this player.</summary>
public sealed class RestorePurchaseFromFirebase : Component
{
    private bool _isSyncStarted;

    public static SceneObject View(float width) => Templates.Build<RestorePurchaseFromFirebase>(restore =>
        Row(SecondaryButton(Phrase("cloud/restore"), restore.OnClicked).Small(width).Named("Restore")));

    public void OnClicked()
    {
        if (!_isSyncStarted)
            Restore().Forget();
    }

    protected override void OnEnable()
    {
        _isSyncStarted = false;
        Object.LocalScale = FirebaseSDKHelper.CheckAuthAndDatabaseStatus() ? Vector3.One : Vector3.Zero;
    }

    private async Task Restore()
    {
        _isSyncStarted = true;
        Log.Info("Start to restore purchase...");
        var orders = await FirebaseSDKHelper.GetDatabaseReferenceWithPath("orders").OrderByChild("userId").EqualTo(FirebaseSDKHelper.GetUserId()).Get().OrNull();
        foreach (var order in orders?.Children ?? [])
        {
            // Consumables are left out, since each restore would hand them out again. A name that
            // the store data does not know is passed over before it reaches Enum.Parse.
            if (order.Child("product").Value is string name && IAPManager.Instance?.Data.GetProduct(name)?.type == ProductType.NonConsumable)
                AppManager.Instance.OnIAPPurchaseCompleted(Enum.Parse<ProductID>(name));
        }
        // A failed query clears the flag so that the player can try again; after a success the
        // button stays idle until the next OnEnable.
        _isSyncStarted = orders is not null;
        PopupManager.Instance?.ShowPopup<NoAdPopup>("NoAdPopup")?.SetText(Phrase(orders is null ? "cloud/restore-failed" : "cloud/restored"));
    }
}
