namespace Saffron.Game.Core.Locator;

/// <summary>A group of outside kits, ready when all of them are.</summary>
public abstract class SDKServiceBase : ServiceWrapperBase<ISDKService>, ISDKService
{
    public bool IsInitialized => GetAll().TrueForAll(kit => kit.IsInitialized);

    public abstract void Initialize();
}

/// <summary>The outside kits that start with the service locator.</summary>
public sealed class SDKServiceImp : SDKServiceBase
{
    public override void Initialize()
    {
        RegisterService(new SDKInstaller4Mixpanel());
        GetAll().ForEach(kit => kit.Initialize());
    }
}
