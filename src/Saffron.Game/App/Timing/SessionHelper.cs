namespace Saffron.Game.App.Timing;

/// <summary>Holds the install stamp together with the time zone that it was taken in.</summary>
public static class SessionHelper
{
    private const string InstallKey = "device.install_timestamp";

    public static long InstallTimestamp { get; set; }

    public static void SetInstallDate(long timestamp, long timeZoneOffset)
    {
        StoredTime.Set(InstallKey, InstallTimestamp = timestamp);
        StoredTime.Set("device.time_zone_offset", timeZoneOffset);
    }

    public static void GetInstallDate()
    {
        if (StoredTime.Get(InstallKey) is not 0 and var stored)
            InstallTimestamp = stored;
    }
}
