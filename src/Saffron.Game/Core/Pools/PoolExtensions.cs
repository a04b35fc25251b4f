namespace Saffron.Game.Core.Pools;

/// <summary>Hands a borrowed thing back to the static pool of its type.</summary>
public static class PoolExtensions
{
    public static void Release2Pool<T>(this List<T> list) => ListPool<T>.Release(list);

    public static void Release2Pool<TKey, TValue>(this Dictionary<TKey, TValue> dictionary) where TKey : notnull =>
        DictionaryPool<TKey, TValue>.Release(dictionary);

    public static void Release2Pool<T>(this T item) where T : class, new() => GenericPool<T>.Release(item);
}
