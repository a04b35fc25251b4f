namespace Saffron.Game.Core.Utilities;

/// <summary>For setters that do further work only when the value has changed.</summary>
public static class SetPropertyUtility
{
    /// <summary>Stores a colour, value or reference, and tells whether it differs from the one before.</summary>
    public static bool Set<T>(ref T current, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(current, value);
        current = value;
        return differs;
    }
}
