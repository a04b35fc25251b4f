namespace Saffron.Game.Core.Utilities;

/// <summary>Draws without repetition and by weight, from the rules' dice.</summary>
public static class RandomExtensions
{
    /// <summary>
    /// Distinct numbers below <paramref name="max"/> in random order; those below <paramref name="min"/> come last. Slots for which
    /// no number is left stay 0.
    /// </summary>
    public static int[] GetRandomInt(int min, int max, int length) => Draw([.. Enumerable.Range(0, max)], min, length);

    /// <summary>Distinct entries in random order. The input is reordered.</summary>
    public static T[] GetRandomOrderWithSource<T>(T[] input, int length)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, input.Length);
        return Draw(input, 0, length);
    }

    /// <summary>An index drawn in proportion to its rate, when <paramref name="total"/> is the sum of the rates.</summary>
    public static int rand(IReadOnlyList<int> rates, int total)
    {
        var drawn = Dice.Rules.Range(0, total) + 1;
        for (int index = 0, sum = 0; index < rates.Count; index++)
            if ((sum += rates[index]) > drawn)
                return index;
        return 0;
    }

    /// <summary>One element of an array that is not empty.</summary>
    public static T GetRandom<T>(this T[] items) => Dice.Rules.Pick(items);

    static T[] Draw<T>(T[] source, int firstPosition, int length)
    {
        var drawn = new T[length];
        for (int slot = 0, last = source.Length - 1; slot < length && last >= 0; slot++, last--)
        {
            source.Swap(Dice.Rules.Range(Math.Min(firstPosition, last), last + 1), last);
            drawn[slot] = source[last];
        }
        return drawn;
    }
}
