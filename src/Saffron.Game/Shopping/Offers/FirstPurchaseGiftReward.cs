namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public sealed class FirstPurchaseGiftReward
{
    public static Func<int, Vector2>? onItemEndLocationRequested;

    public static bool HasEarnedPurchaseGift => false;
}
