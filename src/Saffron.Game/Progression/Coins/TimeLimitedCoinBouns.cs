namespace Saffron.Game.Progression.Coins;

[NotRunning]
public class TimeLimitedCoinBouns
{
    public static void SetLimitedCoinX2ExpiredTime(long time) { }
    public static long ExpireTime => 0;
    public static void AddLimitedCoinX2Time(long sec) { }

    public static bool IsBounsTime => false;

    public static bool IsUnlimitedBounsTime() => false;

    public static bool TryGetUnlimitedCoinExpireTime(out long time) => (time = 0) != 0;

    public static long GetLimitedCoinX2ExpiredTime() => 0;

    public static void VisibleChanged(bool visible) { }
}
