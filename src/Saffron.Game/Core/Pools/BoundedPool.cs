namespace Saffron.Game.Core.Pools;

/// <summary>A pool of things in the scene. It keeps at most <paramref name="maxSize"/> idle and destroys the rest.</summary>
/// <param name="collectionCheck">Whether releasing an idle item again is an error.</param>
public sealed class BoundedPool<T>(
    Func<T> create, Action<T> onGet, Action<T> onRelease, Action<T> onDestroy, Func<T, bool> exists,
    bool collectionCheck, int defaultCapacity, int maxSize) where T : class
{
    readonly Stack<T> idle = new(defaultCapacity);

    public T Get()
    {
        // An item can be destroyed with the board it was on in the very frame of its release.
        while (idle.TryPeek(out var top) && !exists(top))
            idle.Pop();
        var item = idle.TryPop(out var kept) ? kept : create();
        onGet(item);
        return item;
    }

    public void Release(T item)
    {
        if (!exists(item))
            return;
        if (collectionCheck)
            idle.RefuseSecondRelease(item);
        onRelease(item);
        if (idle.Count < maxSize)
            idle.Push(item);
        else
            onDestroy(item);
    }
}
