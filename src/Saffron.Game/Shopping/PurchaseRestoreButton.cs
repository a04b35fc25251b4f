namespace Saffron.Game.Shopping;

/// <summary>Asks the store to restore purchases. This store cannot, so the button hides itself.</summary>
public sealed class PurchaseRestoreButton : Component
{
    public IAPManager? manager;

    public void Restore()
    {
        if (manager.Exists())
            manager.RestorePurchases();
    }

    protected override void OnStart()
    {
        manager ??= IAPManager.Instance;
        Object.SetActive(false);
    }
}
