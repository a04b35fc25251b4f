namespace Saffron.Game.Events.ChefGifts;

[NotRunning]
public sealed class ChefGiftRewardPopup
{
    public static Func<ItemID, Vector3>? OnItemEndPositionRequest;
}
