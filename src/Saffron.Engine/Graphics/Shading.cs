namespace Saffron.Engine.Graphics;

/// <summary>How a picture is coloured as it is drawn. A colour alone converts to one.</summary>
/// <param name="Tint">Multiplies the picture, alpha included.</param>
/// <param name="Blend">How it meets what lies under it.</param>
/// <param name="Flash">From 0 to 1, how far it is turned white.</param>
/// <param name="Grey">From 0 to 1, how far it loses its colours, before the tint.</param>
/// <param name="Shift">Changes its own colours, before all else.</param>
public readonly record struct Shading(Color Tint, Blend Blend = Blend.Normal, float Flash = 0, float Grey = 0, ColorShift Shift = default)
{
    public static implicit operator Shading(Color tint) => new(tint);
}
