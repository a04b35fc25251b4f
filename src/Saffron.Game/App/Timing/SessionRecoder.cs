namespace Saffron.Game.App.Timing;

[NotRunning]
public class SessionRecoder : Component
{
    public static LeaveActivityReason LeaveActivityReason { get; set; } = LeaveActivityReason.Unknown;
}
