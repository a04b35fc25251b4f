namespace Saffron.Game.App.Profile;

// Unlimited boosters are asked for by the plain booster's id. Times are Unix seconds of the device's clock.
public sealed partial class Player
{
    /// <summary>The plain booster that an unlimited item stands for; null for any other item.</summary>
    public static ItemID? BoosterBehind(ItemID unlimited) => unlimited switch
    {
        ItemID.unlimited_linebomb => ItemID.linebomb,
        ItemID.unlimited_simplebomb => ItemID.simplebomb,
        ItemID.unlimited_rainbow => ItemID.rainbow,
        _ => null,
    };

    public long GetUnlimitedBombExpireTime(ItemID itemID) => Record.limitedTimeInventory.GetValueOrDefault(itemID);

    public void AddUnlimitedBomb(ItemID itemID, long seconds)
    {
        Record.limitedTimeInventory[itemID] = Math.Max(TimeExtension.UTCNowUnixTimeSecond, GetUnlimitedBombExpireTime(itemID)) + seconds;
        Record.Save();
    }

    public bool IsUnlimitedBombAvailable(ItemID itemID) => GetUnlimitedBombValidTimeLength(itemID) > 0;

    /// <summary>The seconds left. An end that has passed is forgotten, so that setting the clock back does not revive it.</summary>
    public long GetUnlimitedBombValidTimeLength(ItemID itemID)
    {
        var left = GetUnlimitedBombExpireTime(itemID) - TimeExtension.UTCNowUnixTimeSecond;
        if (left <= 0 && GetUnlimitedBombExpireTime(itemID) > 0)
            ResetUnlimitedBomb(itemID);
        return Math.Max(left, 0);
    }

    public void ResetUnlimitedBomb(ItemID itemID) => Record.limitedTimeInventory[itemID] = 0;
}
