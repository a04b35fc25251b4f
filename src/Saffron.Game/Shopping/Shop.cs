namespace Saffron.Game.Shopping;

[NotRunning]
public class Shop : BasePopup
{
    public static bool PurchasedIAPInTime { get; set; }

    public static Signal<bool> onStatusChanged { get; } = new();

    public static Signal onShown { get; } = new();

    public static Signal onHidden { get; } = new();

    public static bool Showing => false;
}
