using System.Diagnostics.CodeAnalysis;

namespace Saffron.Game.Core.Utilities;

/// <summary>The kit's small shared tools. Those that the standard library also offers as extensions are plain statics.</summary>
public static partial class Utils
{
    const string NoCollection = "Collection is null";

    public static bool Contains<T>(this IEnumerable<T> sequence, Func<T, bool> predicate) => sequence.Any(predicate);

    public static int Count<T>(ICollection<T>? collection, Func<T, bool> filter) => collection?.Count(filter) ?? 0;

    public static void ForEach<T>(this IEnumerable<T>? sequence, Action<T> action)
    {
        foreach (var item in sequence ?? [])
            action(item);
    }

    /// <summary>The element at the index, or the default value when the index lies outside the collection.</summary>
    public static T? Get<T>(this ICollection<T> collection, int index) =>
        (collection ?? throw new ArgumentNullException(nameof(collection), NoCollection)).ElementAtOrDefault(index);

    public static TValue? Get<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key) where TKey : notnull =>
        dictionary.GetValueOrDefault(key);

    public static TValue GetAndAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new() =>
        dictionary.TryGetValue(key, out var value) ? value : dictionary[key] = new TValue();

    public static void Set<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) => dictionary[key] = value;

    /// <summary>A new dictionary without the pairs that meet the condition; the given one is left as it is.</summary>
    public static Dictionary<TKey, TValue> RemoveAll<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, Func<KeyValuePair<TKey, TValue>, bool> condition) where TKey : notnull =>
        dictionary.Where(pair => !condition(pair)).ToDictionary();

    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs)
        where TKey : notnull => new(pairs);

    public static void AddPairs<TKey, TValue>(this IDictionary<TKey, TValue> target, IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        foreach (var (key, value) in source)
            target[key] = value;
    }

    public static List<T> ToList<T>(this IEnumerator<T> enumerator)
    {
        List<T> rest = [];
        while (enumerator.MoveNext())
            rest.Add(enumerator.Current);
        return rest;
    }

    public static List<T> ToList<T>(Func<IEnumerator<T>> source) => ToList(source());

    public static IEnumerator<T> Collect<T>(this IEnumerator enumerator)
    {
        while (enumerator.MoveNext())
            yield return (T)enumerator.Current;
    }

    public static int IndexOf<T>(T[] array, T value) =>
        array.IsNullOrEmpty() ? throw new ArgumentException("Array is null or empty") : Array.IndexOf(array, value);

    /// <summary>The element with the highest score, the earliest on a tie; the default value when there is none.</summary>
    public static T? GetMax<T, TScore>(this IEnumerable<T>? sequence, Func<T, TScore> score) where TScore : INumber<TScore> =>
        Best(sequence, score, static (value, best) => value > best);

    /// <summary>The element with the lowest score, the earliest on a tie; the default value when there is none.</summary>
    public static T? GetMin<T, TScore>(this IEnumerable<T>? sequence, Func<T, TScore> score) where TScore : INumber<TScore> =>
        Best(sequence, score, static (value, best) => value < best);

    public static void Swap<T>(this IList<T> collection, int from, int to)
    {
        if (collection is null)
            throw new ArgumentNullException(nameof(collection), NoCollection);
        (collection[from], collection[to]) = (collection[to], collection[from]);
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) => collection is not { Count: > 0 };

    static T? Best<T, TScore>(IEnumerable<T>? sequence, Func<T, TScore> score, Func<TScore, TScore, bool> beats)
    {
        (T Item, TScore Score)? best = null;
        foreach (var item in sequence ?? [])
            if (score(item) is var value && (best is null || beats(value, best.Value.Score)))
                best = (item, value);
        return best is { } found ? found.Item : default;
    }
}
