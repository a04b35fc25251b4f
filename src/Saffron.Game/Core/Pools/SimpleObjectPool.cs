namespace Saffron.Game.Core.Pools;

/// <summary>A pool that can be filled ahead and resets what comes back.</summary>
public sealed class SimpleObjectPool<T> : Pool<T>
{
    readonly Action<T>? m_resetMethod;

    public SimpleObjectPool(Func<T> factoryMethod, Action<T>? resetMethod = null, int initCount = 0)
        : base(new CustomObjectFactory<T>(factoryMethod))
    {
        m_resetMethod = resetMethod;
        for (var i = 0; i < initCount; i++)
            m_cacheStack.Push(factoryMethod());
    }

    public override bool Recycle(T item)
    {
        m_resetMethod?.Invoke(item);
        m_cacheStack.Push(item);
        return true;
    }
}
