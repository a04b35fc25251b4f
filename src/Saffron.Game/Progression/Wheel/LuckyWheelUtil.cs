using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Wheel;

/// <summary>When the lucky wheel may open: past level <see cref="MinLevel"/>, and once a local day.</summary>
public static class LuckyWheelUtil
{
    public const string KEY_LUCKY_SPIN_SHOWN_TIME = "lucky_spin_shown_time", KEY_LUCKY_SPIN_SAVE_DATA = "DailyWheelSavedData";

    /// <summary>The wheel opens above this level.</summary>
    public const int MinLevel = 15;

    public static bool CanSession() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() > MinLevel;

    /// <summary>False once the wheel has been shown today, whatever spins are left.</summary>
    public static bool CanShowingOnToday() =>
        !(long.TryParse(SavedValue.GetString(KEY_LUCKY_SPIN_SHOWN_TIME), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown)
            && WallClock.ToLocal(DateTime.UnixEpoch.AddSeconds(shown)).Date == WallClock.Now.Date);

    public static void RecordDate() =>
        SavedValue.SetString(KEY_LUCKY_SPIN_SHOWN_TIME, TimeExtension.UTCNowUnixTimeSecond.ToString(CultureInfo.InvariantCulture));

    public static void DeleteSaved()
    {
        SavedValue.Delete(KEY_LUCKY_SPIN_SHOWN_TIME);
        SavedRecord.Delete(KEY_LUCKY_SPIN_SAVE_DATA);
    }
}
