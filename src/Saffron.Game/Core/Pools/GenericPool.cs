namespace Saffron.Game.Core.Pools;

/// <summary>Reusable objects of one type. They keep their state, and a second release is ignored.</summary>
public static class GenericPool<T> where T : new()
{
    static readonly Stack<T> m_stack = new(PoolStack.InitialCapacity);

    static GenericPool() => Statics.Track(typeof(GenericPool<T>));

    public static T Get() => m_stack.TryPop(out var item) ? item : new T();

    public static void Release(T item)
    {
        if (!m_stack.Contains(item))
            m_stack.Push(item);
    }

    public static void Clear(Action<T>? onClearItem = null) => m_stack.Drain(onClearItem);

    public static int Count() => m_stack.Count;
}
