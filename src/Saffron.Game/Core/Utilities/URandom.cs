namespace Saffron.Game.Core.Utilities;

/// <summary>
/// A linear congruential generator. Draws without a key walk its sequence; a draw with a key depends on the seed and the key
/// alone, and leaves the sequence where it is.
/// </summary>
public sealed class URandom(long seed, long last)
{
    const long Multiplier = 1664525;
    const long Increment = 1013904223;
    const long Modulus = 1L << 32;
    const long StaticSeed = 12;

    static URandom? shared, sharedStatic;

    public URandom(long seed) : this(seed, seed) { }

    public URandom() : this(Dice.Rules.Range(0, int.MaxValue)) { }

    /// <summary>Seeded from the host's dice at first use.</summary>
    public static URandom main => shared ??= new URandom();

    /// <summary>The same sequence in every run.</summary>
    public static URandom staticMain => sharedStatic ??= new URandom(StaticSeed);

    public long seed { get; } = seed;
    public long last { get; private set; } = last;

    public static long GetCode(string key)
    {
        var code = Increment;
        foreach (var unit in key)
            code = Step(unchecked(code * (unit == 0 ? -1 : unit)));
        return code;
    }

    /// <summary>The next raw value; it may be negative.</summary>
    public long Evaluate(long current, string? key = null) => key is null ? last = Step(current) : Step(unchecked(seed * GetCode(key)));

    public long Seed(string? key = null) => Evaluate(last, key);

    public URandom NewRandom(string? key = null) => new(Seed(key));

    /// <summary>From 0 to 1, both included.</summary>
    public float Value(string? key = null) => Math.Abs((float)Seed(key) / Modulus);

    public float Range(float min, float max, string? key = null) => Math.Min(min, max) + Math.Abs(max - min) * Value(key);

    /// <summary>Both bounds are included, and either may be the larger.</summary>
    public int Range(int min, int max, string? key = null)
    {
        var (low, high) = (Math.Min(min, max), Math.Max(min, max));
        return Math.Min(high, (int)MathF.Floor(low + (high + 1f - low) * Value(key)));
    }

    public int Range(IntRange range, string? key = null) => Range(range.min, range.max, key);

    public float Range(FloatRange range, string? key = null) => Range(range.min, range.max, key);

    public bool Chance(float probability, string? key = null) => Value(key) < probability;

    public int Sign(string? key = null) => Value(key) > 0.5f ? 1 : -1;

    /// <summary>One entry's info; the probabilities need not add up to 1. A lone entry costs no draw.</summary>
    public T? ValueByProbability<T>(IReadOnlyList<Event<T>> events, string? key = null) =>
        (events.Count == 1 ? events[0] : ValueByWeight(events, entry => entry.probability, key)) is { } chosen ? chosen.info : default;

    public T? ValueByWeight<T>(IReadOnlyCollection<T> collection, Func<T, float> getWeight, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(getWeight);
        if (collection.Count == 0)
            return default;
        var rest = Range(0, collection.Sum(getWeight), key);
        foreach (var item in collection)
            if ((rest -= getWeight(item)) <= 0)
                return item;
        return default;
    }

    public T? ValueRange<T>(string? key, params IReadOnlyList<T> values) =>
        values.Count == 0 ? default : values[Range(0, values.Count - 1, key)];

    public void InvokeCase(Case choice, string? key = null) => ValueByProbability(choice.events, key)?.Invoke();

    static long Step(long value) => unchecked(value * Multiplier + Increment) % Modulus;

    public sealed record Event<T>(T info, float probability);

    /// <summary>Actions of which one is to be drawn.</summary>
    public sealed class Case
    {
        public List<Event<Action>> events { get; } = [];
    }
}
