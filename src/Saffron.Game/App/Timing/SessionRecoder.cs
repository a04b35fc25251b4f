using Saffron.Engine.Storage;
using Saffron.Game.App.Settings;
using Saffron.Game.Level;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Wheel;
using Saffron.Game.Shopping.Ads;
using Saffron.Game.Social.SignIn;

namespace Saffron.Game.App.Timing;

/// <summary>Keeps when the game was installed, started and left, and decides whether coming back shows an ad. Times are Unix seconds.</summary>
public sealed class SessionRecoder : Component
{
    public const string InstallTimeKey = "installTime";
    public const string StartSessionTimeKey = "startSessionTime";
    public const string TodayFirstSessionTimeKey = "todayFirstSessionTime";
    public const string LeaveSessionTimeKey = "leaveSessionTime";
    public const long SHORT_TIME_OUT = 0, LONG_TIME_OUT = 3600;

    private static long sessionStartTimestamp;

    private long todayFirstSessionTime;
    private long leaveActivityTime;

    /// <summary>Counts the reasons given, so that a return forgets only the one that it came back from.</summary>
    private static int reasonsGiven;

    /// <summary>Null until the game scene has come up.</summary>
    public static SessionRecoder instance { get; private set; } = null!;

    /// <summary>Whoever sends the player away sets this first. It is <c>Unknown</c> again a second after they are back.</summary>
    public static LeaveActivityReason LeaveActivityReason
    {
        get;
        set
        {
            field = value;
            reasonsGiven++;
        }
    } = LeaveActivityReason.Unknown;

    public static Signal<DateTime, DateTime> OnSessionResume { get; } = new();

    /// <summary>The same for the whole run, scene reloads included.</summary>
    public static long SessionStartTimestamp => sessionStartTimestamp == 0 ? sessionStartTimestamp = UtcNowTimestamp : sessionStartTimestamp;

    public static long UtcNowTimestamp => TimeExtension.UTCNowUnixTimeSecond;

    public static long TimeSinceStartup => (long)Time.UnscaledNow;

    public static void ClearTodayRecord()
    {
        SavedValue.Delete(TodayFirstSessionTimeKey);
        SavedValue.Delete(StartSessionTimeKey);
    }

    public static void ClearAll()
    {
        ClearTodayRecord();
        ForgetDailyRewards();
    }

    /// <summary>Pretends that the game was installed yesterday.</summary>
    public static void SetAsD1()
    {
        StoredTime.Set(InstallTimeKey, UtcNowTimestamp - TimeSpan.SecondsPerDay);
        StoredTime.Set(TodayFirstSessionTimeKey, UtcNowTimestamp - TimeSpan.SecondsPerDay);
        ForgetDailyRewards();
    }

    /// <summary>The day is the UTC day.</summary>
    public bool IsTodayFirstSession() => todayFirstSessionTime == SessionStartTimestamp;

    /// <summary>Whole days since the install.</summary>
    public int GetDDay() => GetInstallTime() is > 0 and var install ? (int)((UtcNowTimestamp - install) / TimeSpan.SecondsPerDay) : 0;

    public long GetInstallTime() => StoredTime.Get(InstallTimeKey);

    public void PrintTimeSinceStartup() => Log.Info($"{TimeSinceStartup}");

    public IEnumerator ResetLeaveActivityReason()
    {
        leaveActivityTime = 0;
        var given = reasonsGiven;
        yield return Yielder.GetSeconds(1);
        // An ad or a purchase begun meanwhile has given the reason for its own return.
        if (given == reasonsGiven)
            LeaveActivityReason = LeaveActivityReason.Unknown;
    }

    protected override void OnWake()
    {
        instance = this;
        if (GetInstallTime() <= 0)
            StoredTime.Set(InstallTimeKey, SessionStartTimestamp);
        StoredTime.Set(StartSessionTimeKey, SessionStartTimestamp);
        todayFirstSessionTime = StoredTime.Get(TodayFirstSessionTimeKey);
        if (todayFirstSessionTime / TimeSpan.SecondsPerDay != SessionStartTimestamp / TimeSpan.SecondsPerDay)
            StoredTime.Set(TodayFirstSessionTimeKey, todayFirstSessionTime = SessionStartTimestamp);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            StoredTime.Set(LeaveSessionTimeKey, leaveActivityTime = UtcNowTimestamp);
        else if (leaveActivityTime != 0)
            OnComingBack();
    }

    protected override void OnApplicationQuit() => StoredTime.Set(LeaveSessionTimeKey, UtcNowTimestamp);

    private static void ForgetDailyRewards()
    {
        DailyRewardPopup.DeleteSaved();
        LuckyWheelUtil.DeleteSaved();
    }

    private void OnComingBack()
    {
        if (LeaveActivityReason == LeaveActivityReason.Unknown && AppManager.IsInitialized && GameController.IsInitialized)
        {
            if (!AppManager.AdAvailable || !GameController.CheckInterstitialAdConditionWithLevelProgress()
                || SettingPopup.Playing || LoginPopup.Playing)
                return;
            AppOpenManager.Instance?.ShowAdIfReady();
        }
        StartRoutine(ResetLeaveActivityReason());
    }
}
