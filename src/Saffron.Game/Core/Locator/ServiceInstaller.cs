namespace Saffron.Game.Core.Locator;

/// <summary>A registry of services for one holder. Unlike in the locator, the first registration of a type wins.</summary>
public sealed class ServiceInstaller
{
    readonly Dictionary<Type, IService> _services = [];

    public IReadOnlyDictionary<Type, IService> All => _services;

    public ServiceInstaller RegisterService<T>() where T : class, IService, new()
    {
        var service = new T();
        service.Initialize();
        _services.TryAdd(typeof(T), service);
        return this;
    }

    public T? GetService<T>() where T : class, IService => (T?)_services.Get(typeof(T));

    public void UnregisterAllService()
    {
        _services.Values.ForEach(service => service.Dispose());
        _services.Clear();
    }
}
