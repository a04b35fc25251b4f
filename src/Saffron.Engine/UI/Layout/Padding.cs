namespace Saffron.Engine.UI.Layout;

/// <summary>Room kept free inside a rectangle's edges. A single number stands for all four.</summary>
public readonly record struct Padding(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>What it takes of the width and of the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>From the upper left corner to where the content begins, rightwards and downwards.</summary>
    public Vector2 Leading => new(Left, Top);

    public static implicit operator Padding(float all) => new(all, all, all, all);

    public static Padding Symmetric(float sides, float ends) => new(sides, ends, sides, ends);
}
