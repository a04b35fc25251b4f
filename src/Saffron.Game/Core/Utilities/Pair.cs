namespace Saffron.Game.Core.Utilities;

/// <summary>Two values whose order does not matter to equality.</summary>
public record Pair<T>(T a, T b)
{
    public virtual bool Equals(Pair<T>? other) =>
        other is not null && (Same(a, other.a) && Same(b, other.b) || Same(a, other.b) && Same(b, other.a));

    public override int GetHashCode() => unchecked((a?.GetHashCode() ?? 0) + (b?.GetHashCode() ?? 0));

    static bool Same(T first, T second) => EqualityComparer<T>.Default.Equals(first, second);
}

/// <summary>An unordered pair of texts.</summary>
public sealed record Pair(string a, string b) : Pair<string>(a, b);
