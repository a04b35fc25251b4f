using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend;

/// <summary>The hosted back-end: accounts, a shared JSON tree and messages.</summary>
public interface IBackend : IOutsideService
{
    /// <summary>True once <see cref="Connect"/> has answered that the back-end is available.</summary>
    bool IsConnected { get; }

    IAccounts Accounts { get; }

    /// <summary>The root of the tree.</summary>
    DataRef Root { get; }

    /// <summary>This device was registered for messages under the given token.</summary>
    event Action<string>? MessageTokenReceived;

    /// <summary>
    /// Answers whether the back-end is available. A sign-in remembered from an earlier run is restored a few frames after
    /// the first true answer, which leaves time to subscribe to <see cref="IAccounts.StateChanged"/>.
    /// </summary>
    Task<bool> Connect();
}
