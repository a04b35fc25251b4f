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
            field = value;
            UpdateUIs();
        }
    }

    public static SceneObject View() => Templates.Build<ChefPassAcativateButton>(view => Overlay("Activate",
            TextButton(Accent.Gold, Phrase("pass/activate"), view.OnClicked, "home/pass").Named("Activate").As(out view.button),
            Slab(Accent.Green, 560, 120, Row(Picture(Icons.Tick, 80), Outlined(Phrase("pass/activated"), TextSize.Medium, Accent.Green)).Gap(12))
                .Named("Activated").As(out view.activeLook))
        .Size(560, 130));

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
