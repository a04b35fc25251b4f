/*
 * Plain data holder that pairs an expiry time with a remaining count.
 */
namespace Saffron.Game.Events.HappyHours;

[NotRunning]
public class HappyHourSavedData
{
    /// <summary>In Unix seconds.</summary>
    public long expireTime;

    public int remainCount;
}
