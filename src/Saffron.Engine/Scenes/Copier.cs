/*
 * Remembers which new object stands for each original, so that references shared within a copy
 * stay shared. Repoint looks there first and otherwise asks the CopyPlan of the value's type,
 * which calls back into Pair, CopyShallow and Repoint for the contents. Rent reuses an idle
 * copier, and Dispose empties one and makes it idle again unless its table grew large.
 */
using System.Runtime.CompilerServices;

namespace Saffron.Engine.Scenes;

/// <summary>The work of one copy: decides what each reference held by a copied component becomes.</summary>
internal sealed class Copier : IDisposable
{
    [ProcessWide] private static readonly Stack<Copier> idle = new();

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);

    private bool keeps;

    /// <summary>Answers every value with itself, so that mending fields with it changes nothing.</summary>
    public static Copier Keeping { get; } = new() { keeps = true };

    public static Copier Rent() => idle.TryPop(out var copier) ? copier : new();

    public void Dispose()
    {
        const int WorthKeeping = 256;
        if (counterparts.Count > WorthKeeping)
            return;
        counterparts.Clear();
        idle.Push(this);
    }

    /// <summary>
    /// Has to come before the copy's contents are repointed: an object that refers back to itself
    /// then finds its copy instead of being copied without end.
    /// </summary>
    public T Pair<T>(T original, T copy) where T : class
    {
        counterparts[original] = copy;
        return copy;
    }

    public object CopyShallow(object original) => Pair(original, CloneFields(original));

    public object? Repoint(object? value)
    {
        if (value is null or string || keeps)
            return value;
        if (counterparts.TryGetValue(value, out var counterpart))
            return counterpart;
        return CopyPlan.For(value.GetType()).Copy(value, this);
    }

    public T Repoint<T>(T value) => RuntimeHelpers.IsReferenceOrContainsReferences<T>() ? (T)Repoint((object?)value)! : value;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object CloneFields(object original);
}
