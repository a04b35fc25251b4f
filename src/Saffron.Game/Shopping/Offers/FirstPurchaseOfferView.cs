namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public class FirstPurchaseOfferView
{
    public enum Result { Cancel, GoToShop }

    public Action<Result>? onComplete;

    public static FirstPurchaseOfferView? Open() => null;
}
