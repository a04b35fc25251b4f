namespace Saffron.Engine.Hosting;

/// <summary>A seeded source of random numbers. Looks and sounds have their own, so that they never change a game.</summary>
public sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>For anything that changes what happens.</summary>
    public static Dice Rules { get; private set; } = new(0);

    /// <summary>For anything that only changes how it looks or sounds.</summary>
    public static Dice Looks { get; private set; } = new(~0);

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value => random.NextSingle();

    public Vector2 OnUnitCircle => Maths.Direction(Value * 360);

    public Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static void Seed(int seed) => (Rules, Looks) = (new(seed), new(~seed));

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="end"/>; an empty range gives min.</summary>
    public int Range(int min, int end) => end <= min ? min : random.Next(min, end);

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public void Shuffle<T>(List<T> items) => random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Picks an item with a probability in proportion to its weight.</summary>
    public T Pick<T>(IReadOnlyList<T> items, Func<T, float> weight)
    {
        var left = Value * items.Sum(weight);
        foreach (var item in items)
        {
            left -= weight(item);
            if (left < 0)
                return item;
        }
        return items[^1];
    }
}
