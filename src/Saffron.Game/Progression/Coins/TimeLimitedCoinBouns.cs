namespace Saffron.Game.Progression.Coins;

[NotRunning]
public class TimeLimitedCoinBouns
{
    public static void SetLimitedCoinX2ExpiredTime(long time) { }
    public static long ExpireTime => 0;
    public static void AddLimitedCoinX2Time(long sec) { }
}
