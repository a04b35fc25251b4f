/*
 * Keeps one stack of idle dictionaries for each pair of key and value types, which Get pops and
 * Release refills.
 */
namespace Saffron.Game.Core.Pools;

/// <summary>Temporary dictionaries. A released dictionary is emptied; releasing it twice is an error.</summary>
public static class DictionaryPool<TKey, TValue> where TKey : notnull
{
    static readonly Stack<Dictionary<TKey, TValue>> m_listStack = new(PoolStack.InitialCapacity);

    static DictionaryPool() => Statics.Track(typeof(DictionaryPool<TKey, TValue>));

    public static Dictionary<TKey, TValue> Get() => m_listStack.TryPop(out var dictionary) ? dictionary : [];

    public static void Release(Dictionary<TKey, TValue> dictionary)
    {
        // The check comes first, so a refused release throws before anything changes. It searches
        // the whole idle stack, comparing by reference.
        m_listStack.RefuseSecondRelease(dictionary);
        dictionary.Clear();
        m_listStack.Push(dictionary);
    }

    public static void Clear(Action<Dictionary<TKey, TValue>>? onClearItem = null) => m_listStack.Drain(onClearItem);
}
