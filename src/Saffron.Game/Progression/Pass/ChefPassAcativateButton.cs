/*
 * Shows either a button that opens the purchase popup or a label saying that the pass is active.
 * Activated decides which, and its setter redraws, so both sources of change go through it: the
 * season's state read in OnEnable, and a purchase reported while the view is enabled.
 */
using Saffron.Game.Shopping;

namespace Saffron.Game.Progression.Pass;

/// <summary>Offers the pass until it is bought this season, and then says that it is active.</summary>
public sealed class ChefPassAcativateButton : Component, IPurchaseCompletedListener
{
    private ThemedButton button = null!;
    private SceneObject activeLook = null!;

    public bool Activated
    {
        get;
        set
        {
            // Redraws even when the value stays the same, since the first enabling may set false
            // over the default false and must still hide the active label.
            field = value;
            UpdateUIs();
        }
    }

    public static SceneObject View() => Templates.Build<ChefPassAcativateButton>(view => Box(560, 130,
            TextButton(Accent.Gold, Phrase("pass/activate"), view.OnClicked, "home/pass").Named("Activate").As(out view.button),
            Slab(Accent.Green, 560, 120, Row(Picture(Icons.Tick, 80), Outlined(Phrase("pass/activated"), TextSize.Medium, Accent.Green)).Gap(12))
                .Named("Activated").As(out view.activeLook))
        .Named("Activate"));

    public void OnClicked()
    {
        if (Activated)
            return;
        IAPManager.Instance?.SetPosition(PurchasePosition.ChefPass);
        PopupManager.Instance?.ShowPopup("ChefPassPurchasePopup");
    }

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        if (productID == ProductID.ChefPass)
            Activated = true;
    }

    protected override void OnEnable()
    {
        // Read at each enabling, because a purchase reported while the view is disabled does not
        // reach it.
        Activated = ChefPassUtil.ChefPassActivated;
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
    }

    protected override void OnDisable() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);

    private void UpdateUIs()
    {
        button.Object.SetActive(!Activated);
        activeLook.SetActive(Activated);
    }
}
