namespace Saffron.Game.Core.Pools;

public interface IPool<T>
{
    T Allocate();
    bool Recycle(T item);
}

/// <summary>An unbounded pool fed by a factory. It trusts each holder to recycle an object once.</summary>
public abstract class Pool<T>(IObjectFactory<T> factory) : IPool<T>
{
    protected readonly Stack<T> m_cacheStack = new();
    protected IObjectFactory<T> m_factory = factory;

    public int CurCount => m_cacheStack.Count;

    public virtual T Allocate() => m_cacheStack.TryPop(out var item) ? item : m_factory.Create();

    public abstract bool Recycle(T item);

    public void Clear(Action<T>? onClearItem = null) => m_cacheStack.Drain(onClearItem);

    public void SetObjectFactory(IObjectFactory<T> factory) => m_factory = factory;

    public void SetFactoryMethod(Func<T> factoryMethod) => m_factory = new CustomObjectFactory<T>(factoryMethod);
}
