namespace Saffron.Game.Core.Utilities;

/// <summary>A value that tells when it is written.</summary>
public sealed class Observable<T>(T value) : IEquatable<Observable<T>>
{
    public Observable() : this(default!) { }

    /// <summary>Gets the holder, the old value and the new one, even when those are equal.</summary>
    public Action<Observable<T>, T, T>? OnChanged { get; set; }

    public T Value
    {
        get;
        set
        {
            var old = field;
            field = value;
            OnChanged?.Invoke(this, old, value);
        }
    } = value;

    public static implicit operator Observable<T>(T value) => new(value);

    public static implicit operator T(Observable<T> holder) => holder.Value;

    public bool Equals(Observable<T>? other) => other is not null && EqualityComparer<T>.Default.Equals(Value, other.Value);

    public override bool Equals(object? other) => other is Observable<T> holder && Equals(holder);

    public override int GetHashCode() => Value?.GetHashCode() ?? 0;

    public override string? ToString() => Value?.ToString();
}
