namespace Saffron.Game.Core.Locator;

/// <summary>A long-lived service, initialised as it is registered.</summary>
public interface IService : IDisposable
{
    void Initialize();
}

/// <summary>A service that starts an outside kit.</summary>
public interface ISDKService : IService
{
    bool IsInitialized { get; }
}
