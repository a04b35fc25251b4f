namespace Saffron.Game.Core.Pools;

/// <summary>What every pool does with its stack of idle items.</summary>
internal static class PoolStack
{
    public const int InitialCapacity = 8;

    /// <summary>Shows each item to the callback, the latest first, and empties the stack.</summary>
    public static void Drain<T>(this Stack<T> idle, Action<T>? onClearItem)
    {
        if (onClearItem is not null)
            idle.ForEach(onClearItem);
        idle.Clear();
    }

    /// <summary>An item pooled twice would be lent to two holders at once.</summary>
    public static void RefuseSecondRelease<T>(this Stack<T> idle, T item)
    {
        if (idle.Contains(item))
            throw new InvalidOperationException("重复回收");
    }
}
