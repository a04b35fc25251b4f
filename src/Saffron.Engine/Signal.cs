using System.Reflection;

namespace Saffron.Engine;

/// <summary>An event, whatever its arguments.</summary>
public interface ISignal
{
    void Clear();
}

/// <summary>
/// An event. It calls a snapshot of its listeners in order, may be raised from inside one,
/// and skips those that belong to a dead component. A listener's exception goes to whoever raised it.
/// </summary>
public abstract class SignalBase<TListener> : ISignal where TListener : Delegate
{
    // Replaced, never changed, so that raising needs no copy.
    private protected Entry[] entries = [];

    public int Count => entries.Length;

    public void Add(TListener listener) =>
        entries = [.. Array.FindAll(entries, static entry => entry.IsAlive), new(listener, ListenerOwner.Of(listener))];

    /// <summary>Removes every registration of the listener.</summary>
    public void Remove(TListener listener) => entries = Array.FindAll(entries, entry => !entry.Listener.Equals(listener));

    public void Clear() => entries = [];

    private protected readonly record struct Entry(TListener Listener, Component? Owner)
    {
        public bool IsAlive => Owner is not { IsDead: true };
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        foreach (var entry in entries)
            if (entry.IsAlive) entry.Listener();
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var entry in entries)
            if (entry.IsAlive) entry.Listener(value);
    }
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        foreach (var entry in entries)
            if (entry.IsAlive) entry.Listener(first, second);
    }
}

public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third)
    {
        foreach (var entry in entries)
            if (entry.IsAlive) entry.Listener(first, second, third);
    }
}

public sealed class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 first, T2 second, T3 third, T4 fourth)
    {
        foreach (var entry in entries)
            if (entry.IsAlive) entry.Listener(first, second, third, fourth);
    }
}

/// <summary>Finds the component whose method a listener is, or in whose method its lambda was written.</summary>
[ProcessWide]
internal static class ListenerOwner
{
    // The compiler's names for a closure's captured "this", and for its link to the closure of an enclosing block.
    private const string CapturedThis = "<>4__this", OuterClosure = "CS$<>8__locals";

    private static readonly Dictionary<Type, FieldInfo?> waysOut = [];

    public static Component? Of(Delegate listener)
    {
        var target = listener.Target;
        while (target is not (null or Component))
            target = WayOut(target.GetType())?.GetValue(target);
        return (Component?)target;
    }

    private static FieldInfo? WayOut(Type closure)
    {
        if (!waysOut.TryGetValue(closure, out var field))
        {
            waysOut[closure] = field = closure.GetField(CapturedThis)
                ?? closure.GetFields().FirstOrDefault(link => link.Name.StartsWith(OuterClosure, StringComparison.Ordinal));
        }
        return field;
    }
}
