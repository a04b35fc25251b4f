namespace Saffron.Game.Core.Utilities;

public static partial class Utils
{
    const string KeyCharacters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    /// <summary>One element by the rules' dice; the default value when there is none.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> sequence) =>
        AsList(sequence) is { Count: > 0 } items ? Dice.Rules.Pick(items) : default;

    public static T? GetRandom<T>(this IEnumerable<T> sequence, URandom random, string? key = null) =>
        random.ValueRange(key, AsList(sequence));

    /// <summary>A shuffled copy in which no element keeps its place.</summary>
    public static List<T> Unsort<T>(this IEnumerable<T> collection, URandom? random = null)
    {
        List<T> items = [.. collection];
        for (var i = items.Count - 1; i > 0; i--)
            items.Swap(i, random?.Range(0, i - 1) ?? Dice.Rules.Range(0, i));
        return items;
    }

    public static Dictionary<TKey, TValue> Unsort<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, URandom? random = null)
        where TKey : notnull => new(dictionary.AsEnumerable().Unsort(random));

    /// <summary>Random letters and digits: an identifier, never a secret.</summary>
    public static string GenerateKey(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => KeyCharacters.GetRandom()));

    static IReadOnlyList<T> AsList<T>(IEnumerable<T> sequence) => sequence as IReadOnlyList<T> ?? [.. sequence];
}
