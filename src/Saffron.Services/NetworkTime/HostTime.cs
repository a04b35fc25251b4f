namespace Saffron.Services.NetworkTime;

/// <summary>Answers with the host's own clock, for runs that must not use the network.</summary>
internal sealed class HostTime(Mailbox mailbox) : LocalService(mailbox), INetworkTime
{
    public Task<DateTime> GetTime() => Answer(() => WallClock.UtcNow);
}
