using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Shopping.Storefront;

/// <summary>
/// Counts down to a deadline kept under its name, so that it outlasts a restart. It takes no room away while there is
/// none: it only shrinks to nothing.
/// </summary>
public sealed class LimitedTimeObject : Component
{
    public string targetName = "";
    public BS_LimitedTimerText timerText = null!;
    public Action onExpiredEvent = () => { };

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    public string GetKeyString() => targetName + "_expire_date";

    /// <summary>A deadline so many seconds from now.</summary>
    public void SetExpireDate(int sec)
    {
        var deadline = Now + sec;
        SavedValue.SetString(GetKeyString(), deadline.ToString(CultureInfo.InvariantCulture));
        Start(deadline);
    }

    public void HandleTimerExpired()
    {
        Object.Scaled(0);
        SavedValue.Delete(GetKeyString());
        onExpiredEvent();
    }

    protected override void OnEnable()
    {
        timerText.onExpire = HandleTimerExpired;
        if (long.TryParse(SavedValue.GetString(GetKeyString()), NumberStyles.Integer, CultureInfo.InvariantCulture, out var deadline)
            && deadline != 0 && Now < deadline)
            Start(deadline);
        else
            Object.Scaled(0);
    }

    protected override void OnDisable() => timerText.onExpire = null;

    private void Start(long deadline)
    {
        timerText.Setup(deadline);
        timerText.Active();
        Object.Scaled(1);
    }
}
