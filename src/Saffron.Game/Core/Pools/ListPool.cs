namespace Saffron.Game.Core.Pools;

/// <summary>Temporary lists for per-move code. A released list is emptied; releasing it twice is an error.</summary>
public static class ListPool<T>
{
    static readonly Stack<List<T>> m_listStack = new(PoolStack.InitialCapacity);

    static ListPool() => Statics.Track(typeof(ListPool<T>));

    public static List<T> Get() => m_listStack.TryPop(out var list) ? list : [];

    public static void Release(List<T> list)
    {
        m_listStack.RefuseSecondRelease(list);
        list.Clear();
        m_listStack.Push(list);
    }

    public static void Clear(Action<List<T>>? onClearItem = null) => m_listStack.Drain(onClearItem);
}
