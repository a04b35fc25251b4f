/*
 * Forwards every call to the static pool of the same type. The non-generic base lets
 * EventBusExtension keep wrappers of different event types in one dictionary and empty them
 * without knowing those types.
 */
namespace Saffron.Game.Core.Pools;

/// <summary>A static pool as an object that a field can hold. Wrappers have no state: those of one type share one pool.</summary>
public abstract class PoolWrapperBase
{
    public abstract void Clear();
}

public interface IPoolWrapper<T>
{
    T Get();
    void Release(T item);
    void Clear(Action<T>? onClearItem);
}

public interface IListPoolWrapper<T> : IPoolWrapper<List<T>>;

public interface IDictionaryPoolWrapper<TKey, TValue> : IPoolWrapper<Dictionary<TKey, TValue>> where TKey : notnull;

/// <summary>
/// Items come back with their old state, which is why EventBusExtension resets its events itself.
/// Releasing an idle item again does nothing.
/// </summary>
public sealed class GenericPoolWrapper<T> : PoolWrapperBase, IPoolWrapper<T> where T : new()
{
    public T Get() => GenericPool<T>.Get();
    public void Release(T item) => GenericPool<T>.Release(item);
    public void Clear(Action<T>? onClearItem) => GenericPool<T>.Clear(onClearItem);
    public override void Clear() => Clear(null);
}

public sealed class ListPoolWrapper<T> : PoolWrapperBase, IListPoolWrapper<T>
{
    public List<T> Get() => ListPool<T>.Get();
    /// <summary>
    /// Unlike the generic pool, this throws if the list is already idle; otherwise the list is
    /// emptied, so the caller must not go on using it.
    /// </summary>
    public void Release(List<T> item) => ListPool<T>.Release(item);
    public void Clear(Action<List<T>>? onClearItem) => ListPool<T>.Clear(onClearItem);
    public override void Clear() => Clear(null);
}

public sealed class DictionaryPoolWrapper<TKey, TValue> : PoolWrapperBase, IDictionaryPoolWrapper<TKey, TValue> where TKey : notnull
{
    public Dictionary<TKey, TValue> Get() => DictionaryPool<TKey, TValue>.Get();
    public void Release(Dictionary<TKey, TValue> item) => DictionaryPool<TKey, TValue>.Release(item);
    /// <summary>
    /// The callback sees just the idle dictionaries; borrowed ones are untouched and can still be
    /// released afterwards.
    /// </summary>
    public void Clear(Action<Dictionary<TKey, TValue>>? onClearItem) => DictionaryPool<TKey, TValue>.Clear(onClearItem);
    public override void Clear() => Clear(null);
}
