namespace Saffron.Engine.Graphics;

/// <summary>
/// A named band of the drawing order; a higher rank lies in front. The game declares its layers as static fields.
/// The default value is the layer "Default", of rank 0.
/// </summary>
public readonly record struct SortingLayer(string Name, int Rank)
{
    public static SortingLayer Default => default;

    public string Name { get => field ?? nameof(Default); } = Name;

    public bool Equals(SortingLayer other) => Rank == other.Rank;

    public override int GetHashCode() => Rank;

    public override string ToString() => Name;
}
