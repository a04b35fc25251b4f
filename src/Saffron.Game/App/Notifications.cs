/*
 * Turns requests to schedule or cancel a notification into debug console entries. A local time has
 * TrueTime.Zone subtracted and then takes the UTC path.
 */
using Saffron.Game.App.Developer;
using Saffron.Game.App.Timing;

namespace Saffron.Game.App;

/// <summary>Local notifications. None is sent: what would be is shown on the debug console.</summary>
public static class Notifications
{
    private const string Category = "Notifications";

    public static void ScheduleNotification(string name, string title, string message, DateTime localTime) =>
        ScheduleNotificationUTC(name, title, message, localTime - TrueTime.Zone);

    public static void ScheduleNotificationUTC(string name, string title, string message, DateTime time)
    {
        // Nothing is logged while the true time is unknown or when the moment has already passed.
        if (TrueTime.IsKnown && time >= TrueTime.Now)
            DebugPanel.Log("N@" + name, Category, "({0})\n\t{1}\n\t{2}".FormatText(time, title, message));
    }

    public static void CancelNotification(string name) => DebugPanel.Log("N@" + name, Category, "REMOVED");
}
