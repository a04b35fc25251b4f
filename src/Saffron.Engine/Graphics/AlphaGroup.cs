namespace Saffron.Engine.Graphics;

/// <summary>Fades the renderers on and below its object, whatever their own colours are.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1;
}
