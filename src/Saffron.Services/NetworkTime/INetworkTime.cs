namespace Saffron.Services.NetworkTime;

/// <summary>A clock that the player cannot set.</summary>
public interface INetworkTime : IOutsideService
{
    /// <summary>The time in UTC, from the first server that answers. Fails when none does.</summary>
    Task<DateTime> GetTime();
}
