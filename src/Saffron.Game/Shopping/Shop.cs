namespace Saffron.Game.Shopping;

[NotRunning]
public class Shop : BasePopup
{
    public static bool PurchasedIAPInTime { get; set; }
}
