namespace Saffron.Game.Core.Locator;

public interface IServiceLocator : IDisposable
{
    T? GetService<T>() where T : class, IService;

    /// <summary>Creates and initialises the service, replacing one of the same type.</summary>
    IServiceLocator RegisterService<T>() where T : class, IService, new();
}

/// <summary>The long-lived services, by type.</summary>
public sealed class ServiceLocator : IServiceLocator
{
    readonly Dictionary<Type, IService> m_instances = [];

    /// <summary>Null until <see cref="Register"/>.</summary>
    public static IServiceLocator? Current { get; private set; }

    /// <summary>Makes a new, empty locator current. The one before it is not disposed.</summary>
    public static IServiceLocator Register() => Current = new ServiceLocator();

    public static void Unregister()
    {
        Current?.Dispose();
        Current = null;
    }

    public T? GetService<T>() where T : class, IService => (T?)m_instances.Get(typeof(T));

    public IServiceLocator RegisterService<T>() where T : class, IService, new()
    {
        var service = new T();
        service.Initialize();
        m_instances[typeof(T)] = service;
        return this;
    }

    public void Dispose() => m_instances.Values.ForEach(service => service.Dispose());
}
