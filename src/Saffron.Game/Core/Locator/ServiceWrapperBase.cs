namespace Saffron.Game.Core.Locator;

/// <summary>A service made of several of one kind, kept in the order of their registration.</summary>
public abstract class ServiceWrapperBase<T> : IDisposable
{
    readonly List<T> _container = [];

    public void RegisterService(T service) => _container.Add(service);

    public void UnRegisterService(T service) => _container.Remove(service);

    public List<T> GetAll() => _container;

    public virtual void Dispose()
    {
        _container.OfType<IDisposable>().ForEach(service => service.Dispose());
        _container.Clear();
    }
}
