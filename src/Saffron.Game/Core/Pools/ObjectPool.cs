namespace Saffron.Game.Core.Pools;

/// <summary>The least pool: no reset, no limit and no checks.</summary>
public sealed class ObjectPool<T> where T : new()
{
    readonly Stack<T> _objects = new();

    public T Get() => _objects.TryPop(out var item) ? item : new T();

    public void Return(T item) => _objects.Push(item);
}
